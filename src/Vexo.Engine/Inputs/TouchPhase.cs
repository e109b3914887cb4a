namespace Vexo.Engine.Inputs;

/// <summary>The stage of a touch in a frame.</summary>
public enum TouchPhase
{
    Began = 0,
    Moved = 1,
    Stationary = 2,
    Ended = 3,
    Canceled = 4,
}
