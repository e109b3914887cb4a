/*
 * Checks how ColorMap sorts the pieces of a small board into groups and gives colours to the
 * random ones. Each test lays out rows of letters through the shared fixture, adjusts the pieces,
 * and only then calls the Map helper, because the map is filled from the board as it stands at
 * that moment. A test then reads the map's lists, runs StartMapping and compares the board, or
 * asks about a single colour. Runs that fail must leave the pieces as they were.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Shuffle;
using Vexo.Board.Model;
using Vexo.Core;
using Xunit;

namespace Vexo.Match3.Tests.Board.Logic.Shuffle;

public sealed class ColorMapTests : IDisposable
{
    private readonly LogicBoardFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Filling_sorts_cells_into_movable_locked_random_and_hidden()
    {
        // The last string is row y = 0, so the left end of "?B?" is (0, 0) and the R that starts
        // the first string is (0, 1).
        var pieces = _fixture.Rows("R?G", "?B?");
        pieces[new Point(0, 1)].ShuffleParameters!.IsHoldObjectInPosition = true; // locked preset
        pieces[new Point(1, 1)].ShuffleParameters!.IsHoldObjectInPosition = true; // locked random
        pieces[new Point(0, 0)].ShuffleParameters!.IsHideColorInPosition = true; // hidden random

        var map = Map(isInitialShuffle: false);

        // Two of the six cells are held and one is hidden, which leaves three. The held preset at
        // (0, 1) appears in none of the four lists.
        Assert.Equal([new Point(1, 0), new Point(2, 0), new Point(2, 1)], map.NotLockedPositions);
        Assert.Equal([pieces[new Point(1, 0)], pieces[new Point(2, 0)], pieces[new Point(2, 1)]], map.MovableElements);
        Assert.Equal([pieces[new Point(1, 1)]], map.RandomLockedElements);
        Assert.Equal([pieces[new Point(0, 0)]], map.RandomHiddenElements);
    }

    [Fact]
    public void Level_start_locks_every_preset_colour()
    {
        _fixture.Rows("R?G");

        var map = Map(isInitialShuffle: true);

        // R and G are locked here without any flag on them, while the unflagged B and G of the
        // test above stay movable because its map was filled with isInitialShuffle false.
        Assert.Equal([new Point(1, 0)], map.NotLockedPositions);
    }

    [Fact]
    public void A_locked_random_piece_gets_a_colour_completing_no_line()
    {
        var pieces = _fixture.Rows("RR?BB");
        foreach (var piece in pieces.Values)
        {
            piece.ShuffleParameters!.IsHoldObjectInPosition = true;
        }

        var map = Map(false);
        Assert.True(map.StartMapping(_fixture.Data, new([ObjectColor.Red, ObjectColor.Blue, ObjectColor.Green])));

        // Red would complete a line over x = 0 to 2 and blue one over x = 2 to 4, so green is the
        // only colour of the three that fits.
        Assert.Equal(ObjectColor.Green, pieces[new Point(2, 0)].InfoParameters.Color);
        Assert.Equal(ObjectColor.Red, pieces[new Point(0, 0)].InfoParameters.Color);
    }

    [Fact]
    public void Without_movable_or_random_pieces_the_mapping_succeeds_and_changes_nothing()
    {
        foreach (var piece in _fixture.Rows("RGB").Values)
        {
            piece.ShuffleParameters = null;
        }

        FieldGridLog.ClearAllLogs(_fixture.Board);
        var before = _fixture.Colors();

        Assert.True(Map(false).StartMapping(_fixture.Data, new([ObjectColor.Red]) { IsUseLog = true }));
        Assert.Equal(before, _fixture.Colors());
        Assert.Empty(_fixture.LoggedChanges());
    }

    [Fact]
    public void A_random_piece_whose_possible_colours_exclude_the_cycle_fails_and_is_put_back()
    {
        var pieces = _fixture.Rows("?");
        // Pink is not among the red and blue offered below, so no colour can be tried on the only
        // piece and the mapping has to fail.
        pieces[Point.Zero].InfoParameters.PossibleColors = ObjectColor.Pink;

        var map = Map(false);
        Assert.False(map.StartMapping(_fixture.Data, new([ObjectColor.Red, ObjectColor.Blue])));

        Assert.Equal(ObjectColor.RandomColor, pieces[Point.Zero].InfoParameters.Color);
        Assert.Same(pieces[Point.Zero], map.GetColorMapItem(Point.Zero).FieldObject);
    }

    [Fact]
    public void Acceptance_draws_a_number_on_every_call_with_the_same_answer()
    {
        _fixture.Rows("RR#");
        var map = Map(false);
        var board = _fixture.Board;
        var templates = _fixture.Data.MatchPatternLibrary.GetShufflePatterns().Count;
        board.RandomSeed = 42;

        var first = map.IsColorAcceptableForMap(_fixture.Data, ObjectColor.Red, false, new Point(2, 0));
        var second = map.IsColorAcceptableForMap(_fixture.Data, ObjectColor.Red, false, new Point(2, 0));
        var next = FieldGridState.RandomNext(board);

        // The same seed is replayed with two draws over the template count. The next number
        // matches only if each call above used up exactly one such draw, even though both had the
        // same answer. A skipped or extra draw would shift every later random choice of a seeded
        // board.
        board.RandomSeed = 42;
        FieldGridState.RandomRange(board, 0, templates);
        FieldGridState.RandomRange(board, 0, templates);
        Assert.False(first);
        Assert.False(second);
        Assert.Equal(next, FieldGridState.RandomNext(board));
        Assert.True(map.IsColorAcceptableForMap(_fixture.Data, ObjectColor.Blue, false, new Point(2, 0)));
    }

    [Fact]
    public void A_search_over_its_step_limit_gives_up_logged_and_leaves_the_board()
    {
        _fixture.Rows("??????", "??????", "??????");
        FieldGridLog.ClearAllLogs(_fixture.Board);
        var map = Map(false);
        // Five steps cannot colour the 18 random pieces, so the search stops midway and must undo
        // the colours it has already tried.
        map.StepLimit = 5;
        using var log = new LogCapture();

        Assert.False(map.StartMapping(_fixture.Data, new(LogicBoardFixture.FiveColors.ToList()) { IsUseLog = true }));

        Assert.True(log.Contains(LogLevel.Warning, "gave up after 5 steps"));
        Assert.All(_fixture.Colors().Values, c => Assert.Equal(ObjectColor.RandomColor, c));
        Assert.Empty(_fixture.LoggedChanges());
    }

    /// <summary>
    /// Takes size and origin from the board, then reads its pieces, so rows and shuffle flags have
    /// to be in place before the call.
    /// </summary>
    private ColorMap Map(bool isInitialShuffle)
    {
        var board = _fixture.Board;
        var map = new ColorMap(board.Width, board.Height, board.MinDownLeftPoint);
        map.MappingFieldObjects(board, isInitialShuffle);
        return map;
    }
}
