/*
 * Plays portal passes and belt moves on a test stage and checks where the piece, its clone and the
 * masks stand in the first frame, at the end and after a forced clean-up. A test places its
 * pieces, plays the changes and steps a frame so that the effect sets up its views. It copies what
 * it needs before letting the effect settle, because finishing moves the piece home and empties
 * the effect's lists. xUnit builds a new instance for each test, so tests do not share a stage. A
 * fall lowers Y, both in cells and in view units.
 */
using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Fx;
using Vexo.Board.Model.Changes;
using Vexo.Board.View.Objects;
using Vexo.Core;
using Vexo.Engine.Drawing;
using Vexo.Tests.Board.Kit;
using Xunit;

namespace Vexo.Tests.Board.Fx;

/// <summary>Pieces shown in two halves as they pass a pair of portals: falling through teleports and carried by belts.</summary>
public sealed class PortalPassTests : IDisposable
{
    private readonly EffectStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>A piece at <paramref name="from"/> passing to <paramref name="to"/>, with the two portal objects.</summary>
    private (FieldObjectData Piece, Change[] Changes) Pass(Point from, Point to, Direction moveIn, Direction moveOut)
    {
        // The piece is placed first because the portal change must carry its id. The two teleports
        // are placed as objects of their own and also handed to the effect, after the portal
        // change.
        var piece = _stage.Place(TestChanges.Create(from));
        var portal = TestChanges.Portal(from, to, moveIn, moveOut).Of(piece.Id);
        var entry = TestChanges.Sync(from, ObjectType.Teleport);
        var exit = TestChanges.Sync(to, ObjectType.Teleport);
        _stage.Place(entry);
        _stage.Place(exit);
        return (piece, [portal, entry, exit]);
    }

    /// <summary>The active copies of the piece's view that belong to no piece.</summary>
    private List<FieldObjectView> Clones(FieldObjectData piece)
    {
        // A clone is recognised by having the same scene object name as the piece's view while not
        // being the view of any piece in the field cache. Inactive views are left out, so a copy
        // that has been recycled no longer counts.
        var own = (FieldObjectView)piece.FieldObjectView!;
        var pieces = _stage.Layers.CacheObjectsInField.Values.Select(d => d.FieldObjectView).ToHashSet();
        return _stage.Layers.Transform.GetComponentsInChildren<FieldObjectView>()
            .Where(v => !pieces.Contains(v) && v.SceneObject.Name == own.SceneObject.Name && v.SceneObject.ActiveInHierarchy).ToList();
    }

    [Fact]
    public void FallThroughPortals_PieceComesOutOneCellBeforeItsCell_CloneGoesOneCellIn_ThenTheCloneIsRecycled()
    {
        var (piece, changes) = Pass(new Point(2, 6), new Point(6, 3), Direction.Down, Direction.Down);
        var fx = (FxPortalMove)_stage.Play(EffectEnum.PortalMove, changes);

        // One frame is enough for the effect to create the clone and masks. Positions are copied
        // here, since after settling the piece is in its own cell and the clone is gone.
        _stage.Frame();
        var clone = Assert.Single(Clones(piece));
        var pieceAt = EffectStage.Flat(piece);
        var cloneStart = EffectStage.Flat(clone.Transform.LocalPosition);
        Assert.Equal(ShaderEffect.MaskedOutside, piece.FieldObjectView!.Material!.Shader.Effect);
        Assert.Equal(ShaderEffect.MaskedOutside, clone.Material!.Shader.Effect);
        Assert.Equal(2, fx.AdditionalFxs!.Count);

        _stage.Settle("portal pass");

        // The exit is (6, 3) and the piece leaves it downward, so it starts one cell above, at (6,
        // 4), while the clone starts in the old cell (2, 6). The 60 units of slack cover the
        // movement already made in the first frame.
        Assert.True(Vector2.Distance(pieceAt, _stage.At(new Point(6, 4))) < 60f, $"piece started at {pieceAt}");
        Assert.True(Vector2.Distance(cloneStart, _stage.At(new Point(2, 6))) < 60f, $"clone started at {cloneStart}");
        Assert.Equal(_stage.At(new Point(6, 3)), EffectStage.Flat(piece));
        Assert.Empty(Clones(piece));
        // A view without a material passes too, because null differs from MaskedOutside; what
        // matters is that the mask shader does not outlive the pass.
        Assert.NotEqual(ShaderEffect.MaskedOutside, piece.FieldObjectView!.Material?.Shader.Effect);
        Assert.Empty(fx.AdditionalFxs);
        Assert.Contains("teleporters_used", _stage.Heard);
    }

