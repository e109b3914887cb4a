/*
 * Animates a swap whose outcome is already decided in the changes' SwapResult. PrepearToStart
 * checks the first change, takes off a move where the swap counts as one, and gives each piece
 * with a view to SwapAction or, for a Sync, to the SwapFailed animation. SwapAction picks a nudge,
 * a round trip or a one-way slide, and MovePiece runs the slides. These animations end in
 * ReturnPiece, which restores the layer, releases the piece and counts _fxStartCounts down to
 * Finish.
 */
using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Changes;
using Vexo.Board.View.Objects;
using Vexo.Engine.Scene;
using Vexo.Engine.Tweening;
using Vexo.Ui.Toolkit.Animations;
using Point = Vexo.Core.Point;

namespace Vexo.Board.Fx;

/// <summary>
/// The player's swap of two neighbouring pieces: they trade places (the first passing over, growing, the other
/// below, shrinking), or go there and come back when the swap makes no match, or the first only nudges toward the
/// other when the swap is refused while the pieces that refuse it play SwapFailed.
/// </summary>
public class FxSwap : FxBase
{
    public const float Duration = 0.15f;
    public const float ScaleOverMultiplier = 1.1f;
    public const float ScaleBelowMultiplier = 0.5f;

    /// <summary>
    /// From below, the order is the shrinking piece, the growing piece, then the joining view of a
    /// combo.
    /// </summary>
    private const int OverLayer = 2;
    private const int BelowLayer = 1;
    private const int ComboViewLayer = 3;

    private int _fxStartCounts;
    private Direction _swapDirection;
    /// <summary>
    /// Shared by the whole swap and read when the outward slide ends, to choose between coming back
    /// and finishing.
    /// </summary>
    private bool _isMoveAndReturn;

    public override string Info() => "[FxSwap " + base.Info() + "]";

    protected override void PrepearToStart()
    {
        if (ChangesList.Count == 0)
        {
            Finish();
            return;
        }

        // Without a decided swap in first place nothing is animated, yet the pieces must be
        // released, or they would stay held by this effect.
        if (ChangesList[0] is not Swap { SwapResult: not SwapResult.None } first)
        {
            foreach (var data in ReadyFieldObjectDatas.Values.ToArray())
            {
                ReleaseFieldObject(data);
            }

            Finish();
            return;
        }

        if (CountsAsMove(first))
        {
            RequireEnvironment().CurrentMoveCount--;
        }

        _swapDirection = Point.Point2Direction(first.ToPosition - first.FromPosition);
        // Set before the loop, since a piece that does not move can reach ReturnPiece inside it.
        _fxStartCounts = ChangesList.Count;
        for (var i = 0; i < ChangesList.Count; i++)
        {
            var change = ChangesList[i];
            var data = ReadyFieldObjectDatas[change.Id];
            data.StopPreviousEffect(false);
            if (data.FieldObjectView is null)
            {
                // Released without lowering the count, so in this case the check in Execute ends
                // the effect, not the countdown.
                ReleaseFieldObject(data);
                continue;
            }

            switch (change)
            {
                case Swap swap:
                    SwapAction(swap, data, i == 0);
                    break;
                case Sync:
                    data.RunEffect(AnimationType.SwapFailed, () => ReturnPiece(data),
                        new EffectParams(AnimationType.Direction, (int)_swapDirection));
                    break;
            }
        }
    }

    // The effect also ends as soon as none of its pieces has it as current effect (pieces handed on without a view).
    protected override void Execute() => FinishStateIfAllDone();

    private void SwapAction(Swap swap, FieldObjectData data, bool isFirst)
    {
        var node = data.GetTransform(true)!;
        var target = CellPosition(swap.ToPosition, data.DirectionInPosition);
        switch (swap.SwapResult)
        {
            case SwapResult.SwapLock:
                // Only the first piece nudges, by a quarter of the way: 25 for cells 100 apart.
                // The other is done at once.
                if (!isFirst)
                {
                    ReturnPiece(data);
                    break;
                }

                var from = CellPosition(swap.FromPosition, data.DirectionInPosition);
                Tweens.PunchPosition(node, (target - from) * 0.25f, Duration, 1, 1f).OnKill(() => ReturnPiece(data));
                break;
            case SwapResult.SwapFailed:
                // The old cell is not released in this case, as the piece comes back to it.
                _isMoveAndReturn = true;
                MovePiece(data, node, target, isFirst, node.LocalPosition);
                FxEffectBase.PlaySound("swap_no_match");
                break;
            case SwapResult.SwapMatchSuccess:
                FxEffectBase.PlaySound("swap_match");
                // The old cell is given up as the slide starts, not when it ends.
                RequireOccupants().ReleaseCell(swap.FromPosition, data);
                MovePiece(data, node, target, isFirst, node.LocalPosition);
                break;
            case SwapResult.SwapComboSuccess:
                target = ComboTarget(swap, target, isFirst);
                FxEffectBase.PlaySound("swap_match");
                RequireOccupants().ReleaseCell(swap.FromPosition, data);
                MovePiece(data, node, target, isFirst, node.LocalPosition);
                break;
        }
    }

