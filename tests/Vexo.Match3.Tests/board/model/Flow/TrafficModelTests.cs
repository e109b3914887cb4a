/*
 * Checks the traffic map that the flow code lays over a board: how far it reaches, when it is kept
 * or rebuilt, and the gravity paths and gravity map read from it. Each test builds a board through
 * FlowBoard, from rows of text or by adding placeholders one by one, and must call Update or
 * InitTrafficMap before it reads the model. InitTrafficMap leaves an existing map alone until the
 * model is reset, so the order of these calls decides what a test sees.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Flow;
using Vexo.Core;

namespace Vexo.Match3.Tests.Board.Model.Flow;

public class TrafficModelTests
{
    [Fact]
    public void InitTrafficMap_ReachesFromOriginToTheBoardsTopRight()
    {
        // Five columns from x 2 and four rows from y 3 put the top right cell at (6, 6). The map
        // still starts at (0, 0), so it is 7 by 7, and the cells left of and below the board exist
        // without a placeholder.
        var board = FlowBoard.Parse(Direction.Down, new Point(2, 3), ".....", ".....", ".....", ".....");

        board.Update();

        Assert.Equal((7, 7), (board.Model.Width, board.Model.Height));
        Assert.Equal(new Point(6, 6), board.Model.GetTrafficCell(6, 6)!.LocalCoordinates);
        Assert.False(board.Model.GetTrafficCell(1, 5)!.IsHavePlaceholder);
        Assert.False(board.Model.GetTrafficCell(4, 2)!.IsHavePlaceholder);
        Assert.True(board.Model.GetTrafficCell(2, 3)!.IsHavePlaceholder);
        Assert.Null(board.Model.GetTrafficCell(7, 0));
    }

    [Fact]
    public void InitTrafficMap_SmallerNextBoard_ReusesTheLargerMap()
    {
        var board = FlowBoard.Parse(Enumerable.Repeat(".........", 9).ToArray());
        board.Update();
        var cornerCell = board.Model.GetTrafficCell(0, 0);

        // The new board needs only 7 by 7, yet the 9 by 9 map and its cell objects stay. Cell (8,
        // 8) must therefore lose the placeholder mark left by the first board.
        board.Grid.Reset();
        board.AddPlaceholder(new Point(0, 0));
        board.AddPlaceholder(new Point(6, 6));
        board.Update();

        Assert.Equal((9, 9), (board.Model.Width, board.Model.Height));
        Assert.Same(cornerCell, board.Model.GetTrafficCell(0, 0));
        Assert.False(board.Model.GetTrafficCell(8, 8)!.IsHavePlaceholder);
    }

    [Fact]
    public void InitTrafficMap_SecondCallBeforeReset_KeepsTheMap()
    {
        var board = FlowBoard.Parse("...", "...");
        FieldGridTrafficControl.InitTrafficMap(board.Grid);
        var map = board.Model.TrafficMap;
        // A marker value: it survives if the second call does nothing and returns to 0 once the
        // map is really built again.
        board.Model.GetTrafficCell(0, 0)!.BlendingIndex = 5;

        // This placeholder would need a 6 by 6 map, but the width stays 3 until the model is
        // reset.
        board.AddPlaceholder(new Point(5, 5));
        FieldGridTrafficControl.InitTrafficMap(board.Grid);
        Assert.Same(map, board.Model.TrafficMap);
        Assert.Equal(5, board.Model.GetTrafficCell(0, 0)!.BlendingIndex);
        Assert.Equal(3, board.Model.Width);

        board.Model.Reset();
        FieldGridTrafficControl.InitTrafficMap(board.Grid);
        Assert.Equal((6, 6), (board.Model.Width, board.Model.Height));
        Assert.Equal(0, board.Model.GetTrafficCell(0, 0)!.BlendingIndex);
    }

    [Fact]
    public void InitTrafficMap_BoardBelowZero_ExtendsTheMapSoItsCellsFlow()
    {
        // Three rows from y -3 put the piece at y -1. One pass moves it down to y -2, the middle
        // row of the picture.
        var board = FlowBoard.Parse(Direction.Down, new Point(-2, -3), "a", ".", ".");

        board.Update();

        Assert.Equal(new Point(-2, -3), board.Model.Origin);
        Assert.True(board.Model.GetTrafficCell(-2, -3)!.IsHavePlaceholder);
        Assert.True(board.Pass());
        Assert.Equal(new[] { ".", "a", "." }, board.Picture());
    }

    [Fact]
    public void Update_EmptyBoardOrNoPlaceholders_MakesNoRoadsAndNoMove()
    {
        var empty = FlowBoard.Parse();
        Assert.False(empty.Pass());
        Assert.Empty(empty.Model.RoadSegmentsList);

        var noPlaceholders = FlowBoard.Parse();
        noPlaceholders.AddPiece(new Point(1, 1), 'a');
        Assert.False(noPlaceholders.Pass());
        Assert.Empty(noPlaceholders.Model.RoadSegmentsList);
    }

    [Fact]
    public void GetCustomGravityPath_RingAndFacingPair()
    {
        // The four cells lead round to the first again, so no cell is a place to start from and no
        // path comes out. Two cells facing each other are also a loop, but give one path from each
        // end.
        var ring = FlowBoard.Parse();
        ring.AddPlaceholder(new Point(0, 0), Direction.Right);
        ring.AddPlaceholder(new Point(1, 0), Direction.Up);
        ring.AddPlaceholder(new Point(1, 1), Direction.Left);
        ring.AddPlaceholder(new Point(0, 1), Direction.Down);
        ring.Update();
        Assert.Empty(ring.Model.GetCustomGravityPath());

        var pair = FlowBoard.Parse();
        pair.AddPlaceholder(new Point(0, 0), Direction.Right);
        pair.AddPlaceholder(new Point(1, 0), Direction.Left);
        pair.Update();
        var paths = pair.Model.GetCustomGravityPath();
        Assert.Equal(2, paths.Count);
        Assert.Equal(new[] { new Point(0, 0), new Point(1, 0) }, paths[0]);
        Assert.Equal(new[] { new Point(1, 0), new Point(0, 0) }, paths[1]);
    }

    [Fact]
    public void GetCustomGravityPath_UnchangedBoard_ReturnsTheSameArrays()
    {
        var board = FlowBoard.Parse(".", ".", ".");
        board.AddPlaceholder(new Point(1, 2), Direction.Down);
        board.AddPlaceholder(new Point(1, 1), Direction.Left);
        board.Update();
        var first = board.Model.GetCustomGravityPath();

        board.Update();
        var second = board.Model.GetCustomGravityPath();

        // The path array itself is reused after an update that changed nothing, so the check is on
        // identity and not only on content.
        Assert.Single(first);
        Assert.Same(first[0], second[0]);
        Assert.Equal(new[] { new Point(1, 2), new Point(1, 1) }, second[0]);
    }

    [Fact]
    public void GetGravityMap_HoldsEachCellsOwnGravity()
    {
        var board = FlowBoard.Parse("..");
        // Only this cell is given a gravity of its own; the parsed cells, made without a
        // direction, read as Center.
        board.AddPlaceholder(new Point(1, 1), Direction.Left);
        board.Update();

        var map = board.Model.GetGravityMap();

        Assert.Equal(Direction.Left, map[1, 1]);
        Assert.Equal(Direction.Center, map[0, 0]);
    }
}
