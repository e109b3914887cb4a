/*
 * Plays placeholder moves on an EffectStage and checks where the views hang while they slide and
 * after they land. During the slide each direction has its own block of effect layers, and at the
 * end a view returns to its field layer. A second test covers moves with nothing to animate, which
 * must leave the controller without a running effect.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Fx;
using Vexo.Board.View.Layers;
using Vexo.Core;
using Vexo.Tests.Board.Kit;
using Xunit;

namespace Vexo.Tests.Board.Fx;

/// <summary>Objects carried by movable placeholders: slid together, each direction on its own effect layer.</summary>
public sealed class FxPlaceholdersMoveTests : IDisposable
{
    private readonly EffectStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void OppositeDirections_GoToLayersTenAndTwenty_InOrderOfFirstOccurrence_WithOneSound_AndEndInTheirCells()
    {
        // Two pieces go right and one goes left, with the left one between them in the group. The
        // third must join the layer of the first instead of opening another.
        var right = _stage.Place(TestChanges.Create(new Point(2, 2)));
        var left = _stage.Place(TestChanges.Create(new Point(6, 2)));
        var right2 = _stage.Place(TestChanges.Create(new Point(2, 3)));
        var fx = _stage.Play(EffectEnum.PlaceholderMove,
            TestChanges.Move(new Point(2, 2), new Point(3, 2)).Of(right.Id),
            TestChanges.Move(new Point(6, 2), new Point(5, 2)).Of(left.Id),
            TestChanges.Move(new Point(2, 3), new Point(3, 3)).Of(right2.Id));
        // The piece's own layer index is added to the block's base: the direction met first uses
        // 10 + index and the next one 20 + index, so the order inside a block stays that of the
        // field.
        var index = right.Config!.LayerSettings.LayerIndex;

        _stage.Frame();
        _stage.Frame();

        Assert.IsType<FxPlaceholdersMove>(fx);
        Assert.Same(_stage.Layers.GetLayerTransformByIndex(10 + index, LayerType.Effects), right.GetRootTransform()!.Parent);
        Assert.Same(_stage.Layers.GetLayerTransformByIndex(10 + index, LayerType.Effects), right2.GetRootTransform()!.Parent);
        Assert.Same(_stage.Layers.GetLayerTransformByIndex(20 + index, LayerType.Effects), left.GetRootTransform()!.Parent);
        _stage.Settle("placeholders");

        // Three pieces in two directions still give one sound, so it belongs to the whole group.
        Assert.Equal(1, _stage.Heard.Count(s => s == FxPlaceholdersMove.MoveSound));
        Assert.Equal(_stage.At(new Point(3, 2)), EffectStage.Flat(right));
        Assert.Equal(_stage.At(new Point(5, 2)), EffectStage.Flat(left));
        Assert.Same(_stage.Layers.GetLayerTransformByIndex(index, LayerType.FieldObjects), left.GetRootTransform()!.Parent);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void MoveWithinOneCell_OrWithoutAView_EndsAtOnce(bool withView)
    {
        var cell = new Point(4, 4);
        // The first case has a view but no distance to cover; the second has a real step from (4,
        // 5) to (4, 4) but no placed object's id. Either must end within two frames and without
        // the sound.
        var move = withView
            ? TestChanges.Move(cell, cell).Of(_stage.Place(TestChanges.Create(cell)).Id)
            : TestChanges.Move(new Point(4, 5), cell);

        _stage.Play(EffectEnum.PlaceholderMove, move);
        _stage.Frame();
        _stage.Frame();

        Assert.Equal(0, _stage.Controller.CurrentFxCount);
        Assert.DoesNotContain(FxPlaceholdersMove.MoveSound, _stage.Heard);
    }
}
