namespace Vexo.Engine.Routines;

/// <summary>Resumes the routine after the frame has been drawn (in the same frame when yielded before drawing).</summary>
public sealed class WaitForEndOfFrame
{
}

/// <summary>Resumes the routine once the given number of scaled seconds have passed.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds)
    {
        Seconds = seconds;
    }

    public float Seconds { get; }
}

/// <summary>Resumes the routine once the given number of real seconds have passed, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime
{
    public WaitForSecondsRealtime(float seconds)
    {
        Seconds = seconds;
    }

    public float Seconds { get; }
}

/// <summary>A wait that the engine asks once a frame whether to go on waiting.</summary>
public abstract class CustomYieldInstruction
{
    /// <summary>Whether the routine should stay suspended.</summary>
    public abstract bool KeepWaiting { get; }
}

/// <summary>Resumes the routine in the first frame in which the condition holds.</summary>
public sealed class WaitUntil : CustomYieldInstruction
{
    private readonly Func<bool> _condition;

    public WaitUntil(Func<bool> condition)
    {
        _condition = condition ?? throw new ArgumentNullException(nameof(condition));
    }

    public override bool KeepWaiting => !_condition();
}

/// <summary>Resumes the routine in the first frame in which the condition no longer holds.</summary>
public sealed class WaitWhile : CustomYieldInstruction
{
    private readonly Func<bool> _condition;

    public WaitWhile(Func<bool> condition)
    {
        _condition = condition ?? throw new ArgumentNullException(nameof(condition));
    }

    public override bool KeepWaiting => _condition();
}
