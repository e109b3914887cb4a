using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Contracts;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Ui.Toolkit;

namespace Vexo.Ui.Level;

/// <summary>Offers extra moves for gems when the moves have run out, and tells how close the first goal is.</summary>
public sealed class OutOfMovesWindow : WindowBase
{
    public LocaleLabel? Title { get; set; }

    public LocaleLabel? Description { get; set; }

    /// <summary>Shown when the goal is nearly done.</summary>
    public SceneObject? Character { get; set; }

    public LabelButton? BuyButton { get; set; }

    public RectTransform? GiftsHolder { get; set; }

    public RectTransform? BannerHolder { get; set; }

    /// <summary>The gem offer's template.</summary>
    public OutOfMovesBanner? Banner { get; set; }

    /// <summary>The remaining share of a goal in whole percent, rounded up; every step in single precision.</summary>
    public static int RemainingPercent(int collected, int total) => (int)MathF.Ceiling((1f - ((float)collected / total)) * 100f);

    /// <summary>Whether a goal of that total with that many remaining (that remaining percent) is nearly done.</summary>
    public static bool SetTargetsLeft(int total, int remaining, int percent) =>
        total >= 10 ? 100 - percent > 89 : total >= 2 && remaining == 1;

    /// <summary>Shows how close the first goal is; nothing without a goal or an icon configuration for it.</summary>
    public void SetTargets(IReadOnlyList<IQuestItem> goals)
    {
        if (goals.Count == 0 || GuiConfigFactory.GetGoalIconConfig(goals[0].Type, goals[0].Color, goals[0].ItemType) is not { } config)
        {
            return;
        }

        var goal = goals[0];
        int collected = goal.CollectedCount, total = goal.TotalCount;
        var percent = RemainingPercent(collected, total);
        var remaining = total - collected;
        var nearlyDone = SetTargetsLeft(total, remaining, percent);
        var prefix = nearlyDone ? "out_of_moves_so_close" : "out_of_moves";
        Title?.SetTextByKey(prefix + "_title");
        Character?.SetActive(nearlyDone);
        var amount = config.QuestItemType == QuestItemType.MultipleColors ? percent.ToString(System.Globalization.CultureInfo.InvariantCulture)
            : remaining.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var key = goal.Type == ObjectType.None ? prefix + "_color" : prefix + "_" + config.Name;
        Description?.SetTextByKey(key, new Dictionary<string, object?> { ["amount"] = amount });
    }

    public override void OnIsEnabledChanged()
    {
        base.OnIsEnabledChanged();
        if (BuyButton?.Button is not null)
        {
            BuyButton.Interactable = IsEnabled;
        }

        if (CloseButton is not null)
        {
            CloseButton.Interactable = IsEnabled;
        }
    }
}
