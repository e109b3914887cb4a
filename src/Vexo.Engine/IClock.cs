namespace Vexo.Engine;

/// <summary>A source of real time in seconds; it only moves forward.</summary>
public interface IClock
{
    /// <summary>Seconds since an arbitrary start.</summary>
    double Now { get; }
}
