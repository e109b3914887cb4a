namespace Vexo.Engine.Tweening;

/// <summary>How a path tween joins its points.</summary>
public enum PathType
{
    /// <summary>Straight lines.</summary>
    Linear,

    /// <summary>A smooth curve through every point.</summary>
    CatmullRom,
}
