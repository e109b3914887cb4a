namespace Vexo.Engine.Animation;

/// <summary>Which frame time an animator plays by.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>The scaled frame time: the animator stands still at time scale 0.</summary>
    Normal,

    /// <summary>Real time, whatever the time scale.</summary>
    UnscaledTime,
}
