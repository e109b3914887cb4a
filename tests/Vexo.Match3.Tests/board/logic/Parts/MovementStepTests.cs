/*
 * Runs the movement part one step at a time and checks which pieces it destroys, sets off or
 * moves. Step opens a new history tick and then calls IsFieldObjectsCanMove, and the tests read
 * the log or the pieces afterwards. The cases cover exterminators that take pieces on their own
 * cell, armed pieces, a hidden object under an overlay, and pieces that walk a path. Where a test
 * changes the layer or movement of a piece already added, it removes the piece and adds it again
 * so that the grid files it anew.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.FieldObjects;
using Vexo.Core;
using Xunit;

namespace Vexo.Match3.Tests.Board.Logic.Parts;

public class MovementStepTests
{
    /// <summary>
    /// The result tells whether the step did something: true when a piece is taken or goes off,
    /// false when nothing was due.
    /// </summary>
    private static bool Step(PlayBoard board)
    {
        FieldGridLog.PushLastHistoryTick(board.Grid);
        return BindManager.GetInstance<IFieldObjectsMovePart>()!.IsFieldObjectsCanMove(board.Data);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ExterminatorEatsItsTargetsLowestLayerFirstInOneGroup(bool eatsItself)
    {
        using var board = new PlayBoard("B");
        var cell = new Point(3, 0);
        var catcher = board.Piece(ObjectType.CatchIngredient, cell);
        var upper = board.Piece(ObjectType.Ingredient, cell);
        var lower = board.Piece(ObjectType.Ingredient2, cell);
        lower.InfoParameters.Layer = 1;
        upper.InfoParameters.Layer = 3;
        // The layers were changed while both pieces were on the board, so each is taken off and
        // put back to be filed under its new layer.
        FieldGridControl.Remove(board.Grid, lower, true);
        FieldGridControl.AddFieldObject(board.Grid, lower);
        FieldGridControl.Remove(board.Grid, upper, true);
        FieldGridControl.AddFieldObject(board.Grid, upper);
        if (eatsItself)
        {
            // With its own type among the targets, the catcher is expected to go as well, ahead of
            // both ingredients.
            catcher.ExterminatorParameters!.TargetTypeGroup = [ObjectType.Ingredient, ObjectType.Ingredient2, ObjectType.CatchIngredient];
        }

        Assert.True(Step(board));

        var eaten = board.Changes.OfType<Destroy>().ToList();
        var expected = eatsItself
            ? new[] { ObjectType.CatchIngredient, ObjectType.Ingredient2, ObjectType.Ingredient }
            : [ObjectType.Ingredient2, ObjectType.Ingredient];
        Assert.Equal(expected, eaten.Select(d => d.Type));
        // One distinct group means the pieces share a single effect, however many were eaten.
        Assert.Single(eaten.Select(d => d.Group).Distinct());
        Assert.Equal(EffectEnum.ExterminatorsAction, eaten[0].Group!.ChangeEffectGroup.EffectType);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PathWalkerAndItsCatcherOnOneCellTakeEachOther_WhicheverComesFirst(bool walkerFirst)
    {
        using var board = new PlayBoard("B");
        var cell = new Point(3, 0);
        // The first made is the first in the exterminators' list.
        var types = walkerFirst
            ? new[] { ObjectType.CustomPathObject, ObjectType.CustomPathObjectCatcher }
            : [ObjectType.CustomPathObjectCatcher, ObjectType.CustomPathObject];
        var ids = types.Select(t => board.Piece(t, cell).InfoParameters.Id).Order().ToList();

        Assert.True(Step(board));

        var eaten = board.Changes.OfType<Destroy>().ToList();
        // The ids are sorted on both sides because the test asks only that both pieces go, not
        // which of them goes first.
        Assert.Equal(ids, eaten.Select(d => d.Id).Order());
        Assert.Single(eaten.Select(d => d.Group).Distinct());
        Assert.Equal(EffectEnum.ExterminatorsAction, eaten[0].Group!.ChangeEffectGroup.EffectType);
        Assert.DoesNotContain(FieldGridSearch.GetAllFieldObjectsByPosition(board.Grid, cell, false),
            o => o.InfoParameters.Type is ObjectType.CustomPathObject or ObjectType.CustomPathObjectCatcher);
    }

    [Fact]
    public void OnAStillBoard_OnlyArmedPiecesOnTheirLastDetonationGoOff_EachInAGroupOfItsOwn_StepAfterStep()
    {
        using var board = new PlayBoard("B");
        var last = new List<IFieldObject>();
        IFieldObject? waiting = null;
        for (var x = 0; x < 3; x++)
        {
            var piece = board.Piece(ObjectType.BaseRegular, new Point(x, 0), ObjectColor.Red);
            var trigger = piece.TriggerTargetParameters!;
            trigger.ArmedCount = 1;
            // All three pieces are armed alike and differ only here: those at x 0 and 2 are on
            // their last detonation, the middle one is not.
            trigger.DetonationType = x == 1 ? ObjectDetonationType.ImmediatelyDetonation : ObjectDetonationType.LastDetonation;
            // The trigger values were changed after the piece was added, so it is passed through
            // the grid again before the step.
            FieldGridControl.DynamicConversionFieldObject(board.Grid, piece, null, ChangeData.Empty, false);
            if (x != 1)
            {
                last.Add(piece);
            }
            else
            {
                waiting = piece;
            }
        }

        var ids = last.Select(p => p.InfoParameters.Id).ToList();
        Assert.True(Step(board));

        var destroyed = board.Changes.OfType<Destroy>().ToList();
        // The ids were gathered from left to right, so this checks the order of destruction as
        // well as the pieces.
        Assert.Equal(ids, destroyed.Select(d => d.Id));
        // Two destroyed pieces in two groups: each goes off on its own and not as part of a shared
        // blast.
        Assert.Equal(2, destroyed.Select(d => d.Group).Distinct().Count());

        // The armed piece that is not on its last detonation waits on, step after step.
        var waitingId = waiting!.InfoParameters.Id;
        // The result is not checked, since the only question is whether the middle piece survives
        // another step.
        Step(board);
        Assert.DoesNotContain(board.Changes.OfType<Destroy>(), d => d.Id == waitingId);
        Assert.True(waiting.IsPartAlive);
    }

    [Fact]
    public void HiddenObjectIsSetOffInTheStepAfterItsLastOverlayGoes()
    {
        using var board = new PlayBoard("B");
        var hidden = board.Piece(ObjectType.HiddenObject, new Point(2, 0));
        hidden.ShapeParameters ??= board.PieceFactory.Composition<IShapeParameters>();
        // The shape covers (2, 0) and (3, 0), and the overlay lies on the second cell, so checking
        // only the object's own position would miss it.
        hidden.ShapeParameters.CustomShape = [Point.Zero, new Point(1, 0)];
        var overlay = board.Piece(ObjectType.HiddenObjectOverlay, new Point(3, 0));

        Assert.False(Step(board));

        FieldGridControl.Remove(board.Grid, overlay, false);
        Assert.True(Step(board));
        // Any change that carries the object's id will do; the test does not fix what kind it is.
        Assert.Contains(board.Changes, c => c.Id == hidden.InfoParameters.Id);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void PathWalkerStepsOnlyOntoAFreeFloor(bool floor, bool fallingPiece, bool moves)
    {
        using var board = new PlayBoard("B");
        var target = new Point(4, 0);
        // A free floor lets the walker move, a missing floor holds it back, and so does a floor
        // with a falling piece on it.
        if (floor)
        {
            board.Piece(ObjectType.BaseCell, target);
        }

        if (fallingPiece)
        {
            board.Piece(ObjectType.BaseRegular, target, ObjectColor.Red);
        }

        // The walker is a plain cell given movement by hand. Its path has one step, from (3, 0) to
        // (4, 0).
        var walker = board.Piece(ObjectType.BaseCell, new Point(3, 0));
        walker.MoveableParameters = board.PieceFactory.Composition<IMoveableParameters>();
        walker.MoveableParameters.IsEnable = true;
        walker.MoveableParameters.MoveType = MoveType.CustomPathBeforeGravity;
        walker.MoveableParameters.PathPoints = [new Point(1, 0)];
        // The movement was attached after the piece was added, so it is added again for the grid
        // to file it as a walker.
        FieldGridControl.Remove(board.Grid, walker, true);
        FieldGridControl.AddFieldObject(board.Grid, walker);

        Step(board);

        Assert.Equal(moves ? target : new Point(3, 0), walker.InfoParameters.Position);
        // The counter advances only with a real step; a blocked walker stays at 0 and keeps its
        // path step for later.
        Assert.Equal(moves ? 1 : 0, walker.MoveableParameters.CurrentPathPoints);
    }
}
