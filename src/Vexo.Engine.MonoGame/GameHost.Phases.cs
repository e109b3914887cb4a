using System.Diagnostics;

namespace Vexo.Engine.MonoGame;

/// <summary>The host's account of where each frame's time went, for the measuring runs.</summary>
public sealed partial class GameHost
{
    private readonly List<FramePhases> _phases = new();
    private long _frameStart;
    private long _frameRunEnded;
    private int _collectionsAtStart;
    private long _compiledAtStart;
    private TimeSpan _compilingAtStart;
    private long _allocatedAtStart;
    private long _savingTicks;
    private TimeSpan _processorAtStart;

    /// <summary>Where each frame's time went, one entry per entry of <see cref="FrameTimes"/>.</summary>
    public IReadOnlyList<FramePhases> Phases => _phases;

    private void BeginPhases()
    {
        _frameStart = Stopwatch.GetTimestamp();
        _collectionsAtStart = GC.CollectionCount(0);
        _compiledAtStart = System.Runtime.JitInfo.GetCompiledMethodCount();
        _compilingAtStart = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
        _allocatedAtStart = GC.GetTotalAllocatedBytes();
        _savingTicks = 0;
        _processorAtStart = Environment.CpuUsage.TotalTime;
    }

    private FramePhases MeasurePhases()
    {
        var end = Stopwatch.GetTimestamp();
        var renderer = _renderer!;
        var drawn = renderer.FrameBegan >= _frameStart && renderer.FrameEnded >= renderer.FrameBegan;
        var drawBegan = drawn ? renderer.FrameBegan : end;
        var drawEnded = drawn ? renderer.FrameEnded : end;
        var runEnded = _frameRunEnded >= drawEnded ? _frameRunEnded : drawEnded;
        return new FramePhases(
            Stopwatch.GetElapsedTime(_frameStart, drawBegan).TotalMilliseconds,
            Stopwatch.GetElapsedTime(drawBegan, drawEnded).TotalMilliseconds,
            Math.Max(0, Stopwatch.GetElapsedTime(runEnded, end - _savingTicks).TotalMilliseconds),
            GC.CollectionCount(0) - _collectionsAtStart,
            System.Runtime.JitInfo.GetCompiledMethodCount() - _compiledAtStart,
            (Environment.CpuUsage.TotalTime - _processorAtStart).TotalMilliseconds,
            GC.GetTotalAllocatedBytes() - _allocatedAtStart,
            Stopwatch.GetElapsedTime(drawEnded, runEnded).TotalMilliseconds,
            (System.Runtime.JitInfo.GetCompilationTime(currentThread: true) - _compilingAtStart).TotalMilliseconds);
    }
}
