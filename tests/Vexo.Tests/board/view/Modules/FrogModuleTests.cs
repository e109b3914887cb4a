/*
 * Places frogs on an effect stage and passes them to a FrogModule as change and data pairs, then
 * reads the turn of their root node. The gravity map has to be set before a frog is added, since
 * the module turns it while handling the add. Further tests take the frog's views without the
 * module, to check their tint and the spin of the flying one. Stage and module are made anew for
 * each test, and Dispose releases the stage.
 */
using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Fx;
using Vexo.Board.Logic.Actions;
using Vexo.Board.Model.Changes;
using Vexo.Board.View;
using Vexo.Board.View.Modules;
using Vexo.Board.View.Objects;
using Vexo.Core;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Vexo.Tests.Board.Kit;
using Xunit;

namespace Vexo.Tests.Board.View.Modules;

/// <summary>Frogs turned to face against their cell's gravity, their views tinted, the collected frog spinning.</summary>
public sealed class FrogModuleTests : IDisposable
{
    private readonly EffectStage _stage = new();
    private readonly FrogModule _module = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>Every cell of the board falls the one way.</summary>
    internal static void SetGravity(Direction gravity)
    {
        // The map covers the whole 9 by 9 board, so a test may place its frog on any cell. It goes
        // into the static field data, which the stage must have set up before.
        var map = new Direction[9, 9];
        for (var x = 0; x < 9; x++)
        {
            for (var y = 0; y < 9; y++)
            {
                map[x, y] = gravity;
            }
        }

        FieldViewComponents.FieldData!.UpdateGravityMap(map);
    }

    /// <summary>The node's turn about z in degrees, within (-180, 180].</summary>
    internal static float TurnOf(Transform node)
    {
        var z = node.LocalEulerAngles.Z % 360f;
        // A turn of 270 comes back as -90. The small slack keeps a half turn at 180 when rounding
        // leaves it a hair above, where it would otherwise flip to about -180.
        return z > 180f + 1e-3f ? z - 360f : z;
    }

    /// <summary>
    /// With gravity Left the frog faces Right: its upright picture points up, and a turn of -90
    /// about z, clockwise, points it right. Gravity Down needs no turn, as the frog already faces
    /// Up.
    /// </summary>
    [Theory]
    [InlineData(Direction.Down, 0f, Direction.Up)]
    [InlineData(Direction.Up, 180f, Direction.Down)]
    [InlineData(Direction.Left, -90f, Direction.Right)]
    [InlineData(Direction.Right, 90f, Direction.Left)]
    public void NewFrog_FacesAgainstTheGravityOfItsCell(Direction gravity, float turn, Direction facing)
    {
        SetGravity(gravity);
        var create = TestChanges.Create(new Point(4, 4), ObjectType.Frog);
        var frog = _stage.Place(create);

        _module.OnAddFieldObject(new ChangeDataPair(create, frog));

        Assert.Equal(turn, TurnOf(frog.GetRootTransform()!), 2);
        Assert.Equal(facing, frog.LastDirection);
    }

    [Fact]
    public void TheFirstFrogOfALevel_ReadsEveryFrogSound_WithoutPlayingOne()
    {
        SetGravity(Direction.Down);
        _module.FieldInit(new InitViewLogicAction());
        var create = TestChanges.Create(new Point(4, 4), ObjectType.Frog);

        _module.OnAddFieldObject(new ChangeDataPair(create, _stage.Place(create)));

        // Subset takes the larger set first: the frog sounds must all be among those read, while
        // other sounds may have been read too.
        Assert.Subset(_stage.Sounds.Read.ToHashSet(), FxFrog.Sounds.ToHashSet());
        Assert.Empty(_stage.Heard);
    }