    [Fact]
    public void PassFollowedByAFall_HandsItsSpeedOn_WithoutLanding_AndTheLastFallLands()
    {
        var (piece, changes) = Pass(new Point(2, 6), new Point(6, 4), Direction.Down, Direction.Down);
        _stage.PlayAt(1, EffectEnum.PortalMove, changes);
        _stage.PlayAt(2, EffectEnum.Default, TestChanges.Move(new Point(6, 4), new Point(6, 3)).Of(piece.Id));
        var root = piece.GetRootTransform()!;
        var squashedAtExit = false;
        // The loop stops when no effect is left or after 120 frames; the count is asserted
        // afterwards, so running into the limit fails the test.
        for (var frame = 0; frame < 120 && _stage.Controller.CurrentFxCount > 0; frame++)
        {
            _stage.Frame();
            var y = EffectStage.Flat(piece).Y;
            // A landing shows as a root scaled flatter and wider. It counts only while the piece
            // is more than 20 units above (6, 3), so a squash at the exit (6, 4) is caught and the
            // proper landing in the last cell is not.
            squashedAtExit |= y > _stage.At(new Point(6, 3)).Y + 20f && root.LocalScale.Y < 0.99f && root.LocalScale.X > 1.01f;
        }

        Assert.Equal(0, _stage.Controller.CurrentFxCount);
        Assert.False(squashedAtExit);
        Assert.Equal(_stage.At(new Point(6, 3)), EffectStage.Flat(piece));
        // Two moves are played but only one landing may be heard, which shows that the pass gave
        // way to the fall without a stop.
        Assert.Equal(1, _stage.Heard.Count(s => s == "elements_falling"));
    }

    [Fact]
    public void PassIntoACellAnotherPieceIsLeaving_TakesThatPiecesSpeed()
    {
        // This piece is still falling out of (6, 3) when the pass into that cell begins, so there
        // is a speed to take over.
        var ahead = _stage.Place(TestChanges.Create(new Point(6, 3)));
        var fall = (FxMove)_stage.PlayAt(1, EffectEnum.Default, TestChanges.Move(new Point(6, 3), new Point(6, 2)).Of(ahead.Id));
        const float speed = 1800f;
        fall.Speed = speed;
        _stage.Frame();
        var (piece, changes) = Pass(new Point(2, 6), new Point(6, 3), Direction.Down, Direction.Down);
        _stage.Play(EffectEnum.PortalMove, changes);
        // The start is read after the effect is played but before its first frame. At 1800 units a
        // second and 60 frames a second, one frame is 30 units; 90 percent of that, 27, must be
        // covered within the two frames that follow.
        var start = EffectStage.Flat(piece);
        _stage.Frame();
        _stage.Frame();

        Assert.True(start.Y - EffectStage.Flat(piece).Y >= speed / 60f * 0.9f, $"moved {start.Y - EffectStage.Flat(piece).Y} at {speed}");
    }

    [Fact]
    public void FieldClosingMidPass_ReturnsTheCloneAndTheMasks()
    {
        var (piece, changes) = Pass(new Point(2, 6), new Point(6, 3), Direction.Down, Direction.Down);
        var fx = _stage.Play(EffectEnum.PortalMove, changes);
        _stage.Frame();
        // The list is copied because the effect may empty its own on clean-up, and the masks must
        // still be at hand to check that each was removed.
        var masks = fx.AdditionalFxs!.ToList();

        _stage.Controller.CleanAllFx();
        _stage.Frame();

        Assert.Empty(Clones(piece));
        Assert.All(masks, m => Assert.True(m.IsRemoved));
    }

