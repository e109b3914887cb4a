using Vexo.Board.Rules.Triggers;
using Vexo.Core;

namespace Vexo.Match3.Tests.Board.Rules.Triggers;

public sealed class WaveCellsTests
{
    // Cells near the centre are marked in place, the rest kept in a set: both sides of each edge of the marked square
    // and far beyond must answer as a set does, before and after an emptying.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-WaveCells.Reach, WaveCells.Reach - 1)]
    [InlineData(WaveCells.Reach - 1, -WaveCells.Reach)]
    [InlineData(WaveCells.Reach, 0)]
    [InlineData(0, -WaveCells.Reach - 1)]
    [InlineData(int.MaxValue, int.MinValue)]
    public void Cell_IsHeldUntilEmptied_AndItsNeighboursAreNot(int x, int y)
    {
        var cells = new WaveCells();
        var cell = new Point(x, y);
        cells.Add(cell);

        Assert.True(cells.Contains(cell));
        foreach (var side in Point.AllDirections)
        {
            Assert.False(cells.Contains(cell + side));
        }

        cells.Clear();
        Assert.False(cells.Contains(cell));
        cells.Add(cell + Point.Up);
        Assert.False(cells.Contains(cell));
        Assert.True(cells.Contains(cell + Point.Up));
    }
}
