/*
 * Checks the start data that BoardViewSetup.Build derives from a board: the cell map, the border
 * flags, the absolute routes and the object list. Each test places a few objects through the
 * fixture, builds once and reads the result.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Building;
using Vexo.Core;
using Xunit;

namespace Vexo.Match3.Tests.Board.Logic.Building;

public sealed class BoardViewSetupTests : IDisposable
{
    private readonly LogicBoardFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void A_lone_cell_has_every_border_piece_and_every_other_position_is_no_cell()
    {
        _fixture.Add(ObjectType.BaseCell, new Point(4, 4));

        var data = BoardViewSetup.Build(_fixture.Board);

        // 255 sets eight bits, one for each side and corner of a cell with no neighbours.
        Assert.Equal((FieldBorderPieces)255, data.BorderCells[4, 4]);
        for (var x = 0; x < 9; x++)
        {
            for (var y = 0; y < 9; y++)
            {
                Assert.Equal(x == 4 && y == 4 ? 0 : -1, data.FieldMap[x, y]);
            }
        }
    }

    [Fact]
    public void A_held_back_object_keys_its_position_with_or_without_a_cell_under_it()
    {
        _fixture.Add(ObjectType.BaseCell, new Point(1, 1));
        // One object lies over a cell and one over nothing; both positions must show the key 3.
        _fixture.Board.RemovedObjects[3] = [_fixture.Make(ObjectType.IceCell, new Point(1, 1)), _fixture.Make(ObjectType.IceCell, new Point(6, 6))];

        var data = BoardViewSetup.Build(_fixture.Board);

        Assert.Equal((3, 3, -1), (data.FieldMap[1, 1], data.FieldMap[6, 6], data.FieldMap[0, 0]));
    }

    [Fact]
    public void A_path_mover_gets_its_absolute_route()
    {
        var walker = _fixture.Make(ObjectType.DropIcon, new Point(2, 2));
        // The points are steps relative to the one before: from (2,2), adding (1,0) gives (3,2)
        // and adding (0,1) gives (3,3). The route includes the start.
        walker.MoveableParameters!.PathPoints = [new Point(1, 0), new Point(0, 1)];
        Vexo.Board.Model.FieldGridControl.AddFieldObject(_fixture.Board, walker);

        var data = BoardViewSetup.Build(_fixture.Board);

        Assert.Equal([new Point(2, 2), new Point(3, 2), new Point(3, 3)], data.CustomMovePath[walker.InfoParameters.Id]);
    }

    [Fact]
    public void An_object_outside_the_game_field_is_left_out_with_an_error_instead_of_failing()
    {
        using var log = new LogCapture();
        _fixture.Add(ObjectType.BaseCell, new Point(0, 0));
        // x = 12 is past the nine columns, so the maps have no slot for it; the object is still
        // counted in FieldObjects.
        _fixture.Add(ObjectType.BaseCell, new Point(12, 0));

        var data = BoardViewSetup.Build(_fixture.Board);

        Assert.True(log.Contains(LogLevel.Error, "outside the game field"));
        Assert.Equal(2, data.FieldObjects.Count);
    }
}
