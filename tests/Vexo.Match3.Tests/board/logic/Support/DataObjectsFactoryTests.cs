/*
 * Pins down how DataObjectsFactory reuses objects. Recycled instances come back in the order they
 * were given in, before the creator delegate is called again, and the pool callbacks run on the
 * way out and in. A second fact checks how a double recycle is reported.
 */
using Vexo.Board.Logic;
using Vexo.Core;
using Vexo.Core.Pools;
using Xunit;

namespace Vexo.Match3.Tests.Board.Logic.Support;

public class DataObjectsFactoryTests
{
    private sealed class Record : IPoolableObject
    {
        public List<string> Heard { get; } = [];

        public void OnAfterExtractingFromPool() => Heard.Add("out");

        public void OnBeforeRecyclingToPool() => Heard.Add("in");
    }

    [Fact]
    public void RecycledObjectIsHandedOutAgainFirstInFirstOut()
    {
        var made = 0;
        var factory = new DataObjectsFactory(t => { made++; return Activator.CreateInstance(t)!; });
        var first = factory.CreateObject<Record>();
        var second = factory.CreateObject<Record>();

        factory.RecycleObject(first);
        factory.RecycleObject(second);
        // Recycling null has to be accepted without throwing.
        factory.RecycleObject<Record>(null);

        Assert.Same(first, factory.CreateObject<Record>());
        Assert.Same(second, factory.CreateObject<Record>());
        Assert.Equal(2, made);
        // The leading "out" shows that a newly made object gets the callback too, not just a
        // reused one.
        Assert.Equal(["out", "in", "out"], first.Heard);
    }

    [Fact]
    public void ObjectRecycledTwiceIsReportedOnce()
    {
        using var log = new LogCapture();
        var factory = new DataObjectsFactory(t => Activator.CreateInstance(t)!);
        var record = factory.CreateObject<Record>();

        factory.RecycleObject(record);
        factory.RecycleObject(record);
        // The report is read after this explicit check.
        factory.CheckDuplicates<Record>();

        Assert.Single(log.Entries, e => e.Message.Contains("Type has duplicates", StringComparison.Ordinal));
    }
}
