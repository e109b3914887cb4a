/*
 * Runs two equal triggers on separate parts of one board, puts a piece in reach of the second
 * between the two runs, and checks that the second run touches it. Runs builds the pair of
 * triggers, and Target gives the cell of the late piece and the action that makes it reachable.
 * Both runs must share the same board and the first must finish before the piece is added, because
 * the test is about what the board still assumes after a run that found nothing.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Destruction;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Rules.Triggers;
using Vexo.Core;

namespace Vexo.Match3.Tests.Board.Rules.Triggers;

/// <summary>
/// A match or a blast skips its fragile neighbours and the edges it crosses while the board holds nothing they could
/// set off. A piece that could, filed or converted after a run that found none, is set off by the next run.
/// </summary>
public sealed class LateReachablePieceTests
{
    public enum Reach
    {
        MatchNeighbour,
        EdgeBetweenMatchedCells,
        SplashNeighbour,
        EdgeCrossedByBlast,
    }

    /// <summary>
    /// Four reaches with two ways of arriving give eight cases. A new Reach member gets its two
    /// cases without further work, but it falls to the default arms of Runs and Target, the
    /// horizontal blast and the wall, until it has its own.
    /// </summary>
    public static TheoryData<Reach, bool> Cases()
    {
        var data = new TheoryData<Reach, bool>();
        foreach (var reach in Enum.GetValues<Reach>())
        {
            data.Add(reach, false);
            data.Add(reach, true);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void PieceThatArrivesAfterARunFoundNone_IsSetOffByTheNextRun(Reach reach, bool isConverted)
    {
        using var board = new TriggerBoard();
        // Two runs side by side, the first before the piece can be reached, the second after.
        var (first, second) = Runs(board, reach);
        // Nothing is placed yet. Only the cell and the action are chosen here, so the first run
        // still finds a board without the late piece.
        var (cell, make) = Target(board, reach);
        board.Queue(first);
        board.RunChain();

        IFieldObject target;
        if (isConverted)
        {
            // Here the piece is filed while it reacts to nothing and becomes reachable only
            // through the conversion. In the other branch the action runs before filing, so the
            // piece is reachable from the moment it enters the grid.
            target = board.Add(ObjectType.StaticObstacle, cell.x, cell.y, layer: 0, condition: TriggerConditionMask.None, fragile: false, useColor: false);
            FieldGridControl.DynamicConversionFieldObject(board.Grid, target, make, ChangeData.Empty, false);
        }
        else
        {
            target = board.Add(ObjectType.StaticObstacle, cell.x, cell.y, layer: 0, condition: TriggerConditionMask.None, fragile: false, useColor: false,
                beforeFiling: make);
        }

        board.Queue(second);
        board.RunChain();

        // Any entry for the piece will do, since the reaches don't all log the same kind of
        // change.
        Assert.Contains(board.Changes, c => c.Id == target.InfoParameters.Id);
    }

    private static (BaseTrigger First, BaseTrigger Second) Runs(TriggerBoard board, Reach reach)
    {
        switch (reach)
        {
            // Rows 0 and 2 are both filled up front. The late piece then goes to (1, 3), next to
            // row 2 only, or to (0, 2), whose right edge lies between two cells matched by the
            // second run.
            case Reach.MatchNeighbour:
            case Reach.EdgeBetweenMatchedCells:
                Row(board, 0);
                Row(board, 2);
                return (new MatchTrigger(Match(0), SourceOfChange.Empty), new MatchTrigger(Match(2), SourceOfChange.Empty));
            // The late piece at (3, 0) is next to the blast at (2, 0) and three cells from the one
            // at (0, 0), so only the second can splash it.
            case Reach.SplashNeighbour:
                board.Regular(0, 0);
                board.Regular(2, 0);
                return (Blast(board, new Point(0, 0), DestructionStruct.SelfOnly()), Blast(board, new Point(2, 0), DestructionStruct.SelfOnly()));
            default:
                // Each line runs along its own row. The wall on the right of (1, 2) is crossed by
                // the blast in row 2, never by the one in row 0.
                var line = new DestructionFactory().GetDestructionStruct(DestructionShape.Horizontal, 0)!;
                return (Blast(board, new Point(0, 0), line), Blast(board, new Point(0, 2), line));
        }
    }

    // The cell of the late piece and what makes it reachable by the second run only.
    private static (Point Cell, Action<IFieldObject> Make) Target(TriggerBoard board, Reach reach) => reach switch
    {
        Reach.MatchNeighbour => (new Point(1, 3), o => o.TriggerTargetParameters!.TriggerCondition = TriggerConditionMask.FragileMatch),
        Reach.EdgeBetweenMatchedCells => (new Point(0, 2), o => Wall(board, o)),
        Reach.SplashNeighbour => (new Point(3, 0), o => o.TriggerTargetParameters!.TriggerCondition = TriggerConditionMask.FragileSplash),
        _ => (new Point(1, 2), o => Wall(board, o)),
    };

    /// <summary>
    /// A wall occupies an edge of its cell, not the cell itself, so it is reached when a match or a
    /// blast spans that edge. It also needs the Blast condition, because the piece was created with
    /// none.
    /// </summary>
    private static void Wall(TriggerBoard board, IFieldObject piece)
    {
        board.MakeWall(piece, Direction.Right);
        piece.TriggerTargetParameters!.TriggerCondition = TriggerConditionMask.Blast;
    }

    private static void Row(TriggerBoard board, int y)
    {
        for (var x = 0; x < 3; x++)
        {
            board.Regular(x, y);
        }
    }

    /// <summary>
    /// PatternColor is red to agree with the pieces that Row places.
    /// </summary>
    private static MatchResult Match(int y) => new()
    {
        MatchPositions = [new Point(0, y), new Point(1, y), new Point(2, y)],
        PatternName = "Line3",
        PatternColor = ObjectColor.Red,
    };

    private static PointDestroyTrigger Blast(TriggerBoard board, Point at, DestructionStruct structure) =>
        new(at, structure, board.NewChange(), null, null);
}
