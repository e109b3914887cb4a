using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using Vexo.Core;

namespace Vexo.Engine;

/// <summary>The managed heap between scenes.</summary>
public static class ManagedMemory
{
    private static bool _holding;
    private static int _fullCollectionsAtHold;
    private static bool _untilCompaction;

    /// <summary>
    /// Holds off collections until <see cref="ReleaseHeldCollections"/>, while a start-up of at most
    /// <paramref name="bytes"/> loads, <paramref name="largeObjectBytes"/> of them in large arrays. The loading
    /// workers keep much of what they make, and with the young generation's small budget a collection ran every few
    /// frames, each copying that again (5-25 ms of pause a frame while the first views play); one sweep afterwards
    /// sorts it out once. Past either amount the hold ends by itself. False when the runtime refused it.
    /// </summary>
    public static bool HoldCollections(long bytes, long largeObjectBytes)
    {
        try
        {
            if (!GC.TryStartNoGCRegion(bytes, largeObjectBytes))
            {
                return false;
            }
        }
        catch (Exception ex) when (ex is ArgumentOutOfRangeException or InvalidOperationException)
        {
            // Too large for the runtime, or a hold is in force already (which stays).
            return false;
        }

        _holding = true;
        _fullCollectionsAtHold = GC.CollectionCount(GC.MaxGeneration);
        return true;
    }

    /// <summary>
    /// Holds off collections as <see cref="HoldCollections"/> does, until the next <see cref="CompactWhileLoading"/>,
    /// which ends the hold: for a loading whose last frames make much that stays (a level's pools). False when the
    /// runtime refused it.
    /// </summary>
    public static bool HoldCollectionsUntilCompaction(long bytes, long largeObjectBytes)
    {
        if (!HoldCollections(bytes, largeObjectBytes))
        {
            return false;
        }

        _untilCompaction = true;
        return true;
    }

    /// <summary>
    /// Ends a hold of <see cref="HoldCollections"/> and compacts what the start-up left, once, in the frame that
    /// stops loading (a collection in the background was measured too: its pause is short, but the heap then kept
    /// ~45 MB of the hold's room resident in some runs), and the libraries' file pages the start-up touched are
    /// handed back (see <see cref="MappedFiles.ReturnCleanPages"/>). Nothing when no hold is in force; safe to call
    /// from every place where a start-up may end. True when a hold was in force, its sweep then in this frame.
    /// </summary>
    public static bool ReleaseHeldCollections()
    {
        if (!_holding)
        {
            return false;
        }

        EndHold();

        // A hold that ran out leaves what it allocated uncollected for a long while (its young generation is that
        // large), so it is compacted too; unless a full collection (a loading compaction) has taken it already.
        if (GC.CollectionCount(GC.MaxGeneration) == _fullCollectionsAtHold)
        {
            CompactWhileLoading();
        }
        else
        {
            // The start-up's libraries are all loaded by now, the drawing driver's first of all.
            MappedFiles.ReturnCleanPages();
        }

        return true;
    }

    /// <summary>
    /// Collects every generation and compacts the large-object heap as well, for a moment when a loading view hides
    /// the pause. Large arrays that die (decoded pictures whose colours went to the drawing backend, file buffers,
    /// a level's tables) leave holes in the large-object heap that the usual collections never close, and the heap
    /// keeps that room for good. The collection is the aggressive kind, which also hands the heap's free room back
    /// to the system: a plain one keeps it committed for allocations to come (10-25 MB between levels, against a
    /// live heap of 13-20 MB). The C heap hands back what the load freed there too, and the libraries the pages of
    /// their code that the load touched (see <see cref="MappedFiles.ReturnCleanPages"/>).
    /// </summary>
    public static void CompactWhileLoading()
    {
        const double mb = 1024 * 1024;
        var before = GC.GetTotalMemory(false);
        var watch = Stopwatch.StartNew();
        var held = _untilCompaction;
        if (held)
        {
            EndHold();
        }

        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (held)
        {
            // What the hold made was all in the youngest generation, and the compaction leaves much of it in the
            // middle one (4 MB of a level's pools): moved on now, in this frame, the first young collections after
            // the loading do not copy it again.
            GC.Collect(1, GCCollectionMode.Forced, blocking: true);
        }

        NativeHeap.ReturnFreePages();
        MappedFiles.ReturnCleanPages();
        var info = GC.GetGCMemoryInfo();
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"The managed heap was compacted while loading: {before / mb:F0} -> {info.HeapSizeBytes / mb:F0} MB ({info.TotalCommittedBytes / mb:F0} MB committed) in {watch.Elapsed.TotalMilliseconds:F0} ms."));
    }

    private static void EndHold()
    {
        _holding = false;
        _untilCompaction = false;
        if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
        {
            try
            {
                GC.EndNoGCRegion();
            }
            catch (InvalidOperationException)
            {
                // It ended between the look and the call.
            }
        }
    }

    /// <summary>
    /// Collects the young generations, twice, so that what a level's start made after the loading compaction (the
    /// level screen, the board's pools) is moved to the old generation now, while the start still waits, and not by
    /// the first collection of the middle generation in play (~6 MB copied: a 20-30 ms frame).
    /// </summary>
    public static void CollectYoungGenerations()
    {
        const double mb = 1024 * 1024;
        var watch = Stopwatch.StartNew();
        GC.Collect(1, GCCollectionMode.Forced, blocking: true);
        GC.Collect(1, GCCollectionMode.Forced, blocking: true);
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"The young generations were collected before play: {GC.GetGCMemoryInfo(GCKind.Ephemeral).PromotedBytes / mb:F1} MB kept, in {watch.Elapsed.TotalMilliseconds:F0} ms."));
    }
}
