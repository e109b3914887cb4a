using System.Globalization;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Contracts;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Ui.Toolkit;

namespace Vexo.Ui.Level;

/// <summary>One goal line of the lose window: the goal's icon, and either a check mark or what was collected.</summary>
public sealed class QuestItemRenderer : Component
{
    /// <summary>The collected count, a slash and the total in the goal colour.</summary>
    public const string TemplateText = "{0}/<color=#E89D51>{1}</color>";

    public Image? Icon { get; set; }

    public Label? ValueLabel { get; set; }

    public Image? CheckedImage { get; set; }

    /// <summary>The collected share in whole percent, truncated, in single precision as the goal counters show it.</summary>
    public static int Percent(int collected, int total) => (int)((float)collected / total * 100f);

    public void SetData(IQuestItem goal, GoalIconConfig? config)
    {
        if (config?.IconImage is { } icon && Icon is not null)
        {
            Icon.Sprite = icon;
        }

        CheckedImage?.SceneObject.SetActive(false);
        ValueLabel?.SceneObject.SetActive(false);
        if (goal.IsCompleted)
        {
            CheckedImage?.SceneObject.SetActive(true);
            return;
        }

        if (ValueLabel is null)
        {
            return;
        }

        int collected = goal.CollectedCount, total = goal.TotalCount;
        ValueLabel.SceneObject.SetActive(true);
        ValueLabel.Text = config?.QuestItemType == QuestItemType.MultipleColors
            ? Percent(collected, total).ToString(CultureInfo.InvariantCulture) + "%"
            : string.Format(CultureInfo.InvariantCulture, TemplateText, collected, total);
    }
}
