/*
 * Checks the gravity state behind the field view: a move direction that takes effect only when
 * pushed, and a per-cell map whose changes are reported through an event. A cell holding Center
 * has no direction of its own and is read as the move gravity, Down by default.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.View.Data;
using Vexo.Core;
using Xunit;

namespace Vexo.Tests.Board.View.Data;

public sealed class FieldViewDataTests
{
    private readonly FieldViewData _data = new();
    private readonly List<(Point, Direction, Direction)> _reports = new();

    public FieldViewDataTests() => _data.OnGravityChangeAction += (cell, from, to) => _reports.Add((cell, from, to));

    [Fact]
    public void Gravities_AnswerDownAndCenter_AndAWrittenOneWaitsForItsPush()
    {
        _data.MoveGravityDirection = Direction.Up;

        Assert.Equal((Direction.Down, Direction.Center), (_data.MoveGravityDirection, _data.BombGravityDirection));
        _data.PushMoveGravityDirection();
        Assert.Equal(Direction.Up, _data.MoveGravityDirection);
    }

    [Fact]
    public void FirstMap_ReportsEachChangedCell_WithCenterReadAsTheMoveGravity()
    {
        // The map is indexed [x, y], and unset cells hold Center. Cell (1, 0) goes from Center to
        // Down and is reported as Down to Down: the stored values are compared, and only the
        // report translates Center.
        var map = new Direction[3, 2];
        map[1, 0] = Direction.Down;
        map[2, 1] = Direction.Left;

        _data.UpdateGravityMap(map);

        Assert.Equal([(new Point(1, 0), Direction.Down, Direction.Down), (new Point(2, 1), Direction.Down, Direction.Left)], _reports);
        Assert.Equal((Direction.Down, Direction.Left), (_data.GetGravityFromPosition(new Point(0, 0)), _data.GetGravityFromPosition(new Point(2, 1))));
    }

    [Fact]
    public void MapOfAnotherSize_KeepsTheCellsBothShare_AndStartsTheOthersAtCenter()
    {
        var first = new Direction[3, 2];
        first[1, 1] = Direction.Up;
        first[2, 0] = Direction.Left;
        _data.UpdateGravityMap(first);
        _reports.Clear();

        // The 3×2 and 2×4 maps share x 0–1 and y 0–1. Cell (1, 1) is Up in both, so nothing is
        // reported, and (2, 0) falls away silently. The null map that follows must leave
        // everything as it was.
        var second = new Direction[2, 4];
        second[1, 1] = Direction.Up;
        _data.UpdateGravityMap(second);
        _data.UpdateGravityMap(null);

        Assert.Empty(_reports);
        Assert.Equal(Direction.Up, _data.GetGravityFromPosition(new Point(1, 1)));
        Assert.Equal(Direction.Down, _data.GetGravityFromPosition(new Point(1, 3)));
    }
}
