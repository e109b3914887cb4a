/*
 * Checks what one gravity step does to small boards: straight falls, slides past blockers and
 * generator spawns. Each test builds a FlowBoard and runs Pass, which rebuilds the flow and then
 * calls MakeMove, except where a mark must be set between the two. The resulting picture is
 * compared, and often the change log as well, whose order shows which move was made first. Pieces
 * here advance one cell per pass, so longer falls are followed pass by pass.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Conditions;
using Vexo.Board.Model.Flow;
using Vexo.Core;

namespace Vexo.Match3.Tests.Board.Model.Flow;

public class FlowStepTests
{
    [Fact]
    public void MakeMove_FullColumnOverAGap_MovesEachPieceOneCellWithOneMoveRecord()
    {
        // Four rows put a at y = 3 and the gap at y = 0.
        var board = FlowBoard.Parse("a", "b", "c", ".");

        Assert.True(board.Pass());

        Assert.Equal(new[] { ".", "a", "b", "c" }, board.Picture());
        Assert.Equal(3, board.LastPassChanges.Count);
        Assert.All(board.LastPassChanges, change =>
        {
            var move = Assert.IsType<Move>(change);
            Assert.Equal(move.FromPosition + Point.Down, move.Position);
        });
        // The piece nearest the gap goes first, since each one needs the cell below it emptied: c,
        // then b, then a, all within one pass.
        Assert.Equal("cba", string.Concat(board.LastPassChanges.Select(c => board.NameOf(c.Id))));
        Assert.False(board.Pass());
    }

    /// <summary>
    /// The piece has layer 2 and the placeholder layer 0, and a cell lists its objects from the
    /// highest layer down. A side blocker of layer 5 therefore stands before the piece, and one of
    /// layer 1 after it.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { 5, 2, 0 })]
    [InlineData(2, new[] { 2, 2, 0 })]
    [InlineData(1, new[] { 2, 1, 0 })]
    public void MakeMove_MovedPiece_IsFiledByLayerInItsNewCellOnlyAndMarkedMoving(int sideBlockerLayer, int[] expectedLayers)
    {
        var board = FlowBoard.Parse("a", ".", ".");
        // The blocker closes only the left side of the middle cell, so the piece can still fall in
        // from above and out below.
        var blocker = board.AddBlocker(new Point(0, 1), Direction.Left, sideBlockerLayer);
        var piece = FieldGridSearch.GetAllFieldObjectsByPosition(board.Grid, new Point(0, 2), false)
            .Single(o => o.MoveableParameters?.MoveType == MoveType.ByGravity);

        Assert.True(board.Pass());

        Assert.Equal(new Point(0, 1), piece.InfoParameters.Position);
        Assert.True(piece.MoveableParameters!.IsMoveDone);
        var target = FieldGridSearch.GetAllFieldObjectsByPosition(board.Grid, new Point(0, 1), false);
        Assert.Equal(expectedLayers, target.Select(o => o.InfoParameters.Layer));
        // Among equal layers the newest filing stands first.
        Assert.Equal(sideBlockerLayer == 2 ? 0 : Array.IndexOf(expectedLayers, 2), target.IndexOf(piece));
        Assert.Contains(blocker, target);
        Assert.DoesNotContain(piece, FieldGridSearch.GetAllFieldObjectsByPosition(board.Grid, new Point(0, 2), false));

        // The cells read the moved piece where it was filed: it falls on into the bottom cell.
        Assert.True(board.Pass());
        Assert.Equal(new[] { ".", ".", "a" }, board.Picture());
        Assert.DoesNotContain(piece, FieldGridSearch.GetAllFieldObjectsByPosition(board.Grid, new Point(0, 1), false));
    }

    [Fact]
    public void MakeMove_StraightMovesComeBeforeASlide()
    {
        // Piece a stands on the blocker and could slide down to either side, while b can fall
        // straight into the right-hand cell. Because b moves first, that cell is taken and a goes
        // left.
        var board = FlowBoard.Parse(
            ".ab",
            ".X.",
            "...");

        Assert.True(board.Pass());

        Assert.Equal(new[] { "...", "aXb", "..." }, board.Picture());
        Assert.Equal("ba", string.Concat(board.LastPassChanges.Select(c => board.NameOf(c.Id))));
    }

    [Fact]
    public void Slides_FromBothSides_TakeUpLeftFirstThenRotate()
    {
        // The middle cell has no cell above it, so it is fed only by slides from a and b, which
        // both rest on blockers.
        var board = FlowBoard.Parse(
            "c d",
            "a b",
            "X.X",
            " . ");

        board.Pass();
        Assert.Equal(new[] { ". d", "c b", "XaX", " . " }, board.Picture());

        // Piece a drops to the bottom first, which frees the middle cell within the same pass. It
        // is now the right side's turn, so b slides in although c waits on the left.
        board.Pass();
        Assert.Equal(new[] { ". .", "c d", "XbX", " a " }, board.Picture());
    }

    /// <summary>
    /// The slide from (1, 1) to (0, 0) goes left and down. That is forward for a source road whose
    /// gravity is Left, but backward for one whose gravity is Up, so there the piece stays.
    /// </summary>
    [Theory]
    [InlineData(Direction.Left, true)]
    [InlineData(Direction.Up, false)]
    public void Slide_FromARoadOfAnotherGravity_OnlyForwardAlongThatGravity(Direction neighbourGravity, bool slides)
    {
        var board = FlowBoard.Parse();
        board.AddPlaceholder(new Point(0, 0));
        board.AddPlaceholder(new Point(1, 1), neighbourGravity);
        board.AddPiece(new Point(1, 1), 'p');

        Assert.Equal(slides, board.Pass());
        Assert.Equal(slides ? new[] { " .", "p " } : new[] { " p", ". " }, board.Picture());
    }

    [Theory]
    [InlineData(false, new[] { "..", "Xa" })]
    [InlineData(true, new[] { "aX", "X." })]
    public void Slide_IntoARoadWhoseFirstCellIsClosed_IsNotTaken(bool isFirstCellClosed, string[] expected)
    {
        var board = FlowBoard.Parse(
            "a.",
            "X.");
        if (isFirstCellClosed)
        {
            // The closed cell is the top of the right-hand column. The cell under it, where a
            // would land, is still free, yet a must stay.
            board.AddTravellingBlocker(new Point(1, 1), Point.Down);
        }

        board.Pass();

        Assert.Equal(expected, board.Picture());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Slide_FromARoadLeadingIntoAPortal_WaitsForThePortalRoundEvenWithNoPortalExit(bool isMarked)
    {
        // Only the late round, which may use portal paths, takes a slide from a road marked as leading into a
        // portal; a board without portal exits must still run it while such a mark stands.
        var board = FlowBoard.Parse(
            "a.",
            "X.");
        // The steps of Pass are called one by one here, because the mark has to be written after
        // the flow is built and before the move; Pass would run Update again and could lose it.
        board.Update();
        board.Model.GetTrafficCell(new Point(0, 1))!.RoadSegment!.IsHavePortalIn = isMarked;

        Assert.True(FieldGridTrafficControl.MakeMove(board.Grid, board.LogicData, board.Generation));

        Assert.Equal(new[] { "..", "Xa" }, board.Picture());
    }

    [Fact]
    public void MakeMove_ARoadEmptiedByALaterRoad_MovesOnInTheSameStep()
    {
        // The column is scanned first (no sources into it) and finds nothing; the row below then takes the column's
        // last piece, and the column's next scan in the step must see its emptied cell.
        var board = FlowBoard.Parse();
        board.AddPlaceholder(new Point(0, 2));
        board.AddPlaceholder(new Point(0, 1));
        board.AddPiece(new Point(0, 2), 'a');
        board.AddPiece(new Point(0, 1), 'b');
        for (var x = 0; x < 3; x++)
        {
            // The row along y = 0 pulls to the right and starts under the column, so b enters it
            // at (0, 0) and a then drops to (0, 1).
            board.AddPlaceholder(new Point(x, 0), Direction.Right);
        }

        Assert.True(board.Pass());

        Assert.Equal(new[] { ".  ", "a  ", "b.." }, board.Picture());
        Assert.Equal("ba", string.Concat(board.LastPassChanges.Select(c => board.NameOf(c.Id))));
    }

    [Fact]
    public void Generator_SpawnsOnlyIntoItsFreeCellAndTellsTheLastOne()
    {
        // The first spawn arrives already marked as moved, so it stays in the generator cell for
        // that pass. In the second pass it falls to the bottom and a new piece takes its place,
        // which fills the board; that spawn is the last, and the third pass changes nothing.
        var board = FlowBoard.Parse("G", ".");

        Assert.True(board.Pass());
        Assert.Equal(new[] { "*", "." }, board.Picture());
        Assert.IsType<Create>(Assert.Single(board.LastPassChanges));

        Assert.True(board.Pass());
        Assert.Equal(new[] { "*", "*" }, board.Picture());

        Assert.False(board.Pass());
        Assert.Equal(new[] { (new Point(0, 1), false), (new Point(0, 1), true) }, board.Generation.Spawns);
    }

    // The walk that finds the flag is left out only for a part that reads it with conditions alone, on a board
    // without any: every other spawn is told whether it is the last.
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, true)]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    public void Generator_TellsTheLastSpawnUnlessNothingReadsIt(bool hasCondition, bool isReadOnlyWithConditions, bool isTold)
    {
        var board = FlowBoard.Parse("G", ".");
        board.Generation.IsLastGenerationReadOnlyWithConditions = isReadOnlyWithConditions;
        if (hasCondition)
        {
            board.Grid.GenerationConditions.Add(new ConditionItem([ObjectType.Leaf], null, 0, 0, 3, 0, 0, 0, 0, 1, ConditionAttribute.None));
        }

        Assert.True(board.Pass());
        Assert.True(board.Pass());
        Assert.False(board.Pass());

        // The pieces spawned must be the same in all four cases; only the flag may differ, and it
        // is left unchecked where the flow need not find it.
        Assert.Equal(new[] { "*", "*" }, board.Picture());
        Assert.Equal(new[] { new Point(0, 1), new Point(0, 1) }, board.Generation.Spawns.Select(s => s.Cell));
        if (isTold)
        {
            Assert.Equal(new[] { false, true }, board.Generation.Spawns.Select(s => s.IsLastGeneration));
        }
    }

    [Fact]
    public void GeneratorCell_TakesNoSlide()
    {
        // The generator cell lies diagonally below a, which rests on a blocker, so a slide would
        // otherwise be its only way on. The '*' shows that the cell was filled by its own spawn
        // and not by a.
        var board = FlowBoard.Parse(
            "a ",
            "XG");

        board.Pass();

        Assert.Equal(new[] { "a ", "X*" }, board.Picture());
    }
}
