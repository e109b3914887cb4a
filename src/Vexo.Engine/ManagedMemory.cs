using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using Vexo.Core;

namespace Vexo.Engine;

/// <summary>The managed heap between scenes.</summary>
public static class ManagedMemory
{
    /// <summary>
    /// Collects every generation and compacts the large-object heap as well, for a moment when a loading view hides
    /// the pause. Large arrays that die (decoded pictures whose colours went to the drawing backend, file buffers,
    /// a level's tables) leave holes in the large-object heap that the usual collections never close, and the heap
    /// keeps that room for good. The collection is the aggressive kind, which also hands the heap's free room back
    /// to the system: a plain one keeps it committed for allocations to come (10-25 MB between levels, against a
    /// live heap of 13-20 MB). The C heap hands back what the load freed there too.
    /// </summary>
    public static void CompactWhileLoading()
    {
        const double mb = 1024 * 1024;
        var before = GC.GetTotalMemory(false);
        var watch = Stopwatch.StartNew();
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.ReturnFreePages();
        var info = GC.GetGCMemoryInfo();
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"The managed heap was compacted while loading: {before / mb:F0} -> {info.HeapSizeBytes / mb:F0} MB ({info.TotalCommittedBytes / mb:F0} MB committed) in {watch.Elapsed.TotalMilliseconds:F0} ms."));
    }
}
