/*
 * Plays frog trips through an EffectStage and checks what is left on the board afterwards:
 * position, turn, colour, views, sounds and animator states. In the trip tests PlaceFrog comes
 * first, because Hop stamps the placed frog's id on a move and Watch reads its animator. Play
 * starts the first group and PlayAt queues later steps for the same frog, so one effect hands it
 * to the next. Watch or Settle then runs frames until the effects are done, and the asserts read
 * the result. Gravity is set through a static call before each test.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Fx;
using Vexo.Board.Model.Changes;
using Vexo.Board.View.Modules;
using Vexo.Board.View.Objects;
using Vexo.Core;
using Vexo.Tests.Board.Kit;
using Vexo.Tests.Board.View.Modules;
using Xunit;

namespace Vexo.Tests.Board.Fx;

/// <summary>
/// A frog's trip played hop by hop on a board falling down: a frog at (4, 4) facing up leaves its cell (a piece
/// reappears there), hops on, passes portals, lands on a piece and takes its colour, or leaps off the board; a
/// transformer makes one.
/// </summary>
public sealed class FrogEffectsTests : IDisposable
{
    private static readonly Point Home = new(4, 4);
    private static readonly VectorNear Near = new(1f);
    private readonly EffectStage _stage = new();
    /// <summary>
    /// Watch adds a name when it differs from the last one, so frames reading IsMoving, IsMoving,
    /// Jump leave two entries, not three.
    /// </summary>
    private readonly List<string> _states = new();
    private FieldObjectData _frog = null!;
    /// <summary>
    /// The frog's parent as it stood right after placing; the landing test compares against it to
    /// prove the frog returns to the same layer.
    /// </summary>
    private Vexo.Engine.Scene.Transform? _objectLayer;

    public FrogEffectsTests() => FrogModuleTests.SetGravity(Direction.Down);

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// The cross is sx*ty - sy*tx. Heading (0, 1) with step (-1, 0) gives 0*0 - 1*(-1) = 1, so
    /// Left; step (1, 0) gives -1, so Right. Going straight on and turning back both give 0, which
    /// comes out as Down.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 1, Direction.Down)]
    [InlineData(0, 1, 0, -1, Direction.Down)]
    [InlineData(0, 1, -1, 0, Direction.Left)]
    [InlineData(0, 1, 1, 0, Direction.Right)]
    [InlineData(1, 0, 0, 1, Direction.Left)]
    [InlineData(1, 0, 0, -1, Direction.Right)]
    public void Turn_IsTheSignOfTheCrossOfTheHeadingAndTheNewStep(float sx, float sy, float tx, float ty, Direction turn) =>
        Assert.Equal(turn, FxFrog.GetRelativeDirection(new(sx, sy), new(tx, ty)));

    /// <summary>
    /// The first hop is the same move in both cases; what changes its sound and state is the flight
    /// queued behind it. That flight has to be queued before frames run, so that the hop can find
    /// it.
    /// </summary>
    [Theory]
    [InlineData(false, FxFrog.RunSound, "IsMoving")]
    [InlineData(true, FxFrog.JumpSound, "Jump")]
    public void FirstHop_RunsAlone_OrJumpsIntoAFlight(bool flies, string sound, string state)
    {
        PlaceFrog();
        var left = TestChanges.Create(Home);
        _stage.Play(EffectEnum.FrogJump, left, Hop(Home, new Point(4, 5)));
        if (flies)
        {
            _stage.PlayAt(2, EffectEnum.FrogFly, Hop(new Point(4, 5), new Point(4, 6)));
        }

        Watch("the trip", 240);

        Assert.Contains(sound, _stage.Heard);
        Assert.DoesNotContain(flies ? FxFrog.RunSound : FxFrog.JumpSound, _stage.Heard);
        Assert.Contains(state, _states);
        Assert.Equal(_stage.At(new Point(4, flies ? 6 : 5)), EffectStage.Flat(_frog), Near);
        Assert.NotNull(_stage.Layers.CacheObjectsInField[left.Id].FieldObjectView);
    }

    /// <summary>
    /// JumpFinish must show up exactly when a flight came before the landing. Without one the frog
    /// lands on (4, 5) and step 2 stays empty, while the landing is still played at step 3.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Landing_PlaysTheJumpFinishOnlyAfterAFlight_AndTheFrogTakesThePiecesColour(bool flies)
    {
        PlaceFrog();
        var end = new Point(4, flies ? 6 : 5);
        var eaten = TestChanges.Destroy(end);
        var eatenPiece = _stage.Place(eaten);
        _stage.Play(EffectEnum.FrogJump, TestChanges.Create(Home), Hop(Home, new Point(4, 5)));
        if (flies)
        {
            _stage.PlayAt(2, EffectEnum.FrogFly, Hop(new Point(4, 5), end));
        }

        // A conversion from frog to frog under the frog's own id changes nothing but its colour,
        // which is how the eaten piece's colour reaches it.
        var recolour = TestChanges.Conversion(end, ConvertType.Basic, from: ObjectType.Frog, to: ObjectType.Frog).Of(_frog.Id);
        recolour.Color = recolour.ToColor = ObjectColor.Blue;
        _stage.PlayAt(3, EffectEnum.FrogJump, eaten, recolour);

        Watch("the landing", 300);

        Assert.Equal(flies, _states.Contains("JumpFinish"));
        // The eaten piece has lost its root, so its view is gone from the end cell.
        Assert.Null(eatenPiece.GetRootTransform());
        Assert.Equal(ObjectColor.Blue, _frog.ConfigSet.ObjectColor);
        Assert.Same(_objectLayer, _frog.GetRootTransform()!.Parent);
        Assert.Equal(0f, FrogModuleTests.TurnOf(_frog.GetRootTransform()!), 1);
    }

    [Fact]
    public void TurningHop_TurnsTheFrog_AndTheNextHopFacesAgainstGravity()
    {
        PlaceFrog();
        _stage.Play(EffectEnum.FrogJump, TestChanges.Create(Home), Hop(Home, new Point(5, 4)));
        _stage.PlayAt(2, EffectEnum.FrogFly, Hop(new Point(5, 4), new Point(5, 5)));
        // Read before any frame runs, while the first hop still owns the frog; once it hands the
        // frog on, CurrentFx is another effect or null.
        var first = (FxFrog)_frog.CurrentFx!;

        _stage.Settle("the trip", 240);

        // Heading up (0, 1) and stepping to (1, 0) has a cross of -1, hence Right. The second hop
        // goes up again, opposite to the gravity set to Down, so the final turn is back at 0.
        Assert.Equal(Direction.Right, first.RotationDir);
        Assert.Equal(0f, FrogModuleTests.TurnOf(_frog.GetRootTransform()!), 1);
        Assert.Equal(_stage.At(new Point(5, 5)), EffectStage.Flat(_frog), Near);
    }

    [Fact]
    public void PortalHop_HandsItsPaceToTheFallThatFollows()
    {
        PlaceFrog();
        var entry = TestChanges.Sync(new Point(4, 5), ObjectType.Teleport);
        var exit = TestChanges.Sync(new Point(7, 8), ObjectType.Teleport);
        _stage.Place(entry);
        _stage.Place(exit);
        // The frog goes from (4, 4) straight to (7, 7); the two portal cells, (4, 5) and (7, 8),
        // travel in the same group as Sync changes so that the hop knows where to enter and leave.
        var pass = TestChanges.Portal(Home, new Point(7, 7), Direction.Up, Direction.Up, ObjectType.Frog).Of(_frog.Id);
        var hop = (FxFrog)_stage.Play(EffectEnum.FrogJump, TestChanges.Create(Home), pass, entry, exit);
        var fall = _stage.PlayAt(2, EffectEnum.Default, TestChanges.Move(new Point(7, 7), new Point(7, 6), ObjectType.Frog).Of(_frog.Id));

        // Waits for the end of the hop instead of settling everything, so that the speed below is
        // read at the handover and not after the fall has ended.
        _stage.SecondsUntil(() => hop.IsFxFinished, 240);

        Assert.IsType<FxMove>(fall);
        Assert.True(((FxMove)fall).Speed > 0f, "the fall starts at the frog's pace");
        Assert.Contains("teleporters_used", _stage.Heard);
        _stage.Settle("the fall", 240);
        Assert.Equal(_stage.At(new Point(7, 6)), EffectStage.Flat(_frog), Near);
    }

    [Fact]
    public void Leap_OffTheBoard_EndsWithTheFrogRemoved()
    {
        var edge = new Point(4, 8);
        PlaceFrog(edge);
        var fx = _stage.Play(EffectEnum.FrogJump, TestChanges.Destroy(edge, ObjectType.Frog).Of(_frog.Id));
        // Taken before the leap, because the frog is dropped from the cache by the end and its
        // last height could no longer be reached through it.
        var root = _frog.GetRootTransform()!;

        _stage.Settle("the leap", 240);

        Assert.True(fx.IsFxFinished);
        Assert.False(_stage.Layers.CacheObjectsInField.ContainsKey(_frog.Id));
        Assert.Contains(FxFrog.EscapeSound, _stage.Heard);
        Assert.True(root.LocalPosition.Y > _stage.At(edge).Y + 100f, "the frog leapt up over the edge");
    }

    [Fact]
    public void FrogWithoutAView_IsLogged_AndTheHopPlaysByDefault()
    {
        // This change is not placed on the stage, so the move below carries an id without a view.
        // The hop must log that and still let the piece appear in the cell left behind.
        var frogCreate = TestChanges.Create(Home, ObjectType.Frog);
        using var log = new LogCapture();
        var left = TestChanges.Create(Home);
        _stage.Play(EffectEnum.FrogJump, left, TestChanges.Move(Home, new Point(4, 5), ObjectType.Frog).Of(frogCreate.Id));

        _stage.Settle("a hop without a frog", 60);

        Assert.True(log.Contains(LogLevel.Error, FxFrog.ModelMissing));
        Assert.NotNull(_stage.Layers.CacheObjectsInField[left.Id].FieldObjectView);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void Transformer_MakesAFrogInItsCell_WithOrWithoutItsMakingView(bool conversion, bool withView)
    {
        // The Transformer entries are taken out and Init is run again, so that the collection is
        // set up from the shortened list.
        if (!withView)
        {
            var collection = _stage.Environment.FxFactoryService.FoEffectsCollection!;
            collection.Effects!.RemoveAll(v => v is not null && v.Type == EffectEnum.Transformer);
            collection.Init();
        }

        var cell = new Point(3, 3);
        Change change = conversion
            ? TestChanges.Conversion(cell, ConvertType.Basic, from: ObjectType.BaseRegular, to: ObjectType.Frog)
            : TestChanges.Create(cell, ObjectType.Frog);
        // A conversion needs an object already in the cell, whereas a create brings its own.
        if (conversion)
        {
            _stage.Place(change);
        }

        var fx = _stage.Play(EffectEnum.Transformer, change);
        _stage.Frame();

        Assert.IsType<FxFrogCreate>(fx);
        // One frame is enough when there is no making view to wait for; with the view the effect
        // must still be running here.
        Assert.Equal(!withView, fx.IsFxFinished);
        _stage.Settle("the making", 120);
        var frog = _stage.Layers.CacheObjectsInField[change.Id];
        Assert.Equal(ObjectType.Frog, frog.ConfigSet.ObjectType);
        Assert.Equal(_stage.At(cell), EffectStage.Flat(frog), Near);
        Assert.Equal(1f, frog.GetRootTransform()!.LocalScale.X, 3);
        Assert.Equal(withView, _stage.Heard.Contains(FxFrogCreate.AppearSound));
    }

    /// <summary>
    /// Without a cell the frog stands at Home. The layer is noted before FrogModule is told of the
    /// frog by hand, so it is the parent that Place gave it.
    /// </summary>
    private void PlaceFrog(Point? at = null)
    {
        var create = TestChanges.Create(at ?? Home, ObjectType.Frog);
        _frog = _stage.Place(create);
        _objectLayer = _frog.GetRootTransform()!.Parent;
        new FrogModule().OnAddFieldObject(new ChangeDataPair(create, _frog));
    }

    private Move Hop(Point from, Point to) => TestChanges.Move(from, to, ObjectType.Frog).Of(_frog.Id);

    /// <summary>Plays until nothing is left, noting every state the frog's animator passes through.</summary>
    private void Watch(string label, int maxFrames)
    {
        // Ends when no effect is left or after maxFrames, whichever comes first, so a stuck trip
        // cannot loop forever; Settle has the last word.
        for (var i = 0; i < maxFrames && _stage.Controller.CurrentFxCount > 0; i++)
        {
            _stage.Frame();
            // A frame in which the frog has no view, or its first animator is missing, is passed
            // over, as happens when an effect takes the view away.
            if (_frog.FieldObjectView is FieldObjectView { Animators: [{ FxAnimator: { } animator }, ..] })
            {
                var info = animator.GetCurrentAnimatorStateInfo(0);
                foreach (var name in (string[])["IsMoving", "Jump", "JumpFinish"])
                {
                    if (info.IsName(name) && (_states.Count == 0 || _states[^1] != name))
                    {
                        _states.Add(name);
                    }
                }
            }
        }

        _stage.Settle(label, 10);
    }
}
