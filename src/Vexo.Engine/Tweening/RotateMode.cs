namespace Vexo.Engine.Tweening;

/// <summary>How a rotation tween reaches its angles.</summary>
public enum RotateMode
{
    /// <summary>The shortest way to the end orientation: (0, 0, 360) does not turn at all.</summary>
    Shortest,

    /// <summary>Through every degree between the start and end angles: (0, 0, 1440) makes four full turns.</summary>
    Beyond360,
}
