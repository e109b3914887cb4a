/*
 * Checks what the effect without animation does to the field in a single controller update: views
 * removed, added, moved or converted, cells released, moves spent and scores shown. Play puts the
 * changes into one group, lets the controller's factory turn them into an effect and queues it on
 * the state of each object. A test may then add roots, captured cells or a later effect, and must
 * do so before UpdateFx, which does the work. The fixture's layers, occupants and environment hold
 * the outcome.
 */
using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Fx;
using Vexo.Board.Model.Changes;
using Vexo.Board.View.Objects;
using Vexo.Board.View.States;
using Vexo.Core;
using Vexo.Engine.Scene;
using Vexo.Tests.Board.Kit;
using Vexo.Ui.Toolkit.Animations;
using Xunit;

namespace Vexo.Tests.Board.Fx;

/// <summary>The effect without animation, played through the controller as the field view plays it.</summary>
public sealed class FxDefaultTests : IDisposable
{
    private readonly FieldServicesFixture _field = new();
    private readonly FxController _controller;

    public FxDefaultTests()
    {
        // The general factory plays every group as the default effect.
        _field.Environment.FxFactoryService = new FxFactoryService();
        _controller = new FxController(_field.Layers);
    }

    public void Dispose() => _field.Dispose();

    /// <summary>
    /// The cell is captured after Play and before the update, so the effect has something to
    /// release. A single UpdateFx must then finish the whole group.
    /// </summary>
    [Fact]
    public void DestroyWorth30_RemovesReleasesHandsOnAndShowsItsScore_InItsFirstFrame()
    {
        var destroy = TestChanges.Destroy(new(4, 4), score: 30);
        var data = Play(destroy, isOccupant: true).Single();
        _field.Occupants.CaptureCell(new(4, 4), data);

        _controller.UpdateFx();

        Assert.Equal(0, _controller.CurrentFxCount);
        Assert.Equal([data.Id], _field.Layers.Removed);
        // Passes either when the cell has no entry any more or when its entry has no occupants
        // left.
        Assert.False(_field.Occupants.TryGetCellItem(new(4, 4), out var cell) && cell.OccupantList.Count > 0, "the cell is still held");
        Assert.Null(data.CurrentFx);
        var score = Assert.Single(_field.Layers.Scores);
        Assert.Equal(("30", AnimationType.PlayScore, Vector3.Zero), (score.Text, score.Trigger, score.Transform.LocalPosition));
        Assert.Equal([destroy], _field.Environment.Confirmed);
    }

    /// <summary>
    /// The destroy is made without a score, so no pop-up may appear, yet the group must still end
    /// in the same frame.
    /// </summary>
    [Fact]
    public void ScoreOfNothing_ShowsNoPopUp()
    {
        Play(TestChanges.Destroy(new(0, 0)));

        _controller.UpdateFx();

        Assert.Empty(_field.Layers.Scores);
        Assert.Equal(0, _controller.CurrentFxCount);
    }

    /// <summary>
    /// Two swap changes in one group stand for one move of the player, so the count drops from 20
    /// to 19 and not to 18.
    /// </summary>
    [Fact]
    public void SwapThatTookPlace_SpendsOneMove_AndPutsBothPiecesInTheirNewCells()
    {
        var first = TestChanges.Swap(new(0, 0), new(1, 0), SwapResult.SwapMatchSuccess);
        var second = TestChanges.Swap(new(1, 0), new(0, 0), SwapResult.SwapMatchSuccess);
        // Roots are attached before the update, because the swap is read off the positions it
        // gives them.
        var roots = Play(EffectEnum.Default, first, second).Select(Root).ToList();

        _controller.UpdateFx();

        Assert.Equal(19, _field.Environment.CurrentMoveCount);
        Assert.Equal(_field.Grid.GetPhysicalCoordinates(new(1, 0), Direction.Center), Flat(roots[0].LocalPosition));
        Assert.Equal(_field.Grid.GetPhysicalCoordinates(new(0, 0), Direction.Center), Flat(roots[1].LocalPosition));
        Assert.Equal(0, _controller.CurrentFxCount);
    }

