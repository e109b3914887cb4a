namespace Vexo.Map.Camera;

/// <summary>Where a friends marker stands: beside a hidden level or a shown one.</summary>
public enum DisplayMode
{
    LevelHidden = 0,
    LevelShown = 1,
}
