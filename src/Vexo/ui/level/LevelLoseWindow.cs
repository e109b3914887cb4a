/*
 * Builds a line per goal from a template under the quests panel and passes the window's enabled
 * flag on to its buttons. The mediator calls Init once on registration and toggles IsEnabled to
 * block input.
 */
using Vexo.Board.Model.Contracts;
using Vexo.Engine.Animation;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Ui.Toolkit;

namespace Vexo.Ui.Level;

/// <summary>The end of a lost level: its goals with what was collected; replay, close, or a free life.</summary>
public sealed class LevelLoseWindow : WindowBase
{
    public LocaleLabel? TitleLabel { get; set; }

    public RectTransform? QuestsPanel { get; set; }

    public Button? ReplayButton { get; set; }

    public Button? FreeLifeButton { get; set; }

    public Animator? Animator { get; set; }

    /// <summary>The goal lines, one per goal in order.</summary>
    public List<QuestItemRenderer> Quests { get; } = new();

    public void Init(IReadOnlyList<IQuestItem> goals)
    {
        // Without a panel there is nowhere to put lines, and Quests stays empty.
        if (QuestsPanel is null)
        {
            return;
        }

        foreach (var goal in goals)
        {
            // A goal whose line cannot be created, or has no renderer, is skipped, so Quests can
            // be shorter than the goals.
            if (LevelWindowLinks.Instantiate(LevelWindowLinks.QuestItem, QuestsPanel.Transform)?.GetComponent<QuestItemRenderer>() is not { } line)
            {
                continue;
            }

            line.SetData(goal, GuiConfigFactory.GetGoalIconConfig(goal.Type, goal.Color, goal.ItemType));
            // Lines are appended without clearing, so a second Init would add to the first set.
            Quests.Add(line);
        }
    }

    public override void OnIsEnabledChanged()
    {
        base.OnIsEnabledChanged();
        // Any of the buttons may be absent from the template.
        foreach (var button in new[] { ReplayButton, CloseButton, FreeLifeButton })
        {
            if (button is not null)
            {
                button.Interactable = IsEnabled;
            }
        }
    }
}
