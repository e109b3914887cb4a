/*
 * Checks how the grid component turns level cells into positions inside a rectangle, and points
 * back into cells. CalcPhysicalPositions must run first, because it fixes the grid size, offset
 * and scale that the conversions use. The area is 1800 units square, which holds nine 200-unit
 * cells a side at scale 1, so cell centres run from -800 to 800.
 */
using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.View.Grid;
using Vexo.Core;
using Vexo.Engine.Hosting;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Xunit;

namespace Vexo.Tests.Board.View.Grid;

/// <summary>A board area centred on its pivot; 200-unit cells unless a row says otherwise.</summary>
public sealed class GridBuilderComponentTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly RectTransform _area;
    private readonly GridBuilderComponent _grid;

    public GridBuilderComponentTests()
    {
        _area = new SceneObject("board").AddComponent<RectTransform>();
        _area.SizeDelta = new Vector2(1800, 1800);
        _grid = _area.SceneObject.AddComponent<GridBuilderComponent>();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>Fixed grid (0 for none), centring, level size and lowest cell; the grid's size and offset, and where
    /// the level's lowest cell lands.</summary>
    [Theory]
    [InlineData(0, false, 8, 9, 0, 0, 8, 9, 0, 0, -700f, -800f)]
    [InlineData(9, true, 8, 9, 0, 0, 9, 9, 0, 0, -700f, -800f)]
    [InlineData(9, true, 7, 9, 0, 0, 9, 9, -1, 0, -600f, -800f)]
    [InlineData(9, true, 10, 9, 0, 0, 9, 9, 1, 0, -1000f, -800f)]
    [InlineData(0, false, 5, 4, 2, 3, 5, 4, 2, 3, -400f, -300f)]
    public void LayoutPass_SizesTheGrid_AndCentresASmallerLevelInTheFixedOne(int fixedSize, bool centre, int width, int height, int minX, int minY,
        int sizeX, int sizeY, int offsetX, int offsetY, float lowestX, float lowestY)
    {
        // With no fixed grid the level is centred alone: 8 columns span 1600, so the lowest centre
        // is -800 + 100 = -700. In a fixed grid of 9, a 7-wide level has one spare column on each
        // side, giving offset -1 and -800 + 200 = -600. An 8-wide level has one spare column in
        // all, which becomes a half-cell shift to -700 with offset 0.
        _grid.ConstantFieldSize = new Point(fixedSize, fixedSize);
        _grid.IsSetFieldInCenter = centre;

        _grid.CalcPhysicalPositions(width, height, new Point(minX, minY));

        Assert.Equal((new Point(sizeX, sizeY), new Point(offsetX, offsetY)), (_grid.FieldSize, _grid.OffsetCoords));
        // The level's lowest cell is asked for by its own coordinates, not as (0, 0). For the
        // level starting at (2, 3), the offset cancels that start: 5 columns span 1000, so x is
        // -500 + 100 = -400.
        var lowest = _grid.GetPhysicalCoordinates(new Point(minX, minY), Direction.Center);
        Assert.True(Vector2.Distance(new Vector2(lowestX, lowestY), lowest) < 1e-3f, $"the lowest cell lands at {lowest}");
    }

    [Theory]
    [InlineData(-2, 3, Direction.Center, -1200f, -200f)]
    [InlineData(10, 0, Direction.Center, 1200f, -800f)]
    [InlineData(0, 0, Direction.Up, -800f, -700f)]
    [InlineData(0, 0, Direction.Right, -700f, -800f)]
    [InlineData(0, 0, Direction.Up | Direction.Left, -800f, -900f)]
    public void CellPosition_IsExtrapolatedOutsideTheGrid_AndMovedHalfACellTowardASide(int x, int y, Direction side, float px, float py)
    {
        // Cell (-2, 3) shows the extrapolation: x is -800 - 2 × 200 = -1200 and y is -800 + 3 ×
        // 200 = -200. A single side moves the point by 100, half a cell.
        _grid.CalcPhysicalPositions(9, 9, Point.Zero);

        Assert.Equal(new Vector2(px, py), _grid.GetPhysicalCoordinates(new Point(x, y), side));
    }

    [Theory]
    [InlineData(-900.01f, 0f, -1, 4)]
    [InlineData(-900f, -900f, 0, 0)]
    [InlineData(0f, -900.01f, 4, -1)]
    [InlineData(899.99f, 899.99f, 8, 8)]
    public void ControlAreaPoint_FromTheCentre_IsTheCellUnderIt_NotClamped(float x, float y, int cellX, int cellY)
    {
        // The cell is the floor of (value + 900) / 200. At -900 that is 0, so the lower edge
        // belongs to the cell; at -900.01 it must be -1, where truncating toward zero would give
        // 0.
        _grid.CalcPhysicalPositions(9, 9, Point.Zero);

        Assert.Equal(new Point(cellX, cellY), _grid.ConvertControlAreaVectorToLogicalPoint(new Vector2(x, y)));
    }

    [Fact]
    public void AreaTwiceAsWideAsTheGrid_KeepsScaleOne_AndCentresTheBoardByThePivot()
    {
        // The width alone would allow scale 2 and the height allows 1; the smaller one wins, so
        // the cells stay square and fit.
        _area.SizeDelta = new Vector2(3600, 1800);

        _grid.CalcPhysicalPositions(9, 9, Point.Zero);

        Assert.Equal(1f, _grid.ScaleFactor);
        Assert.Equal(new Vector2(-800, -800), _grid.MinPhysicalCoordinates);
        Assert.Equal(new Vector2(800, 800), _grid.MaxPhysicalCoordinates);
    }

    [Fact]
    public void RectangleChange_LaysTheLevelOutAgain_KeepingACentredLevelsHalfCell_AndReportsTheRootsMove()
    {
        _grid.ConstantFieldSize = new Point(9, 9);
        _grid.IsSetFieldInCenter = true;
        _grid.CalcPhysicalPositions(8, 9, Point.Zero);
        var before = _grid.GetPhysicalCoordinates(Point.Zero, Direction.Center);
        var moves = new List<(Vector2, Vector2)>();
        // Subscribed after the first layout, so only the layout caused by the new size is
        // recorded.
        _grid.OnRootPositionChangeAction += (from, to) => moves.Add((from, to));

        _area.SizeDelta = new Vector2(900, 900);
        _host.Step();

        Assert.Equal(0.5f, _grid.ScaleFactor);
        // Positions are in unscaled units: halving the area halves ScaleFactor and leaves the cell
        // at -700, half-cell shift included. The event is still raised, with equal old and new
        // values, so listeners cannot take it as proof of a move.
        Assert.Equal(before, _grid.GetPhysicalCoordinates(Point.Zero, Direction.Center));
        Assert.Equal([(before, before)], moves);
    }
}
