using System.Runtime;

namespace Vexo.Engine.Tests;

public sealed class ManagedMemoryTests : IDisposable
{
    private const long Hold = 16L << 20;
    private const long LargeHold = 4L << 20;

    public void Dispose() => ManagedMemory.ReleaseHeldCollections();

    public enum HoldEnd
    {
        /// <summary>The start-up ends within the amount.</summary>
        Released,

        /// <summary>The start-up allocates past the amount: the runtime collects and ends the hold itself.</summary>
        RanOut,

        /// <summary>A loading compaction runs while it holds.</summary>
        Compacted,
    }

    [Theory]
    [InlineData(HoldEnd.Released)]
    [InlineData(HoldEnd.RanOut)]
    [InlineData(HoldEnd.Compacted)]
    public void Release_LeavesCollectionsRunning_HoweverTheHoldEnded(HoldEnd end)
    {
        Assert.True(ManagedMemory.HoldCollections(Hold, LargeHold));
        Assert.Equal(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
        var full = GC.CollectionCount(2);
        var collections = GC.CollectionCount(0);
        if (end == HoldEnd.RanOut)
        {
            AllocatePast(Hold);
            Assert.True(GC.CollectionCount(0) > collections);
        }
        else if (end == HoldEnd.Compacted)
        {
            ManagedMemory.CompactWhileLoading();
        }

        ManagedMemory.ReleaseHeldCollections();
        ManagedMemory.ReleaseHeldCollections();

        // What the hold let pile up is swept once (by the compaction, or by the release), a hold that ran out too.
        Assert.Equal(full + 1, GC.CollectionCount(2));
        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
        collections = GC.CollectionCount(0);
        AllocatePast(Hold);
        Assert.True(GC.CollectionCount(0) > collections);
    }

    [Fact]
    public void Release_WithoutAHold_CollectsNothing()
    {
        var collections = GC.CollectionCount(2);

        ManagedMemory.ReleaseHeldCollections();

        Assert.Equal(collections, GC.CollectionCount(2));
    }

    [Fact]
    public void Hold_WhileOneHolds_IsRefused_AndTheFirstStillEnds()
    {
        Assert.True(ManagedMemory.HoldCollections(Hold, LargeHold));

        Assert.False(ManagedMemory.HoldCollections(Hold, LargeHold));

        // The refused second call must not forget the first hold: the release still ends it.
        ManagedMemory.ReleaseHeldCollections();
        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
    }

    [Fact]
    public void HoldUntilCompaction_TheCompactionEndsIt_AndTakesWhatItKeptIntoTheOldGeneration()
    {
        Assert.True(ManagedMemory.HoldCollectionsUntilCompaction(Hold, LargeHold));
        // A few MB made under the hold, as a level's pools filling behind its loading view.
        var kept = new object[4096];
        for (var i = 0; i < kept.Length; i++)
        {
            kept[i] = new byte[512];
        }

        var middleCollections = GC.CollectionCount(1);
        ManagedMemory.CompactWhileLoading();

        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
        // The compaction takes them out of the young generation and a collection of the middle one follows it to move
        // them on; whether that one promotes a set this small is the runtime's choice (under load it has kept it).
        Assert.All(kept, o => Assert.True(GC.GetGeneration(o) >= 1));
        Assert.True(GC.CollectionCount(1) >= middleCollections + 2, "a collection of the middle generation follows the full one");
        // The hold is over: a release later sweeps nothing more, and a new hold may start.
        var full = GC.CollectionCount(2);
        ManagedMemory.ReleaseHeldCollections();
        Assert.Equal(full, GC.CollectionCount(2));
        Assert.True(ManagedMemory.HoldCollections(Hold, LargeHold));
    }

    [Fact]
    public void YoungCollection_MovesWhatAYoungCollectionKept_ToTheOldGeneration()
    {
        // A few MB, as a level's screen and pools leave after the loading compaction, kept by a young collection.
        var kept = new object[4096];
        for (var i = 0; i < kept.Length; i++)
        {
            kept[i] = new byte[1024];
        }

        GC.Collect(0, GCCollectionMode.Forced, blocking: true);

        ManagedMemory.CollectYoungGenerations();

        // The runtime may leave an odd object behind (one of 4096 has been seen under load); what matters is that
        // the kept set as a whole now sits in the old generation.
        var moved = kept.Count(o => GC.GetGeneration(o) == GC.MaxGeneration);
        Assert.True(moved >= kept.Length * 99 / 100, $"{moved} of {kept.Length} kept objects reached the old generation");
    }

    /// <summary>Allocates past <paramref name="bytes"/>, then on until a young collection has run (at most 16 times
    /// the amount): after a compacting collection the runtime's young budget can be larger than twice the amount.</summary>
    private static void AllocatePast(long bytes)
    {
        var collections = GC.CollectionCount(0);
        var kept = new List<byte[]>();
        for (long total = 0; total <= bytes || (GC.CollectionCount(0) == collections && total <= bytes * 16); total += 64 << 10)
        {
            kept.Add(new byte[64 << 10]);
            if (kept.Count > 8)
            {
                kept.RemoveAt(0);
            }
        }

        GC.KeepAlive(kept);
    }
}
