/*
 * Tests what a swap of two cells does to the board, its log and its move count. Each outcome row
 * picks a setup, which Prepare puts on the board before SwapLogicAction runs; the records in the
 * returned slice and the positions of the pieces are then compared with the row. A further theory
 * checks the cells that Match3Logic collects for two colours against a set worked out separately
 * from the board's match group.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Factory;
using Vexo.Board.Logic;
using Vexo.Board.Logic.Actions;
using Vexo.Board.Logic.Search;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Flow;
using Vexo.Board.Model.Matchers;
using Vexo.Core;
using Xunit;
using SwapChange = Vexo.Board.Model.Changes.Swap;

namespace Vexo.Match3.Tests.Board.Logic.Swap;

public class SwapResolutionTests
{
    // Swapping (0,0) with (1,0) lines up three reds on the bottom row; (2,1) with (3,1) makes no line.
    private static readonly string[] Rows =
    [
        "BRBY",
        "RBRR",
    ];

    public enum Setup
    {
        None,
        Wall,
        Cage,
        ColourHider,
        /// <summary>
        /// The hider is one layer lower than the piece, so a check that relies on meeting the hider
        /// first would miss it.
        /// </summary>
        ColourHiderBelow,
        Nest,
        LineBombs,
        MegaBombAndPiece,
    }

    /// <summary>
    /// Swap records follow the pieces that can be shown moving: two for a plain pair, one for (3,0)
    /// with (4,0), since the board is four cells wide and the second cell is empty. In the colour
    /// hider and nest rows one swap record is paired with one sync record.
    /// </summary>
    public static TheoryData<string, Setup, Point, Point, SwapResult, int, int, bool> Outcomes => new()
    {
        // name, setup at (0,0), from, to, result, swap records, sync records, pieces exchanged
        { "too far", Setup.None, new(0, 0), new(2, 0), SwapResult.SwapLock, 2, 0, false },
        { "diagonal", Setup.None, new(0, 0), new(1, 1), SwapResult.SwapLock, 2, 0, false },
        { "empty cell", Setup.None, new(3, 0), new(4, 0), SwapResult.SwapLock, 1, 0, false },
        { "wall on the shared edge", Setup.Wall, new(0, 0), new(1, 0), SwapResult.SwapLock, 2, 1, false },
        { "piece held by a cage", Setup.Cage, new(0, 0), new(1, 0), SwapResult.SwapLock, 2, 0, false },
        { "piece under a colour hider", Setup.ColourHider, new(0, 0), new(1, 0), SwapResult.SwapLock, 1, 1, false },
        { "colour hider filed after the piece", Setup.ColourHiderBelow, new(0, 0), new(1, 0), SwapResult.SwapLock, 1, 1, false },
        { "swapped into a piece under a colour hider", Setup.ColourHider, new(1, 0), new(0, 0), SwapResult.SwapLock, 1, 1, false },
        { "swapped into a piece with a colour hider filed after it", Setup.ColourHiderBelow, new(1, 0), new(0, 0), SwapResult.SwapLock, 1, 1, false },
        { "line, swapped from the right", Setup.None, new(1, 0), new(0, 0), SwapResult.SwapMatchSuccess, 2, 0, true },
        { "cell taken by a whole-cell obstacle", Setup.Nest, new(0, 0), new(1, 0), SwapResult.SwapLock, 1, 1, false },
        { "no line", Setup.None, new(2, 1), new(3, 1), SwapResult.SwapFailed, 2, 0, false },
        { "line", Setup.None, new(0, 0), new(1, 0), SwapResult.SwapMatchSuccess, 2, 0, true },
        { "two line bombs", Setup.LineBombs, new(0, 0), new(1, 0), SwapResult.SwapComboSuccess, 2, 0, false },
        { "mega bomb and a regular piece", Setup.MegaBombAndPiece, new(0, 0), new(1, 0), SwapResult.SwapComboSuccess, 2, 0, false },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void SwapOutcome(string name, Setup setup, Point from, Point to, SwapResult expected, int swapRecords, int syncRecords, bool exchanged)
    {
        _ = name;
        using var board = new PlayBoard(Rows);
        Prepare(board, setup);
        // Both pieces are looked up before the swap, since afterwards the cells may hold each
        // other's piece. The result is null for an empty cell, a nest or a bomb, because PieceAt
        // finds regular pieces only.
        var first = PieceAt(board, from);
        var second = PieceAt(board, to);
        var swap = new SwapLogicAction(from, to, FieldUpdateSettings.Default);

        swap.CommandExecute(board.Data, board.Data.Match3Logic);

        Assert.Equal(expected, swap.SwapResult);
        var slice = Assert.IsType<LogicLoggerData>(swap.Result);
        var records = slice.Values.SelectMany(t => t).ToList();
        Assert.Equal(swapRecords, records.OfType<SwapChange>().Count());
        // Sync records from other effects, or with no group, are left out of the count.
        Assert.Equal(syncRecords, records.OfType<Sync>().Count(s => s.Group?.ChangeEffectGroup.EffectType == EffectEnum.Swap));
        // The expected count comes from IsMove itself, so this checks that the counter agrees with
        // that rule, not which results count as moves.
        Assert.Equal(SwapLogicAction.IsMove(expected) ? 1 : 0, board.Grid.CountMoves);
        if (exchanged)
        {
            Assert.Equal((to, from), (first!.InfoParameters.Position, second!.InfoParameters.Position));
        }
        else if (first != null && second != null && expected != SwapResult.SwapComboSuccess)
        {
            // A refused or failed swap leaves both pieces where they were, even when two swap
            // records were logged, as in the "no line" row.
            Assert.Equal((from, to), (first.InfoParameters.Position, second.InfoParameters.Position));
        }

        if (setup == Setup.LineBombs)
        {
            // The record count was checked above, so this cannot pass on an empty list.
            Assert.All(records.OfType<SwapChange>(), r => Assert.Equal(EffectEnum.ComboLineAndLine, r.ChangeEffect.EffectType));
        }

        if (expected == SwapResult.SwapComboSuccess)
        {
            // A combo makes no match search: no match group in the slice.
            Assert.DoesNotContain(records, r => r.Group?.ChangeEffectGroup.EffectType == EffectEnum.Match);
        }
    }

    [Fact]
    public void SuccessfulSwapLogsTheSwapAndTheFirstWaveInOneSlice()
    {
        using var board = new PlayBoard(Rows);
        // The bottom row RBRR becomes BRRR, which puts reds at x 1 to 3.
        var swap = new SwapLogicAction(new Point(0, 0), new Point(1, 0), FieldUpdateSettings.Default);

        swap.CommandExecute(board.Data, board.Logic);

        var slice = Assert.IsType<LogicLoggerData>(swap.Result);
        // The slice must begin at the swap's own start tick, with no earlier history in it.
        Assert.Equal(swap.StartTickLoggerHistory, slice.Keys.Min());
        var records = slice.Values.SelectMany(t => t).ToList();
        // The swap has to come first in the log, ahead of the matches it causes.
        Assert.IsType<SwapChange>(records[0]);
        Assert.Contains(records, r => r.Group?.ChangeEffectGroup.EffectType == EffectEnum.Match);
    }

    // The swap takes its area from a walk over the board's cells: it must be the cells of the pieces the group of
    // colour-matching pieces lists, with either colour, a piece that kept its search read counted by what it kept.
    [Theory]
    [InlineData(Setup.None, false)]
    [InlineData(Setup.None, true)]
    [InlineData(Setup.ColourHider, true)]
    [InlineData(Setup.ColourHiderBelow, false)]
    [InlineData(Setup.Nest, true)]
    [InlineData(Setup.Cage, false)]
    [InlineData(Setup.LineBombs, true)]
    [InlineData(Setup.MegaBombAndPiece, false)]
    public void TheSwapsArea_IsTheCellsOfTheColourMatchingPiecesOfEitherColour(Setup setup, bool isReadKept)
    {
        using var board = new PlayBoard(Rows);
        Prepare(board, setup);
        if (isReadKept)
        {
            // Runs before the two changes below, so that pieces can carry a search read taken from
            // the untouched board.
            new MatchResultSearcher().ResetSearcher(board.Grid, board.Data.MatchPatternLibrary, (HashSet<Point>?)null);
        }

        // Recoloured and stopped from matching by colour through the board, which re-tests its groups.
        FieldGridControl.DynamicConversionFieldObject(
            board.Grid, PieceAt(board, new Point(3, 1))!, static o => o.InfoParameters.Color = ObjectColor.Blue, ChangeData.Empty, false);
        FieldGridControl.DynamicConversionFieldObject(
            board.Grid, PieceAt(board, new Point(1, 1))!, static o => o.StateParameters.IsUseColorForMatch.Current = false, ChangeData.Empty, false);
        var colors = (ObjectColor.Red, ObjectColor.Blue);

        var area = new HashSet<Point>(PointEqualityComparer.Instance);
        Match3Logic.AddCellsOfColors(board.Grid.SortedMainFieldObjects, colors, area);

        // The expected set is built from the match group, not from the sorted walk. Each piece is
        // reduced to a colour and a cell: the kept snapshot if there is one and its colour is not
        // -1, otherwise the live values. Pieces of neither colour are then dropped.
        var expected = FieldGridSearch.GetAllFieldObjectsByMatch(board.Grid, Matches.IsUseColorForMatch)
            .Select(static o => o is FieldObject { IsSnapshotKept: true, SnapshotColor: not -1 } kept
                ? ((ObjectColor)kept.SnapshotColor, kept.SnapshotCell)
                : (o.InfoParameters.Color, o.InfoParameters.Position))
            .Where(p => p.Item1 == colors.Item1 || p.Item1 == colors.Item2)
            .Select(static p => p.Item2)
            .ToHashSet(PointEqualityComparer.Instance);
        Assert.True(expected.SetEquals(area), string.Join(" ", area) + " against " + string.Join(" ", expected));
        // This piece is still red, so only its switched-off colour matching keeps it out.
        Assert.DoesNotContain(new Point(1, 1), area);
        // It was yellow before the recolouring, so a kept read with the old colour would lose this
        // cell.
        Assert.Contains(new Point(3, 1), area);
    }

    /// <summary>
    /// Gives the first regular piece on the cell, or null if there is none; obstacles and bombs
    /// sharing the cell are passed over.
    /// </summary>
    private static IFieldObject? PieceAt(PlayBoard board, Point cell) =>
        FieldGridSearch.GetAllFieldObjectsByPosition(board.Grid, cell, false)
            .FirstOrDefault(o => o.InfoParameters.Type == ObjectType.BaseRegular);

    /// <summary>
    /// Changes the board around (0,0). Rows that swap from (1,0) therefore meet the same obstacle
    /// on the target cell instead of the starting one.
    /// </summary>
    private static void Prepare(PlayBoard board, Setup setup)
    {
        var cell = new Point(0, 0);
        switch (setup)
        {
            case Setup.Wall:
                // Facing right from (0,0), the rope lies on the edge shared with (1,0).
                board.Piece(ObjectType.Rope, cell, new FOFSettings(FOFParameter.DirectionInPosition, Direction.Right));
                break;
            case Setup.Cage:
                board.Piece(ObjectType.Cage, cell);
                break;
            case Setup.ColourHider:
                board.Piece(ObjectType.ColoredBlocker, cell, ObjectColor.Red);
                break;
            case Setup.ColourHiderBelow:
                // Built step by step rather than with board.Piece, so that the layer and the cell
                // are set before the board files it.
                var hider = board.PieceFactory.CreateObject(ObjectType.ColoredBlocker, new FOFSettings(FOFParameter.Color, ObjectColor.Red));
                hider.InfoParameters.Layer = PieceAt(board, cell)!.InfoParameters.Layer - 1;
                hider.InfoParameters.Position = cell;
                FieldGridControl.AddFieldObject(board.Grid, hider);
                break;
            case Setup.Nest:
                // The regular piece goes first, so the nest does not share the cell with it.
                FieldGridControl.Remove(board.Grid, PieceAt(board, cell)!, false);
                board.Piece(ObjectType.Nest, cell);
                break;
            case Setup.LineBombs:
                Replace(board, cell, ObjectType.LineHorizontalBomb);
                Replace(board, new Point(1, 0), ObjectType.LineVerticalBomb);
                break;
            case Setup.MegaBombAndPiece:
                Replace(board, cell, ObjectType.MegaBomb);
                break;
        }
    }

    /// <summary>
    /// Needs a regular piece on the cell. A second call for the same cell would find none, as the
    /// bomb put there is of another type.
    /// </summary>
    private static void Replace(PlayBoard board, Point cell, ObjectType type)
    {
        FieldGridControl.Remove(board.Grid, PieceAt(board, cell)!, false);
        board.Piece(type, cell, ObjectColor.Red);
    }
}
