using System.Globalization;
using Vexo.Engine.Ui;

namespace Vexo.Ui.Toolkit;

/// <summary>A progress bar with a label: a percentage rounded up, or a text of the caller's.</summary>
public class LabelProgressBar : ProgressBar
{
    public Label? ValueLabel { get; set; }

    /// <summary>Fills to the fraction (clamped to 0..1) and shows it as a whole percentage rounded up.</summary>
    public override void SetProgress(float fraction)
    {
        // Written so that NaN shows as 0 too.
        fraction = fraction > 0f ? MathF.Min(fraction, 1f) : 0f;
        ChangeFillSize(fraction);
        var percent = (int)MathF.Ceiling(fraction * 100f);
        SetText(percent.ToString(CultureInfo.InvariantCulture) + "%");
    }

    /// <summary>Fills to the fraction and shows the text.</summary>
    public void SetProgress(float fraction, string text)
    {
        ChangeFillSize(fraction);
        SetText(text);
    }

    /// <summary>Shows the text; the fill is untouched.</summary>
    public void SetText(string text)
    {
        if (ValueLabel is not null)
        {
            ValueLabel.Text = text;
        }
    }
}
