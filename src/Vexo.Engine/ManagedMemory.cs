using System.Runtime;

namespace Vexo.Engine;

/// <summary>The managed heap between scenes.</summary>
public static class ManagedMemory
{
    /// <summary>
    /// Collects every generation and compacts the large-object heap as well, for a moment when a loading view hides
    /// the pause. Large arrays that die (decoded pictures whose colours went to the drawing backend, file buffers,
    /// a level's tables) leave holes in the large-object heap that the usual collections never close, and the heap
    /// keeps that room for good.
    /// </summary>
    public static void CompactWhileLoading()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
    }
}
