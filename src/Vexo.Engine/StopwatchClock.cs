/*
 * Counts seconds from the moment the instance is constructed, so Now starts near zero.
 */
using System.Diagnostics;

namespace Vexo.Engine;

/// <summary>The machine's monotonic clock.</summary>
public sealed class StopwatchClock : IClock
{
    private readonly long _start = Stopwatch.GetTimestamp();

    public double Now => Stopwatch.GetElapsedTime(_start).TotalSeconds;
}
