/*
 * Checks the conveyor module in two ways. Its static functions for border, arrow angle, arrow
 * depth and scroll are called with plain values, while the track tests build a module from a list
 * of changes through FieldInit and read its tracks and portals. SidesOf joins the two: it turns a
 * track into the ways in and out that BorderOf and ArrowAngleOf take. Directions are those of
 * travel, with y growing upward, so a step of (0, -1) is Down.
 */
using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Actions;
using Vexo.Board.Logic.Building;
using Vexo.Board.Model.Changes;
using Vexo.Board.View.Modules;
using Vexo.Core;
using Vexo.Tests.Board.Kit;
using Xunit;
using Piece = Vexo.Board.View.Modules.ConveyorModule.BorderPiece;

namespace Vexo.Tests.Board.View.Modules;

/// <summary>The belts' tracks built from the set-up picture (ways in linked from the feeding cell, portals kept only on
/// a belt's ends), the border and arrow each cell gets, and the arrows' scroll.</summary>
public sealed class ConveyorModuleTests
{
    /// <summary>
    /// Equal ways in and out give a line, a Center on one side gives an end, and a quarter turn
    /// gives a corner. Right into Center is an end at 90, while Center into Right is the same piece
    /// at 270, half a turn away. A null angle means that BorderOf names a piece without a turn, as
    /// for Left into Right, where the ways are opposite. The rows with two flags joined pin the
    /// result for combined directions.
    /// </summary>
    [Theory]
    [InlineData(Direction.Right, Direction.Right, Piece.Line, 90f)]
    [InlineData(Direction.Down, Direction.Down, Piece.Line, 0f)]
    [InlineData(Direction.Center, Direction.Right, Piece.End, 270f)]
    [InlineData(Direction.Right, Direction.Center, Piece.End, 90f)]
    [InlineData(Direction.Up, Direction.Center, Piece.End, 180f)]
    [InlineData(Direction.Down, Direction.Right, Piece.Corner, 0f)]
    [InlineData(Direction.Up, Direction.Left, Piece.Corner, 180f)]
    [InlineData(Direction.Left, Direction.Down, Piece.Corner, 270f)]
    [InlineData(Direction.Left, Direction.Right, Piece.Single, null)]
    [InlineData(Direction.Down | Direction.Right, Direction.Down, Piece.End, null)]
    [InlineData(Direction.Down | Direction.Right, Direction.Down | Direction.Right, Piece.Line, 90f)]
    public void Border_IsChosenAndTurnedByTheWaysInAndOut(Direction directionIn, Direction directionOut, Piece piece, float? angle) =>
        Assert.Equal((piece, angle), ConveyorModule.BorderOf(directionIn, directionOut));

    [Fact]
    public void StraightBelt_WithPortalsOnItsEnds_EndsThere_AndAPortalOffItsEndsIsKeptOut()
    {
        // Three cells run to the right. The portals on the left of the first and the right of the
        // last are kept; the one above the middle cell is dropped, and so is the one at (5, 5),
        // where there is no belt.
        var module = Build(
            Belt(0, 0, 1, 0), Belt(1, 0, 1, 0), Belt(2, 0, 1, 0),
            Teleport(0, 0, Direction.Left), Teleport(2, 0, Direction.Right), Teleport(1, 0, Direction.Up), Teleport(5, 5, Direction.Down));

        // The first cell has nothing feeding it, so its way in is Center. The last one's own step
        // is Right, but its way out is read as Center.
        Assert.Equal(
            [(Direction.Center, Direction.Right), (Direction.Right, Direction.Right), (Direction.Right, Direction.Center)],
            new[] { 0, 1, 2 }.Select(x => module.SidesOf(module.Tracks[new Point(x, 0)])));
        Assert.Equal(
            [new ConveyorModule.PortalInfo(new Point(0, 0), Direction.Left), new ConveyorModule.PortalInfo(new Point(2, 0), Direction.Right)],
            module.Portals);
    }

    [Fact]
    public void BeltTurningFromDownToRight_GetsTheCornerAt0_AndItsArrowPointsRight()
    {
        // The cell at (0, 1) moves down into (0, 0), which moves right, so (0, 0) has Down as its
        // way in and Right as its way out.
        var module = Build(Belt(0, 1, 0, -1), Belt(0, 0, 1, 0), Belt(1, 0, 1, 0));

        var (directionIn, directionOut) = module.SidesOf(module.Tracks[new Point(0, 0)]);
        Assert.Equal((Piece.Corner, 0f), ConveyorModule.BorderOf(directionIn, directionOut));
        Assert.Equal(90f, ConveyorModule.ArrowAngleOf(directionOut));
    }

