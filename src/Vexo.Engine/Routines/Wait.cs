namespace Vexo.Engine.Routines;

internal enum WaitKind
{
    None,
    NextFrame,
    EndOfFrame,
    ScaledTime,
    RealTime,
    Custom,
    AsyncOperation,
    Routine,
}

/// <summary>What a routine waits for after its last yield, and from which frame.</summary>
internal readonly record struct Wait(WaitKind Kind, int Frame, double Until = 0, object? Target = null, bool DuringEndOfFrame = false);
