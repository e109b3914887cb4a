namespace Vexo.Engine.Hosting;

/// <summary>A clock that moves only when told to; the headless host's source of real time.</summary>
public sealed class ManualClock : IClock
{
    public double Now { get; private set; }

    /// <summary>Moves the clock forward.</summary>
    public void Advance(double seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        Now += seconds;
    }
}