    [Fact]
    public void SecondRecordForACell_KeepsTheFirstTrack_AndWarns()
    {
        // The capture must be open before Build, because the warning is logged while the tracks
        // are being made.
        using var log = new LogCapture();
        var first = Belt(3, 3, 1, 0);

        var module = Build(first, Belt(3, 3, 0, -1));

        Assert.Equal(first.Id, Assert.Single(module.Tracks).Value.Id);
        // The second record moves Down, so Right shows that it did not overwrite the first track's
        // direction.
        Assert.Equal(Direction.Right, module.Tracks[new Point(3, 3)].DirectionOut);
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.Contains("second conveyor record", StringComparison.Ordinal));
    }

    [Fact]
    public void Scroll_WrapsPastMinusOne_WithoutAJump()
    {
        var offset = Vector2.Zero;
        var ys = new List<float>();
        // A step is 0.5 / 60, about 0.0083, so -1 is reached after about 120 steps and 130 steps
        // hold one wrap.
        for (var i = 0; i < 130; i++)
        {
            offset = ConveyorModule.Scroll(offset, new Vector2(0f, -0.5f), 1f / 60f);
            ys.Add(offset.Y);
        }

        Assert.All(ys, y => Assert.InRange(y, -1f, 0f));
        // The offset falls at each step except the wrap, so the first rise marks it. The values on
        // both sides must lie within 0.02 of 0 and -1, or the picture would jump.
        var wrap = Enumerable.Range(1, ys.Count - 1).First(i => ys[i] > ys[i - 1]);
        Assert.InRange(ys[wrap], -0.02f, 0f);
        Assert.InRange(ys[wrap - 1], -1f, -0.98f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(7f)]
    [InlineData(7.5f)]
    [InlineData(-0.5f)]
    [InlineData(-8f)]
    [InlineData(12f)]
    public void Arrow_LiesAboveItsBelt_UnderTheNextLayer_AndOffEveryCellsDepth(float cellDepth)
    {
        var depth = ConveyorModule.ArrowDepthOf(cellDepth);

        // Nearer is smaller: the next layer's pieces lie 10 units in front of the belt.
        Assert.InRange(depth, -9.75f, ConveyorModule.ArrowDepth + 0.25f);
        // Cell depths are multiples of 0.5, so a remainder of 0.25 puts the arrow midway between
        // two of them. The remainder takes the sign of the sum, which is why its absolute value is
        // compared.
        var fraction = (cellDepth + depth) % 0.5f;
        Assert.Equal(0.25f, MathF.Abs(fraction), 3);
    }

    [Fact]
    public void ArrowsOfTheCellsOfABand_ShareOneDepth_SoTheyAreDrawnTogether()
    {
        static float ArrowAt(float cellDepth) => cellDepth + ConveyorModule.ArrowDepthOf(cellDepth);

        // The 15 depths from 0 to 7 must end at one and the same sum of cell depth and arrow
        // depth, so the arrow's own offset shrinks as the cell's depth grows.
        Assert.Single(Enumerable.Range(0, 15).Select(d => ArrowAt(d * 0.5f)).Distinct());
        // Cell depths go one unit a cell right or up: a 9 by 9 board spans -8 to 8, 33 depths in half units.
        Assert.InRange(Enumerable.Range(-16, 33).Select(d => ArrowAt(d * 0.5f)).Distinct().Count(), 1, 4);
    }

    private static ConveyorModule Build(params Change[] changes)
    {
        var module = new ConveyorModule(null);
        module.FieldInit(new InitViewLogicAction { Result = new InitGameFieldData { FieldObjects = [.. changes] } });
        return module;
    }

    private static Create Belt(int x, int y, int dx, int dy)
    {
        var belt = TestChanges.Create(new Point(x, y), ObjectType.Conveyor);
        // The path holds a single step, an offset from the belt's cell and not a board position.
        belt.CustomMovePath = [new Point(dx, dy)];
        return belt;
    }

    private static Create Teleport(int x, int y, Direction side)
    {
        var portal = TestChanges.Create(new Point(x, y), ObjectType.Teleport);
        portal.DirectionInPosition = side;
        return portal;
    }
}
