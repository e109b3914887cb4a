namespace Vexo.Core;

/// <summary>How <see cref="HelperExtensions.CalculateScaleToFitArea"/> fits a child into a target area.</summary>
public enum ScaleToFitMode
{
    None = 0,
    FitMaxSizeProportionally = 1,
    FitXProportionally = 2,
    FitYProportionally = 3,
    FitUnproportionally = 4,
    FitXOnly = 5,
    FitYOnly = 6,
}
