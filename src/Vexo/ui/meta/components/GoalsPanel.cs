using Rader3Iduriviru.GameEnum;
using Vexo.Core.App;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Player.Models;
using Vexo.Ui.Toolkit;

namespace Vexo.Ui.Meta.Components;

/// <summary>The first goal of a level: its icon and its description.</summary>
public sealed class GoalsPanel : Component
{
    public const string ColorGoalKey = "level_start_color";
    public const string GoalKeyPrefix = "level_start_";

    public LocaleLabel? DescriptionGoals { get; set; }

    public Image? GoalIcon { get; set; }

    /// <summary>Shows the first goal; without goals, or without an icon configuration for it, nothing changes.</summary>
    public void SetQuests(LevelQuestData[]? goals)
    {
        if (goals is not { Length: > 0 })
        {
            return;
        }

        var goal = goals[0];
        if (GuiConfigFactory.GetGoalIconConfig(goal.Type, goal.Color, goal.ItemType) is not { } config)
        {
            return;
        }

        if (GoalIcon is not null)
        {
            GoalIcon.OverrideSprite = config.IconImage;
        }

        if (DescriptionGoals is not null)
        {
            var key = goal.Type == ObjectType.None ? ColorGoalKey : GoalKeyPrefix + config.Name;
            DescriptionGoals.Text = AppManager.GetInstance().Localization.GetTextByKey(key);
        }
    }
}
