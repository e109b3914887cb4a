using System.Globalization;
using Vexo.Engine.Animation;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Ui.Toolkit;

/// <summary>A button with a count badge, hidden while there is nothing to count.</summary>
public class CountButton : InnerButton
{
    public const string AchieveTrigger = "Achieve";

    public Label? CountLabel { get; set; }

    public SceneObject? CountIcon { get; set; }

    /// <summary>Told "Achieve" whenever the badge shows a value; optional.</summary>
    public Animator? Animator { get; set; }

    /// <summary>Shows the count; a count below 1 clears the badge.</summary>
    public void SetCount(int count)
    {
        if (count < 1)
        {
            Clear();
            return;
        }

        SetValue(count.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Shows the text on the badge; an empty text hides the badge and leaves the label as it is.</summary>
    public void SetValue(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            Clear();
            return;
        }

        CountIcon?.SetActive(true);
        if (CountLabel is not null)
        {
            CountLabel.Text = text;
        }

        Animator?.SetTrigger(AchieveTrigger);
    }

    public void Clear() => CountIcon?.SetActive(false);

    protected override void Awake()
    {
        base.Awake();
        Clear();
    }
}
