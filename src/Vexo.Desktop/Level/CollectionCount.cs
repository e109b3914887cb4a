using Vexo.Core;

namespace Vexo.Desktop.Level;

/// <summary>Counts the garbage collections of a stretch of play, for the figures, and says them once it is over.</summary>
internal sealed class CollectionCount
{
    /// <summary>The stretch of play whose collections are counted, in frames.</summary>
    public const int CountedFrom = 300;
    public const int CountedFrames = 600;

    private (int Gen0, int Gen1, int Gen2) _start;

    public void Step(int frame)
    {
        var now = (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));
        if (frame == CountedFrom)
        {
            _start = now;
        }
        else if (frame == CountedFrom + CountedFrames)
        {
            Log.Info($"garbage collections over {CountedFrames} frames of play: gen0 {now.Item1 - _start.Gen0}, "
                     + $"gen1 {now.Item2 - _start.Gen1}, gen2 {now.Item3 - _start.Gen2}");
        }
    }
}
