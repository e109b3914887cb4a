namespace Vexo.Engine.Tweening;

/// <summary>How a tween moves from its start to its end value over time.</summary>
public enum Ease
{
    /// <summary>No ease chosen: the library's default, <see cref="Tweens.DefaultEase"/>.</summary>
    Unset = 0,
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InSine,
    OutSine,
    InOutSine,

    /// <summary>Pulls back a little before going.</summary>
    InBack,

    /// <summary>Overshoots the end a little and settles.</summary>
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
    InOutElastic,
    InBounce,
    OutBounce,
    InOutBounce,
}
