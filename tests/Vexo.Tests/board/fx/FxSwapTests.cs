/*
 * Plays pairs of swap changes for two neighbouring pieces and checks their positions, sounds,
 * cells and the shown move count for each kind of result. Pair builds the two mirrored changes and
 * places a piece at each start cell; a test then plays them together as one Swap effect. Positions
 * are read from the root transforms while the stage runs, so the timed checks must come before
 * Settle. A refused swap also takes a third change for the piece that blocks it.
 */
using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Changes;
using Vexo.Board.View.Objects;
using Vexo.Core;
using Vexo.Tests.Board.Kit;
using Xunit;

namespace Vexo.Tests.Board.Fx;

/// <summary>The player's swap played on real piece views: two neighbours at (3, 3) and (4, 3).</summary>
public sealed class FxSwapTests : IDisposable
{
    private static readonly Point Left = new(3, 3);
    private static readonly Point Right = new(4, 3);

    private readonly EffectStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void SwapWithoutMatch_GoesThereAndBack_KeepsBothCells_SpendsNoMove_AndSoundsOncePerPiece()
    {
        var (a, b, first, second) = Pair(SwapResult.SwapFailed);

        _stage.Play(EffectEnum.Swap, first, second);
        // At 0.15 seconds the pieces stand on each other's cells, and at 0.3 they are back; both
        // moments are needed, since the final position alone would look the same as no movement.
        _stage.Run(0.15f);

        Assert.Equal(_stage.At(Right), Root(a), Near);
        Assert.Equal(_stage.At(Left), Root(b), Near);
        _stage.Run(0.15f);
        Assert.Equal(_stage.At(Left), Root(a), Near);
        Assert.Equal(_stage.At(Right), Root(b), Near);
        _stage.Settle("the failed swap ends");

        Assert.Equal(20, _stage.Environment.CurrentMoveCount);
        Assert.Equal(["swap_no_match", "swap_no_match"], _stage.Heard);
        Assert.True(HoldsItsCell(a, Left) && HoldsItsCell(b, Right), "a failed swap released a cell");
        Assert.True(a.CurrentFx is null && b.CurrentFx is null);
    }

    [Fact]
    public void SwapThatMatches_TradesCells_AndLowersTheShownMovesOnce()
    {
        var (a, b, first, second) = Pair(SwapResult.SwapMatchSuccess);

        _stage.Play(EffectEnum.Swap, first, second);
        _stage.Settle("the swap ends");

        // The count starts at 20 and both changes report a match, so 19 shows that the pair costs
        // one move, not two.
        Assert.Equal(19, _stage.Environment.CurrentMoveCount);
        Assert.Equal(_stage.At(Right), Root(a), Near);
        Assert.Equal(_stage.At(Left), Root(b), Near);
        Assert.Equal(["swap_match", "swap_match"], _stage.Heard);
        Assert.False(HoldsItsCell(a, Left), "the piece that left kept its cell");
    }

    [Fact]
    public void RefusedSwap_PunchesTheFirstPieceAQuarterCell_HandsTheOtherOnAtOnce_AndTheBlockerRefuses()
    {
        var (a, b, first, second) = Pair(SwapResult.SwapLock);
        // The blocker is a third piece above the right cell. It goes into the same group but has
        // no swap of its own.
        var blocker = TestChanges.Sync(new Point(4, 4));
        var blocking = _stage.Place(blocker);
        var start = Root(a);
        var farthest = 0f;

        _stage.Play(EffectEnum.Swap, first, second, blocker);
        _stage.Frame();
        // Both flags are sampled after the first frame and asserted later, because once the effect
        // has settled a released piece would no longer prove that it was released at once.
        var handedOn = b.CurrentFx is null;
        var refusing = Animator(blocking).GetCurrentAnimatorStateInfo(0).IsName(nameof(Vexo.Ui.Toolkit.Animations.AnimationType.SwapFailed));
        for (var i = 0; i < 12; i++)
        {
            _stage.Frame();
            // The punch returns to its start, so its reach can only be seen as a maximum over the
            // frames. Cells are 200 units apart, which makes a quarter cell 50; the upper bound of
            // 50.5 leaves half a unit of slack.
            farthest = MathF.Max(farthest, Root(a).X - start.X);
        }

        _stage.Settle("the refused swap ends");
        Assert.True(handedOn, "the second piece waited");
        Assert.True(refusing, "the blocking piece did not play SwapFailed");
        // The punch swings out toward the other cell and dies away; it never passes a quarter cell.
        Assert.InRange(farthest, 25f, 50.5f);
        Assert.Equal(start, Root(a), Near);
        Assert.Equal(20, _stage.Environment.CurrentMoveCount);
    }

    /// <summary>
    /// With cells 200 units apart, a travel of 100 brings both pieces to the midpoint, while 200
    /// makes them trade places as in an ordinary swap.
    /// </summary>
    [Theory]
    [InlineData(EffectEnum.ComboMegaAndLine, 100f, 1)]
    [InlineData(EffectEnum.ComboLineAndLine, 200f, 0)]
    public void ComboSwap_MeetsBetweenTheCells_OnlyForAMegaCombo_WithOneJoiningView(EffectEnum combo, float travel, int joiningViews)
    {
        var (a, b, first, second) = Pair(SwapResult.SwapComboSuccess);
        first.ChangeEffect = second.ChangeEffect = new ChangeEffect(combo, ObjectColor.Uncertain);

        _stage.Play(EffectEnum.Swap, first, second);
        _stage.Run(0.2f);

        Assert.Equal(_stage.At(Left).X + travel, Root(a).X, 1f);
        Assert.Equal(_stage.At(Right).X - travel, Root(b).X, 1f);
        var layer = _stage.Layers.GetLayerTransformByIndex(3, Vexo.Board.View.Layers.LayerType.Effects);
        // Children without a FieldObjectFxView give null and are not counted. The horizontal type
        // is expected because the two cells lie in one row.
        Assert.Equal(joiningViews, layer.Children.Count(c => c.SceneObject.GetComponent<FieldObjectFxView>()?.Type == EffectEnum.MegaBombMegaBombCombineHorizontal));
    }

    private static IEqualityComparer<Vector2> Near { get; } = new VectorNear(1f);

    /// <summary>
    /// Place gets the start cell explicitly, so each piece begins where its change starts: A at
    /// Left and B at Right. The same result goes into both changes.
    /// </summary>
    private (FieldObjectData A, FieldObjectData B, Swap First, Swap Second) Pair(SwapResult result)
    {
        var first = TestChanges.Swap(Left, Right, result);
        var second = TestChanges.Swap(Right, Left, result);
        return (_stage.Place(first, Left), _stage.Place(second, Right), first, second);
    }

    private static Vector2 Root(FieldObjectData data) => EffectStage.Flat(data.GetRootTransform()!.LocalPosition);

    /// <summary>
    /// Works only for a piece whose view is a FieldObjectView with at least one animator; otherwise
    /// the cast or the index throws and the test fails.
    /// </summary>
    private static Vexo.Engine.Animation.Animator Animator(FieldObjectData data) => ((FieldObjectView)data.FieldObjectView!).Animators[0].FxAnimator!;

    /// <summary>
    /// False both when the cell has no item and when none of its occupants has the piece's id.
    /// </summary>
    private bool HoldsItsCell(FieldObjectData data, Point cell) =>
        _stage.Occupants.TryGetCellItem(cell, out var item) && item.OccupantList.Any(e => e.Id == data.Id);
}
