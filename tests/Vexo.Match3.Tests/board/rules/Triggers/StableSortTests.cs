using Vexo.Board.Rules.Triggers;
using Vexo.Core;

namespace Vexo.Match3.Tests.Board.Rules.Triggers;

/// <summary>
/// The sort of target cells by cost: its ties keep the order a seeded shuffle left, so a sort of only the best places
/// must give those places exactly as the whole sort does.
/// </summary>
public sealed class StableSortTests
{
    [Theory]
    [InlineData(0, 9, 1)]
    [InlineData(1, 80, 2)]
    [InlineData(2, 80, 3)]
    [InlineData(3, 80, 19)]
    [InlineData(5, 40, 10)]
    [InlineData(6, 3, 1)]
    [InlineData(7, 80, 0)]
    public void BestPlaces_AreTheWholeSortsFirstPlaces_AndTheRestAreKept(int seed, int length, int best)
    {
        var random = new Random(seed);
        // Few distinct costs, so most places are decided by ties.
        var items = Enumerable.Range(0, length)
            .Select(i => (Position: new Point(i, 0), Cost: random.Next(4) * 32f + (random.Next(3) * 0.001f)))
            .ToList();
        var whole = items.ToList();
        StableSort.Descending<(Point Position, float Cost), float, ByCost>(whole, default);

        var partial = items.ToList();
        StableSort.Descending<(Point Position, float Cost), float, ByCost>(partial, default, best);

        var placed = Math.Min(best, length);
        Assert.Equal(whole.Take(placed), partial.Take(placed));
        // Nothing lost or doubled behind the placed ones.
        Assert.Equal(
            items.Except(partial.Take(placed)).OrderBy(item => item.Position.x),
            partial.Skip(placed).OrderBy(item => item.Position.x));
    }

    private readonly struct ByCost : StableSort.IKey<(Point Position, float Cost), float>
    {
        public float Of((Point Position, float Cost) item) => item.Cost;
    }
}
