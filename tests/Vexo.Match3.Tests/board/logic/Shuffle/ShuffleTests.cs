/*
 * Checks M3LShuffleFieldPart from end to end on small boards whose random draws are fixed by a
 * seed. Each test lays out rows, usually empties the change log, runs ShuffleField once and then
 * inspects colours, positions and logged changes. A successful shuffle must leave no line but at
 * least one swap that makes one. A level start shuffle logs nothing, a later one records each move
 * and recolour, and a failed one leaves no changes in the log.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Shuffle;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Core;
using Xunit;

namespace Vexo.Match3.Tests.Board.Logic.Shuffle;

public sealed class ShuffleTests
{
    private static readonly string[] s_randomRows = ["??????", "??????", "??????", "??????", "??????", "??????"];

    // Preset colours full of lines; no piece is locked in an update-pass shuffle.
    private static readonly string[] s_presetRows = ["RRRGGB", "BBBYYG", "RRGGGB", "YYYBBR", "GGRRRB", "PPPYYG"];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(11)]
    [InlineData(12345)]
    [InlineData(-77)]
    public void Level_start_shuffle_colours_every_piece_without_a_line_and_leaves_a_move_unlogged(int seed)
    {
        using var fixture = new LogicBoardFixture(seed);
        fixture.Rows(s_randomRows);
        // Filling the board is setup, so its entries are dropped before the check that the shuffle
        // itself logs nothing.
        FieldGridLog.ClearAllLogs(fixture.Board);

        Assert.True(new M3LShuffleFieldPart().ShuffleField(fixture.Data, true, true));

        var colors = fixture.Colors();
        Assert.All(colors.Values, c => Assert.Contains(c, LogicBoardFixture.FiveColors));
        Assert.False(LogicBoardFixture.HasLine(colors));
        Assert.True(LogicBoardFixture.HasSwapMakingLine(colors));
        Assert.Empty(fixture.LoggedChanges());
    }

    [Theory]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(99)]
    public void Update_pass_shuffle_logs_its_moves_in_one_shuffle_group_and_each_recolour(int seed)
    {
        using var fixture = new LogicBoardFixture(seed);
        var pieces = fixture.Rows(s_presetRows);
        FieldGridLog.ClearAllLogs(fixture.Board);
        // The shuffle changes these same piece objects, so the old cells and colours are copied
        // out first and keyed by id, which stays the same when a piece moves.
        var before = pieces.Values.ToDictionary(p => p.InfoParameters.Id, p => (p.InfoParameters.Position, p.InfoParameters.Color));

        Assert.True(new M3LShuffleFieldPart().ShuffleField(fixture.Data, true, false));

        var colors = fixture.Colors();
        Assert.False(LogicBoardFixture.HasLine(colors));
        Assert.True(LogicBoardFixture.HasSwapMakingLine(colors));

        var changes = fixture.LoggedChanges();
        var moves = changes.OfType<Move>().ToList();
        Assert.NotEmpty(moves);
        // All moves must share a single group, and its id list must name exactly the pieces that
        // moved.
        var group = Assert.Single(moves.Select(m => m.Group).Distinct());
        Assert.Equal(EffectEnum.Shuffle, group!.ChangeEffectGroup.EffectType);
        Assert.Equal(moves.Select(m => m.Id).OrderBy(i => i), group.ObjectIds.OrderBy(i => i));

        // Every piece that changed is recorded exactly as it changed, nothing else is.
        foreach (var piece in pieces.Values)
        {
            var (cell, color) = before[piece.InfoParameters.Id];
            var id = piece.InfoParameters.Id;
            // Comparing the two truth values checks both directions: a moved piece without an
            // entry fails, and so does an entry for a piece that stayed.
            Assert.Equal(cell != piece.InfoParameters.Position, moves.Any(m => m.Id == id));
            Assert.Equal(color != piece.InfoParameters.Color, changes.OfType<Conversion>().Any(c => c.Id == id));
            // The board's own lookup must agree with the position on the piece, with exactly one
            // regular piece in that cell.
            Assert.Same(piece, FieldGridSearch.GetAllFieldObjectsByPosition(fixture.Board, piece.InfoParameters.Position, false)
                .Single(o => o.InfoParameters.Type == ObjectType.BaseRegular));
        }

        Assert.All(changes.OfType<Conversion>(), c => Assert.Equal(EffectEnum.Default, c.Group!.ChangeEffectGroup.EffectType));
    }

    [Fact]
    public void A_piece_without_shuffle_parameters_keeps_its_cell_and_colour()
    {
        using var fixture = new LogicBoardFixture();
        var pieces = fixture.Rows(s_presetRows);
        // Row y = 2 is the fourth string, "YYYBBR", and its third letter gives the yellow expected
        // below.
        var kept = pieces[new Point(2, 2)];
        kept.ShuffleParameters = null;

        Assert.True(new M3LShuffleFieldPart().ShuffleField(fixture.Data, true, false));

        Assert.Equal(new Point(2, 2), kept.InfoParameters.Position);
        Assert.Equal(ObjectColor.Yellow, kept.InfoParameters.Color);
    }

    [Fact]
    public void A_board_without_free_cells_fails_the_template_search()
    {
        using var fixture = new LogicBoardFixture();
        foreach (var piece in fixture.Rows("RGB", "GBR").Values)
        {
            // With every piece held there is no free cell in which a template could plant a move,
            // so the shuffle fails before it changes anything.
            piece.ShuffleParameters!.IsHoldObjectInPosition = true;
        }

        FieldGridLog.ClearAllLogs(fixture.Board);

        Assert.False(new M3LShuffleFieldPart().ShuffleField(fixture.Data, true, false));
        Assert.Empty(fixture.LoggedChanges());
    }

    [Fact]
    public void A_shuffle_that_cannot_plant_a_move_stops_within_its_step_budget_and_falls_back_to_a_plain_shuffle()
    {
        // One colour: every arrangement holds a line, so each of the many template tries searches in vain.
        using var fixture = new LogicBoardFixture(7);
        fixture.Rows(s_randomRows);
        // With red as the only colour, the plain shuffle cannot avoid a line either, so the whole
        // call returns false.
        fixture.Board.LevelColors = [ObjectColor.Red];
        FieldGridLog.ClearAllLogs(fixture.Board);
        var part = new M3LShuffleFieldPart { StepBudget = 3000 };
        using var log = new LogCapture();

        Assert.False(part.ShuffleField(fixture.Data, true, false));

        // The lower bound shows that the budget was used up. The upper one, 6002, leaves room for
        // the template tries and the plain shuffle to count up to 3001 steps each.
        Assert.InRange(part.LastStepsSpent, 3000, 2 * 3001);
        Assert.True(log.Contains(LogLevel.Warning, "Shuffle: no move could be planted within 3000 search steps"));
        // Colours tried during the search must be taken back, so all 36 pieces are random again.
        Assert.All(fixture.Colors().Values, c => Assert.Equal(ObjectColor.RandomColor, c));
        Assert.Empty(fixture.LoggedChanges());
    }
}
