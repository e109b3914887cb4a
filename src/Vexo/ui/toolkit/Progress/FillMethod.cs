namespace Vexo.Ui.Toolkit;

/// <summary>Which side of a progress bar's fill follows the fraction.</summary>
public enum FillMethod
{
    /// <summary>The width follows the fraction.</summary>
    Horizontal = 0,

    /// <summary>The height follows the fraction.</summary>
    Vertical = 1,
}