    [Fact]
    public void PieceTurnedIntoAFrog_IsTurned_ButAFrogChangingColourKeepsItsTurn()
    {
        SetGravity(Direction.Left);
        var made = TestChanges.Conversion(new Point(2, 2), ConvertType.Basic, from: ObjectType.BaseRegular, to: ObjectType.Frog);
        var frog = _stage.Place(made);
        _module.OnAddFieldObject(new ChangeDataPair(made, frog));
        // Gravity changes between the two conversions. Were the frog turned again on recolouring,
        // it would stand at 0 and not at the -90 it got when it was made.
        SetGravity(Direction.Down);

        // The conversion goes from Frog to Frog and carries the id of the first change, so it
        // speaks of the same piece. Its colour must still reach the view although the turn is left
        // alone.
        var recolour = TestChanges.Conversion(new Point(2, 2), ConvertType.Basic, from: ObjectType.Frog, to: ObjectType.Frog).Of(made.Id);
        recolour.Color = ObjectColor.Blue;
        _module.OnAddFieldObject(new ChangeDataPair(recolour, frog));

        Assert.Equal(-90f, TurnOf(frog.GetRootTransform()!), 2);
        Assert.Equal(ObjectColor.Blue, ((FieldObjectViewColored)frog.FieldObjectView!).GetColor());
    }

    [Fact]
    public void OtherPieces_AreLeftAlone()
    {
        // Gravity Up would turn a frog by 180, so a turn of 0 shows that the piece was passed
        // over; with gravity Down the test could not tell.
        SetGravity(Direction.Up);
        var create = TestChanges.Create(new Point(4, 4));
        var piece = _stage.Place(create);

        _module.OnAddFieldObject(new ChangeDataPair(create, piece));

        Assert.Equal(0f, TurnOf(piece.GetRootTransform()!), 2);
    }

    /// <summary>
    /// Blue and Orange have tints of their own, while Green and the cast value 4096 both come out
    /// as the even grey 128. The flag picks the flying view or the collection effect, which must
    /// agree on the tint.
    /// </summary>
    [Theory]
    [InlineData(ObjectColor.Blue, 218, 162, 141, false)]
    [InlineData(ObjectColor.Blue, 218, 162, 141, true)]
    [InlineData(ObjectColor.Orange, 88, 187, 143, false)]
    [InlineData(ObjectColor.Green, 128, 128, 128, false)]
    [InlineData(ObjectColor.Green, 128, 128, 128, true)]
    [InlineData((ObjectColor)4096, 128, 128, 128, true)]
    public void FrogViews_TakeTheTintOfTheFrogsColour(ObjectColor color, byte r, byte g, byte b, bool flight)
    {
        IReadOnlyList<SpriteRenderer> sprites;
        if (flight)
        {
            var view = new SceneObject("fly").AddComponent<FrogFlyToUi>();
            // The flying view is built bare, so it gets two sprites by hand; with more than one
            // the test sees that the tint reaches them all.
            view.Sprites = [new SceneObject("a", view.Transform).AddComponent<SpriteRenderer>(), new SceneObject("b", view.Transform).AddComponent<SpriteRenderer>()];
            view.SetCustomColor(color);
            sprites = view.Sprites;
        }
        else
        {
            var view = FxBase.CreateCollectionEffect<FrogFxView>(EffectEnum.Transformer, ObjectColor.Uncertain)!;
            view.SetColor(color);
            sprites = view.Sprites;
        }

        // The check below passes on an empty list, so the effect's view must first be shown to
        // have sprites.
        Assert.NotEmpty(sprites);
        Assert.All(sprites, s => Assert.Equal(Color.FromBytes(r, g, b), s.Color));
    }

    [Fact]
    public void CollectedFrog_Turns10DegreesEveryUpdate_OnlyWhileFlying()
    {
        var view = new SceneObject("fly").AddComponent<FrogFlyToUi>();
        // An update before the flight starts must leave the node unturned.
        view.OnUpdate();
        Assert.Equal(0f, TurnOf(view.Transform), 2);

        view.FlyToUi(new Vector3(0f, 900f, 0f), null, null);
        view.OnUpdate();
        var first = TurnOf(view.Transform);
        // The turn is a fixed 10 degrees for each call, whatever time has passed: two calls give
        // 20.
        view.OnUpdate();

        Assert.Equal(10f, first, 2);
        Assert.Equal(20f, TurnOf(view.Transform), 2);
    }
}