    private void MovePiece(FieldObjectData data, Transform node, Vector3 target, bool isOver, Vector3 returnPosition)
    {
        RequireLayerControl().ReplaceToFxLayer(node, isOver ? OverLayer : BelowLayer);
        // Two loops of half the duration fill the 0.15 s slide: a scale of 1 goes to 1.1 and back
        // for the upper piece, to 0.5 and back for the lower.
        var pulse = node.LocalScale * (isOver ? ScaleOverMultiplier : ScaleBelowMultiplier);
        Tweens.Scale(node, pulse, Duration / 2f).WithLoops(2, LoopType.Yoyo);
        Tweens.LocalMove(node, new Vector3(target.X, target.Y, 0f), Duration).OnKill(() =>
        {
            if (_isMoveAndReturn)
            {
                // The way back reuses the pulse taken before the first trip, so the scaling does
                // not build up. There and back takes 0.3 s, and the piece is released only after
                // the second leg.
                Tweens.Scale(node, pulse, Duration / 2f).WithLoops(2, LoopType.Yoyo);
                Tweens.LocalMove(node, new Vector3(returnPosition.X, returnPosition.Y, 0f), Duration).OnKill(() => ReturnPiece(data));
                return;
            }

            ReturnPiece(data);
        });
    }

    private void ReturnPiece(FieldObjectData data)
    {
        if (data.FieldObjectView is { } view && data.GetTransform(false) is { } node)
        {
            RequireLayerControl().ReplaceToFieldObjectLayer(node, data.ConfigSet);
            view.SetContentState(false);
        }

        ReleaseFieldObject(data);
        // For two pieces the count goes 2, 1, 0, and the second end finishes the effect.
        if (--_fxStartCounts == 0)
        {
            Finish();
        }
    }

    /// <summary>A combo of a mega bomb with a target, line or area bomb (and of target bombs, two mega bombs) meets
    /// between the cells; the mega combos show their joining view there.</summary>
    private Vector3 ComboTarget(Swap swap, Vector3 target, bool isFirst)
    {
        var effect = swap.ChangeEffect.EffectType;
        var withView = effect is EffectEnum.ComboMegaAndTarget or EffectEnum.ComboMegaAndLine or EffectEnum.ComboMegaAndArea;
        var shortened = withView || effect is EffectEnum.ComboTargetAndTarget or EffectEnum.ComboTargetAndArea
            or EffectEnum.ComboTargetAndLineHorizontal or EffectEnum.ComboTargetAndLineVertical or EffectEnum.ComboMegaAndMega;
        if (!shortened)
        {
            return target;
        }

        // Pulls the target back by half a cell. With cells 100 wide, a piece going right to X 300
        // stops at 250, and its partner going left to X 200 also stops at 250, so they meet.
        var offset = RequireGrid().BaseCellSize / 2f;
        if (offset.X > 0f || offset.Y > 0f)
        {
            target += Point.Point2Direction(swap.ToPosition - swap.FromPosition) switch
            {
                Direction.Down => new Vector3(0f, offset.Y, 0f),
                Direction.Up => new Vector3(0f, -offset.Y, 0f),
                Direction.Left => new Vector3(offset.X, 0f, 0f),
                Direction.Right => new Vector3(-offset.X, 0f, 0f),
                _ => Vector3.Zero,
            };
        }

        // Limited to the first piece, so that one view is made per swap, at the shifted target. An
        // equal x in both cells means a vertical swap.
        if (withView && isFirst)
        {
            var type = swap.FromPosition.x == swap.ToPosition.x
                ? EffectEnum.MegaBombMegaBombCombineVertical
                : EffectEnum.MegaBombMegaBombCombineHorizontal;
            CreateEffect(type, target, ComboViewLayer, null);
        }

        return target;
    }
}
