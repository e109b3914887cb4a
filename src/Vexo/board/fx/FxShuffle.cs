/*
 * Moves each piece to its new cell and counts the ends until the pass can finish. PrepearToStart
 * sets the total and plays the message, whose callback is StartShuffle; without a message player
 * StartShuffle runs directly. It gives each piece that has to move one tween sequence, and
 * OnTweenEnds counts the piece, puts it back on its board layer and passes it on to its next
 * effect.
 */
using System.Numerics;
using Vexo.Board.Model.Changes;
using Vexo.Board.View;
using Vexo.Board.View.Objects;
using Vexo.Engine.Tweening;

namespace Vexo.Board.Fx;

/// <summary>
/// The reshuffle of a board without moves: first the cheerful message, then every piece moves to its new cell with
/// a shrink-and-grow pulse after a random start delay. It waits first in line and holds back every later effect.
/// </summary>
public class FxShuffle : FxEffectBase
{
    public const float Duration = 0.7f;
    public const float ScaleOverMultiplier = 1.36f;
    public const float ScaleDownMultiplier = 0.8f;
    public const string MessageKey = "cheerful_message_shuffling";

    private const float MaxStartDelay = 0.3f;
    private const float StepDuration = 0.2f;

    public FxShuffle()
    {
        IsExecuteOnlySingle = true;
        IsLockEffects = true;
    }

    public override string Info() => "[FxShuffle " + base.Info() + "]";

    /// <summary>A piece's end only counts: its hand-on is done by <see cref="OnTweenEnds"/>.</summary>
    public override void SetNextStage(Change change)
    {
    }

    public override void OnAllEffectsEnd() => Finish();

    protected override void PrepearToStart()
    {
        EffectType = FxType.Shuffle;
        // Set before StartShuffle, which can end pieces at once and needs the total in place.
        AllFxs = ChangesList.Count;
        if (Cheerful is { } cheerful)
        {
            cheerful.Play(MessageKey, false, StartShuffle);
        }
        else
        {
            StartShuffle();
        }
    }

    protected override void Execute() => FinishStateIfAllDone();

    private void StartShuffle()
    {
        // The board may have closed while the message was still playing.
        if (IsFieldClose)
        {
            return;
        }

        PlaySound("board_shuffle");
        foreach (var change in ChangesList.ToArray())
        {
            var data = ReadyFieldObjectDatas[change.Id];
            var node = data.GetTransform(true);
            var cell = CellPosition(change.Position, data.DirectionInPosition);
            // Compares X and Y only: a piece within 0.1 of its cell (0.1 squared is 0.01), or
            // without a node, is counted at once and not animated.
            if (node is null || Vector2.DistanceSquared(new Vector2(node.LocalPosition.X, node.LocalPosition.Y), new Vector2(cell.X, cell.Y)) <= 0.01f)
            {
                OnTweenEnds(data, change);
                continue;
            }

            var delay = MaxStartDelay * Random.Shared.NextSingle();
            RequireLayerControl().ReplaceToFxLayer(node, 1);
            var scale = node.LocalScale;
            var down = scale * ScaleDownMultiplier;
            var target = new Vector3(cell.X, cell.Y, node.LocalPosition.Z);
            // From a scale of 1 the piece shrinks to 0.8 in 0.2 s, pulses to 1.36 and back in two
            // loops of 0.35 s while it slides for 0.7 s, then regains 1 in 0.2 s: 1.1 s, after a
            // delay below 0.3 s.
            Tweens.Sequence(node)
                .Append(Tweens.Scale(node, down, StepDuration))
                .Append(Tweens.Scale(node, scale * ScaleOverMultiplier, Duration / 2f).WithEase(Ease.InOutQuad).WithLoops(2, LoopType.Yoyo))
                .Join(Tweens.LocalMove(node, target, Duration))
                .Append(Tweens.Scale(node, scale, StepDuration))
                .WithDelay(delay)
                .OnKill(() => OnTweenEnds(data, change));
        }
    }

    private void OnTweenEnds(FieldObjectData data, Change change)
    {
        OnEffectEnds(change);
        // The end is counted in any case, but a piece that another effect has taken over must not
        // be moved on from here.
        if (!ReferenceEquals(data.CurrentFx, this))
        {
            return;
        }

        if (data.FieldObjectView is not null && data.GetTransform(false) is { } node)
        {
            RequireLayerControl().ReplaceToFieldObjectLayer(node, data.ConfigSet);
        }

        data.SetNextState(this);
        if (change is Move move)
        {
            RequireOccupants().ReleaseCell(move.FromPosition, data);
        }
    }
}