    [Fact]
    public void SwapThatFailed_SpendsNoMoveAndKeepsItsCell_AndItsPieceGoesOnToItsNextEffect()
    {
        var swap = TestChanges.Swap(new(0, 0), new(1, 0), SwapResult.SwapFailed);
        var data = Play(swap, isOccupant: true).Single();
        // The destroy takes the swap's id, so both effects concern the same piece and queue up on
        // one state.
        var destroy = TestChanges.Destroy(new(0, 0)).Of(swap.Id);
        // The group is built by hand because Play would make a new state; this effect has to wait
        // behind the swap on the existing one.
        destroy.Group = new SyncGroup(EffectEnum.Default, ObjectColor.Uncertain);
        destroy.Group.AddId(swap.Id);
        var next = _controller.CreateFxFromUpdateData(new LogicLoggerData { [2] = [destroy] }).Single().Value;
        data.AddEffect(next);
        _field.Occupants.CaptureCell(new(0, 0), data);

        _controller.UpdateFx();

        Assert.Equal(20, _field.Environment.CurrentMoveCount);
        // The entry of the cell must exist and be empty. The failed swap moved nothing, so it is
        // the destroy queued after it that emptied the cell.
        Assert.True(_field.Occupants.TryGetCellItem(new(0, 0), out var cell) && cell.OccupantList.Count == 0, "the later destroy left the cell");
        // One update was enough for both: the swap handed the piece on and the destroy ran in the
        // same frame.
        Assert.Equal(0, _controller.CurrentFxCount);
        Assert.Equal([swap.Id], _field.Layers.Removed);
    }

    /// <summary>
    /// An armed conversion leaves the view as it is, so nothing is recorded as converted, while a
    /// basic one is recorded once. The object is handed on in both cases.
    /// </summary>
    [Theory]
    [InlineData(ConvertType.Armed, 0)]
    [InlineData(ConvertType.Basic, 1)]
    public void Conversion_ReplacesTheView_UnlessArmed_AndHandsOn(ConvertType kind, int converted)
    {
        var data = Play(TestChanges.Conversion(new(2, 2), kind)).Single();

        _controller.UpdateFx();

        Assert.Equal(converted, _field.Layers.Converted.Count);
        Assert.Null(data.CurrentFx);
    }

    [Fact]
    public void CreateAndMove_PlaceTheirObjectsAtTheirCells()
    {
        var create = TestChanges.Create(new(3, 5));
        var move = TestChanges.Move(new(6, 6), new(6, 5));
        var data = Play(EffectEnum.Default, create, move);
        // The moved object needs a root to be placed by; the created one is checked through the
        // layers' record of added objects.
        var root = Root(data[1]);

        _controller.UpdateFx();

        Assert.Equal((create.Id, _field.Grid.GetPhysicalCoordinates(new(3, 5), Direction.Center)), _field.Layers.Added.Single());
        Assert.Equal(_field.Grid.GetPhysicalCoordinates(new(6, 5), Direction.Center), Flat(root.LocalPosition));
        // The state's configuration is taken from the create change itself: type, colour, level
        // and direction.
        Assert.Equal(new FieldObjectConfigSet(create.Type, create.Color, create.Level, create.DirectionInPosition), data[0].ConfigSet);
    }

    [Fact]
    public void PlainChangeOfTheClosingPicture_IsHandedOn_SoTheGroupEnds()
    {
        // The piece is in the field before the closing picture is asked for, and that picture has
        // to hold exactly one effect, which is then queued on it.
        var piece = _field.Data(TestChanges.Create(new(1, 1)));
        var effects = _controller.CreateFxFromUpdateData(_controller.CreateCloseFx());
        piece.AddEffect(Assert.Single(effects).Value);

        _controller.UpdateFx();

        Assert.Equal(0, _controller.CurrentFxCount);
        Assert.Null(piece.CurrentFx);
    }

    private List<FieldObjectData> Play(Change change, bool isOccupant = false) => Play(EffectEnum.Default, isOccupant, change);

    private List<FieldObjectData> Play(EffectEnum effectType, params Change[] changes) => Play(effectType, false, changes);

    /// <summary>One group of the changes made into an effect by the factory and queued as the field view queues it.</summary>
    private List<FieldObjectData> Play(EffectEnum effectType, bool isOccupant, params Change[] changes)
    {
        var group = new SyncGroup(effectType, ObjectColor.Uncertain);
        // Group and ids are filled in before the effect is made, since the effect waits for the
        // objects its group names.
        foreach (var change in changes)
        {
            change.Group = group;
            group.AddId(change.Id);
        }

        // The key is the step of the changes; the failed swap's follow-up uses 2 to come after it.
        var effects = _controller.CreateFxFromUpdateData(new LogicLoggerData { [1] = changes.ToList() });
        var data = new List<FieldObjectData>();
        // States come back in the order of the changes, so data[1] belongs to the second one.
        foreach (var change in changes)
        {
            var state = _field.Data(change, isOccupant);
            state.AddEffect(effects[change]);
            data.Add(state);
        }

        return data;
    }

    /// <summary>
    /// Gives a state a bare scene object as its root, so that a test can read where the effect puts
    /// it.
    /// </summary>
    private static Transform Root(FieldObjectData data)
    {
        var root = new SceneObject("root " + data.Id).Transform;
        data.SetRootTransform(root);
        return root;
    }

    /// <summary>
    /// Grid coordinates have two axes, so Z is dropped before comparing.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
