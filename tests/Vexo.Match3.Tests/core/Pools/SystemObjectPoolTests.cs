using Vexo.Core;
using Vexo.Core.Pools;
using Vexo.Core.States;

namespace Vexo.Match3.Tests.Core.Pools;

public sealed class SystemObjectPoolTests : IDisposable
{
    public SystemObjectPoolTests() => SystemObjectPool.Reset();

    public void Dispose() => SystemObjectPool.Reset();

    private sealed class Numbered
    {
        private static int s_made;

        public Numbered() => Number = ++s_made;

        public int Number { get; }
    }

    private sealed class Hooked : DisposableObject, IPoolableObject
    {
        public List<string> Calls { get; } = new();

        public void OnAfterExtractingFromPool() => Calls.Add("out");

        public void OnBeforeRecyclingToPool() => Calls.Add("in");

        protected override void OnDisposing() => Calls.Add("disposed");
    }

    private sealed class NoDefaultConstructor
    {
        public NoDefaultConstructor(int value) => _ = value;
    }

    private sealed class Throwing
    {
        public Throwing() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Recycle_TwentyRecords_KeepsSixteenAndReusesThemInTheOrderGivenBack()
    {
        var given = Enumerable.Range(0, 20).Select(_ => new Numbered()).ToList();
        foreach (var item in given)
        {
            SystemObjectPool.Recycle(item);
        }

        Assert.Equal(16, SystemObjectPool.GetPoolForItem<Numbered>().Count);
        var taken = Enumerable.Range(0, 17).Select(_ => SystemObjectPool.GetFromPool<Numbered>()!).ToList();

        Assert.Equal(given.Take(16), taken.Take(16));
        Assert.DoesNotContain(taken[16], given);
    }

    [Fact]
    public void Hooks_RecycledRecordSeesRecycleThenDisposalThenExtraction_NewRecordSeesOnlyExtraction()
    {
        var fresh = SystemObjectPool.GetFromPool<Hooked>()!;
        Assert.Equal(["out"], fresh.Calls);

        fresh.Calls.Clear();
        SystemObjectPool.Recycle(fresh);
        var again = SystemObjectPool.GetFromPool<Hooked>();

        Assert.Same(fresh, again);
        Assert.Equal(["in", "disposed", "out"], fresh.Calls);
    }

    [Fact]
    public void Recycle_AlreadyDisposedRecord_IsNotDisposedAgain()
    {
        var item = new Hooked();
        item.Dispose();
        item.Calls.Clear();

        SystemObjectPool.Recycle(item);

        Assert.Equal(["in"], item.Calls);
    }

    [Fact]
    public void Recycle_Null_IsIgnored()
    {
        SystemObjectPool.Recycle<Numbered>(null);
        ((Numbered?)null).RecycleToPool();

        Assert.Equal(0, SystemObjectPool.GetPoolForItem<Numbered>().Count);
    }

    [Theory]
    [InlineData(typeof(NoDefaultConstructor))]
    [InlineData(typeof(Throwing))]
    public void GetFromPool_TypeThatCannotBeMade_WarnsAndGivesNone(Type type)
    {
        using var log = new LogCapture();
        object? item = type == typeof(Throwing)
            ? SystemObjectPool.GetFromPool<Throwing>()
            : SystemObjectPool.GetFromPool<NoDefaultConstructor>();

        Assert.Null(item);
        var entry = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Warning, entry.Level);
        Assert.StartsWith(
            $"Can't create item of type {type.FullName}. Make sure that class of object you're trying to create has parameterless constructor;\r\nException thrown: ",
            entry.Message);
        Assert.Contains("\r\nStackTrace: ", entry.Message);
    }

    [Fact]
    public void TakeAndGiveBack_FromSeveralThreads_NeverHandsOneRecordOutTwiceAndKeepsTheCap()
    {
        var inUse = new System.Collections.Concurrent.ConcurrentDictionary<Numbered, byte>();
        var doubled = 0;
        System.Threading.Tasks.Parallel.For(0, 4, worker =>
        {
            for (var i = 0; i < 5000; i++)
            {
                var item = SystemObjectPool.GetFromPool<Numbered>()!;
                if (!inUse.TryAdd(item, 0))
                {
                    Interlocked.Increment(ref doubled);
                }

                inUse.TryRemove(item, out _);
                SystemObjectPool.Recycle(item);
            }
        });

        Assert.Equal(0, doubled);
        Assert.InRange(SystemObjectPool.GetPoolForItem<Numbered>().Count, 1, 16);
    }

    [Fact]
    public void GetFromPool_WithFactory_UsesIt()
    {
        var made = new Numbered();

        Assert.Same(made, SystemObjectPool.GetFromPool(() => made));
    }
}
