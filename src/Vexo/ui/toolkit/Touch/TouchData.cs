using System.Numerics;

namespace Vexo.Ui.Toolkit;

/// <summary>One pointer that is down: where it is, was last frame and went down (screen pixels, z 0), and the
/// seconds of real time since it went down.</summary>
public sealed class TouchData
{
    public Vector3 Position { get; private set; }

    /// <summary>The position in the previous frame.</summary>
    public Vector3 PrivPosition { get; private set; }

    public Vector3 StartPosition { get; private set; }

    public float Time { get; private set; }

    public TouchType TouchType { get; private set; }

    /// <summary>The finger id of a touch, the button index of a mouse button, 0 for the synthetic pointer.</summary>
    public int TouchId { get; private set; }

    /// <summary>Puts the pointer down at <paramref name="position"/>: all three positions there, no time yet.</summary>
    public void SetStartPosition(Vector3 position)
    {
        Position = position;
        PrivPosition = position;
        StartPosition = position;
        Time = 0f;
    }

    public void SetNewPosition(Vector3 position)
    {
        PrivPosition = Position;
        Position = position;
    }

    public void SetTypeTouch(TouchType type, int id)
    {
        TouchType = type;
        TouchId = id;
    }

    /// <summary>Adds a frame's time; the pointer has not moved in it until told otherwise.</summary>
    public void AddTime(float deltaTime)
    {
        Time += deltaTime;
        PrivPosition = Position;
    }
}