    [Fact]
    public void BeltGroupOfOnlySlides_MakesNoCloneNorMask_AndEndsWithEveryPieceInItsCell()
    {
        // The two pieces form a chain: the first slides into the cell that the second leaves in
        // the same effect.
        var a = _stage.Place(TestChanges.Create(new Point(1, 4)));
        var b = _stage.Place(TestChanges.Create(new Point(2, 4)));
        var fx = (FxConveyorMove)_stage.Play(EffectEnum.ConveyorMove,
            TestChanges.Move(new Point(1, 4), new Point(2, 4)).Of(a.Id), TestChanges.Move(new Point(2, 4), new Point(3, 4)).Of(b.Id));

        _stage.Frame();
        Assert.Empty(fx.Clones);
        // Without a portal in the group the mask list is not even created, so it is null here,
        // unlike after a portal pass, where it exists and is empty.
        Assert.Null(fx.AdditionalFxs);
        _stage.Settle("belt slide");

        Assert.Equal(_stage.At(new Point(2, 4)), EffectStage.Flat(a));
        Assert.Equal(_stage.At(new Point(3, 4)), EffectStage.Flat(b));
    }

    [Fact]
    public void BeltThroughPortals_PieceStartsOneCellLeftOfItsCell_CloneIsRecycledOneCellPastTheOld_MasksGoWithTheGroup()
    {
        // One group mixes a portal pass with an ordinary slide, so exactly one clone and two masks
        // are expected for its two pieces.
        var piece = _stage.Place(TestChanges.Create(new Point(7, 2)));
        var other = _stage.Place(TestChanges.Create(new Point(3, 2)));
        var fx = (FxConveyorMove)_stage.Play(EffectEnum.ConveyorMove,
            TestChanges.Portal(new Point(7, 2), new Point(1, 5), Direction.Right, Direction.Right).Of(piece.Id),
            TestChanges.Move(new Point(3, 2), new Point(3, 1)).Of(other.Id));

        _stage.Frame();
        var clone = Assert.Single(fx.Clones);
        var pieceAt = EffectStage.Flat(piece);
        Assert.Equal(2, fx.AdditionalFxs!.Count);
        var maskAt = fx.AdditionalFxs.Select(m => EffectStage.Flat(m.Transform.LocalPosition)).ToList();
        Vector2 cloneLast = default;
        // The clone's position is read before each step, so when the loop ends the value is from
        // the last frame in which the effect still held the clone.
        while (fx.Clones.Count > 0)
        {
            cloneLast = EffectStage.Flat(clone.Transform.LocalPosition);
            _stage.Frame();
        }

        _stage.Settle("belt through portals");

        Assert.True(Vector2.Distance(pieceAt, _stage.At(new Point(0, 5))) < 60f, $"piece started at {pieceAt}");
        // Moving right into (1, 5) starts the piece at (0, 5), and moving right out of (7, 2)
        // takes the clone to (8, 2). The masks must stand exactly on these two outer cells, while
        // the moving views get 60 units of slack.
        Assert.Contains(_stage.At(new Point(0, 5)), maskAt);
        Assert.Contains(_stage.At(new Point(8, 2)), maskAt);
        Assert.True(Vector2.Distance(cloneLast, _stage.At(new Point(8, 2))) < 60f, $"clone last seen at {cloneLast}");
        Assert.Equal(_stage.At(new Point(1, 5)), EffectStage.Flat(piece));
        Assert.Empty(Clones(piece));
        Assert.Empty(fx.AdditionalFxs);
        Assert.NotEqual(ShaderEffect.MaskedOutside, piece.FieldObjectView!.Material?.Shader.Effect);
    }

    [Fact]
    public void BeltClosingMidMove_ReturnsItsClones()
    {
        var piece = _stage.Place(TestChanges.Create(new Point(7, 2)));
        var fx = (FxConveyorMove)_stage.Play(EffectEnum.ConveyorMove,
            TestChanges.Portal(new Point(7, 2), new Point(1, 5), Direction.Right, Direction.Right).Of(piece.Id));
        _stage.Frame();

        _stage.Controller.CleanAllFx();

        _stage.Frame();

        // Both sides are checked: the effect has let go of the clone, and no active copy is left
        // on the layers.
        Assert.Empty(fx.Clones);
        Assert.Empty(Clones(piece));
    }
}
