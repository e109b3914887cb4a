namespace Vexo.Engine.Tweening;

/// <summary>How a looping tween starts each further pass.</summary>
public enum LoopType
{
    /// <summary>From the start again.</summary>
    Restart,

    /// <summary>Back and forth: every second pass runs backwards.</summary>
    Yoyo,
}
