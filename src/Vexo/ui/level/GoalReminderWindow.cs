using Rader3Iduriviru.GameEnum;
using Vexo.Core.App;
using Vexo.Engine.Ui;
using Vexo.Player.Models;
using Vexo.Ui.Meta.Components;
using Vexo.Ui.Toolkit;

namespace Vexo.Ui.Level;

/// <summary>Shows the level's first goal for a moment when the level opens; a tap anywhere closes it sooner.</summary>
public sealed class GoalReminderWindow : WindowBase
{
    public LocaleLabel? Title { get; set; }

    public LocaleLabel? DescriptionGoals { get; set; }

    public Image? GoalIcon { get; set; }

    /// <summary>Seconds of real time the window stays once it has appeared.</summary>
    public float TimeDelay { get; set; } = 1.5f;

    public TouchController? TouchController { get; set; }

    /// <summary>Shows the first goal; nothing without goals or without an icon configuration for the first.</summary>
    public void SetQuests(LevelQuestData[]? goals)
    {
        if (goals is not { Length: > 0 } || GuiConfigFactory.GetGoalIconConfig(goals[0].Type, goals[0].Color, goals[0].ItemType) is not { } config)
        {
            return;
        }

        if (GoalIcon is not null)
        {
            GoalIcon.Sprite = config.IconImage;
        }

        if (DescriptionGoals is not null)
        {
            var key = goals[0].Type == ObjectType.None ? GoalsPanel.ColorGoalKey : GoalsPanel.GoalKeyPrefix + config.Name;
            DescriptionGoals.Text = AppManager.GetInstance().Localization.GetTextByKey(key);
        }
    }
}
