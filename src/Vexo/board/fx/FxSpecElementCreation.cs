/*
 * Gathers a match into one new special piece, driven by tween ends and a count, while Execute does
 * nothing. PrepearToStart picks the basic Conversion as the special piece and sorts the other
 * changes into those that fly and those counted at once. Each end adds to FinishedFxs; when it
 * reaches AllFxs, RunBombEffect changes the view and plays the pop, and OnAllEffectsEnd hands the
 * piece on and finishes.
 */
using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model.Changes;
using Vexo.Board.View;
using Vexo.Board.View.Objects;
using Vexo.Core;
using Vexo.Engine.Tweening;

namespace Vexo.Board.Fx;

/// <summary>
/// A match that makes a special piece: the piece that becomes special shrinks while the other matched pieces fly
/// into it; when all have arrived it turns into the special piece and pops, with its creation sound and score.
/// </summary>
public class FxSpecElementCreation : FxEffectBase
{
    /// <summary>
    /// Longer than the 0.2 s flight, so the special piece's own end normally comes last and
    /// completes the count.
    /// </summary>
    private const float ShrinkDuration = 0.3f;
    private const float DrawDuration = 0.2f;
    private const float ScoreDelay = 0.1f;

    private ChangeDataPair _bombData;

    public override void OnAllEffectsEnd()
    {
        // The special piece is moved on only while this effect is still its current one; another
        // may have taken it during the pop.
        if (_bombData.Data is { } data && ReferenceEquals(data.CurrentFx, this))
        {
            data.SetNextState(this);
        }

        if (FinishedFxs == AllFxs)
        {
            Finish();
        }
    }

    public override string Info() => "[FxSpecElementCreation " + base.Info() + "]";

    protected override void PrepearToStart()
    {
        EffectType = FxType.SpecialCreate;
        AllFxs = ChangesList.Count;
        if (ChangesList.Count > 0)
        {
            PlayCascadeSound(ChangesList[0]);
        }

        var bomb = ChangesList.FirstOrDefault(static c => c is Conversion { ConvertType: ConvertType.Basic });
        _bombData = ExtractData(bomb);
        if (_bombData.Data is not { } bombData)
        {
            Log.Warning("Bomb is null.");
            DefaultFinish();
            return;
        }

        bombData.StopPreviousEffect(false);
        var bombNode = bombData.GetTransform(true);
        if (bombNode is not null)
        {
            Tweens.Scale(bombNode, 0.05f, ShrinkDuration).OnKill(() => OnTweenEnds(bomb!));
        }

        var gathering = bombNode?.LocalPosition ?? Vector3.Zero;
        foreach (var change in ChangesList.ToArray())
        {
            if (ReferenceEquals(change, bomb))
            {
                continue;
            }

            var data = ReadyFieldObjectDatas[change.Id];
            var node = data.GetTransform(true);
            // A Sync piece is not drawn in: it is released and counted immediately.
            if (change is Sync)
            {
                ReleaseFieldObject(data);
                if (++FinishedFxs == AllFxs)
                {
                    RunBombEffect();
                }
            }
            else if (node is not null && SystemDataTypesHeper.GetCategory(change.Type) == ObjectCategory.RegularElements && change.Level < 2)
            {
                RequireLayerControl().ReplaceToFxLayer(node, 0);
                Tweens.Sequence(node)
                    .Append(Tweens.Scale(node, 0.8f, DrawDuration))
                    .Join(Tweens.LocalMove(node, gathering, DrawDuration))
                    .OnKill(() => OnTweenEnds(change));
                AddEffect(data.RunAdditionalEffect(ChangeEffectType.Destroy, 0));
            }
            else
            {
                // Pieces without a node, outside the regular elements or with Level 2 or more stay
                // put: they go on to their next stage and count without a flight.
                SetNextStage(change);
                FinishedFxs++;
            }
        }

        // With no node there is no tween to report the end, so it is reported here, after the loop
        // has dealt with the others.
        if (bombNode is null)
        {
            OnTweenEnds(bomb!);
        }
    }

    protected override void Execute()
    {
    }

    /// <summary>A drawn piece (or the shrinking special piece) has arrived.</summary>
    private void OnTweenEnds(Change change)
    {
        if (!Owns(change))
        {
            return;
        }

        FinishedFxs++;
        var data = ReadyFieldObjectDatas[change.Id];
        if (ReferenceEquals(change, _bombData.Change))
        {
            AddEffect(data.RunAdditionalEffect(ChangeEffectType.Conversion, 0));
        }
        else
        {
            // Has to be set before the release below, which lets the queued destroy start.
            if (data.NextFx is FxDestroy destroy && change is not Sync)
            {
                destroy.IsSimpleDestroy = true;
            }

            ReleaseFieldObject(data);
        }

        // A match of four with three flying pieces has AllFxs 4: the flights bring the count to 3,
        // and the end of the shrink makes it 4 and starts the pop.
        if (FinishedFxs == AllFxs)
        {
            TryRunFlyToUi(_bombData.Change!);
            RunBombEffect();
        }
    }

    private void RunBombEffect()
    {
        var conversion = (Conversion)_bombData.Change!;
        var data = _bombData.Data!;
        // The view is changed first and the node fetched afterwards, so that the pop scales the
        // special piece and not the old one.
        RequireLayerControl().ChangeFieldObject(data, conversion);
        if (data.GetTransform(true) is { } node)
        {
            Tweens.Sequence(node)
                .Append(Tweens.Scale(node, 1.2f, 0.15f))
                .Append(Tweens.Scale(node, 1f, 0.1f))
                .OnKill(OnAllEffectsEnd);
        }
        else
        {
            OnAllEffectsEnd();
        }

        // The pop lasts 0.25 s; the sound and the score, delayed by 0.1 s, do not wait for its
        // end.
        if (CreationSound(conversion.ToType) is { } sound)
        {
            PlaySound(sound);
        }

        ShowScores(CellPosition(conversion.Position, Direction.Center), conversion.FromColor, conversion.Score, ScoreDelay, null);
    }

    /// <summary>The creation sound of a special piece's kind, or null.</summary>
    public static string? CreationSound(ObjectType type) => type switch
    {
        ObjectType.AreaBomb => "area_creation",
        ObjectType.LineHorizontalBomb or ObjectType.LineVerticalBomb => "line_creation",
        ObjectType.TargetBomb => "seeker_creation",
        ObjectType.MegaBomb => "mega_creation",
        _ => null,
    };
}
