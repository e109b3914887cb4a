using System.Diagnostics;

namespace Vexo.Engine.MonoGame;

/// <summary>The host's account of where each frame's time went, for the measuring runs. A frame's time runs from the
/// end of the swap that showed the frame before to the end of its own: what a player waits between two pictures.
/// Its phases are what the main thread did in that time, so when the next frame's update and scene walk ran ahead of
/// the swap, the update counted is that one, and the draw is that walk with this frame's hand-over to the device.</summary>
public sealed partial class GameHost
{
    private readonly List<FramePhases> _phases = new();
    private long _frameStart;
    private long _updateTicks;
    private long _drawTicks;
    private long _afterDrawTicks;
    private long _presentTicks;
    private int _collectionsAtStart;
    private long _compiledAtStart;
    private TimeSpan _compilingAtStart;
    private long _allocatedAtStart;
    private long _savingTicks;
    private TimeSpan _processorAtStart;

    /// <summary>Where each frame's time went, one entry per entry of <see cref="FrameTimes"/>.</summary>
    public IReadOnlyList<FramePhases> Phases => _phases;

    private void BeginFrameRecord(long now)
    {
        _frameStart = now;
        _updateTicks = 0;
        _drawTicks = 0;
        _afterDrawTicks = 0;
        _presentTicks = 0;
        _savingTicks = 0;
        if (!_options.RecordsFrames)
        {
            return;
        }

        _collectionsAtStart = GC.CollectionCount(0);
        _compiledAtStart = System.Runtime.JitInfo.GetCompiledMethodCount();
        _compilingAtStart = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
        _allocatedAtStart = GC.GetTotalAllocatedBytes();
        _processorAtStart = Environment.CpuUsage.TotalTime;
    }

    /// <summary>Closes the record of the frame whose swap just ended and opens the next one's.</summary>
    private void EndFrameRecord(long end)
    {
        // Writing a screenshot is no part of the frame a player sees, so its time is left out of the frame's.
        if (_options.RecordsFrames)
        {
            _frameTimes.Add(Stopwatch.GetElapsedTime(_frameStart, end - _savingTicks).TotalMilliseconds);
            _phases.Add(MeasurePhases());
        }

        BeginFrameRecord(end);
    }

    private FramePhases MeasurePhases()
    {
        return new FramePhases(
            Milliseconds(_updateTicks),
            Milliseconds(_drawTicks),
            Milliseconds(_presentTicks),
            GC.CollectionCount(0) - _collectionsAtStart,
            System.Runtime.JitInfo.GetCompiledMethodCount() - _compiledAtStart,
            (Environment.CpuUsage.TotalTime - _processorAtStart).TotalMilliseconds,
            GC.GetTotalAllocatedBytes() - _allocatedAtStart,
            Milliseconds(_afterDrawTicks),
            (System.Runtime.JitInfo.GetCompilationTime(currentThread: true) - _compilingAtStart).TotalMilliseconds);
    }

    private static double Milliseconds(long ticks) => Stopwatch.GetElapsedTime(0, ticks).TotalMilliseconds;
}
