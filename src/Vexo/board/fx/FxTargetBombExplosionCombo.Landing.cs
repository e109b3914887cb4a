/*
 * Settles each target when its flying bomb arrives and decides when the combo is over.
 * OnBombRemoved handles one target; OnBombRemovedExtended wraps it, adds the blast and settles the
 * remaining changes as well. Both raise FinishedFxs, partly through the score pop-ups' callback
 * CountAndTest, and FinishTest compares it with the AllFxs set at launch.
 */
using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Changes;
using Vexo.Board.View;
using Vexo.Core.ObjectPools;
using Vexo.Ui.Toolkit.Animations;

namespace Vexo.Board.Fx;

public sealed partial class FxTargetBombExplosionCombo
{
    /// <summary>A bomb of two target bombs has landed on its target.</summary>
    private void OnBombRemoved(Change change)
    {
        if (IsFieldClose)
        {
            return;
        }

        SetNextStage(change);
        RequireOccupants().ReleaseCell(change.Position, _bomb0.Data!);
        ShowScores(CellPosition(change.Position, Direction.Center), change.Color, change.Score, TargetScoreDelay, CountAndTest);
        // Taken out of the dictionary before recycling, so FinalizeFx cannot recycle the same view
        // again.
        if (_associatedHighlights is { } highlights && highlights.Remove(change.Id, out var highlight))
        {
            ObjectPool.Recycle(highlight);
        }

        if (_associatedChanges is { } waiting && waiting.Remove(change.Id, out var associated))
        {
            // Counted here because a waiting change shows no score: two targets and one waiting
            // change make AllFxs 3, reached by two pop-ups and this step.
            FinishedFxs++;
            RunDefaultAction(associated);
        }

        FinishTest();
    }

    /// <summary>The bomb of a target bomb with a line or an area bomb has landed: the blast plays there.</summary>
    private void OnBombRemovedExtended(Change change)
    {
        if (IsFieldClose)
        {
            return;
        }

        // Holds back the FinishTest inside OnBombRemoved until the blast and the other changes are
        // under way; the last call below makes up for it.
        _canFinish = false;
        OnBombRemoved(change);
        var bomb = _bomb0.Change!;
        var at = CellPosition(change.Position, Direction.Center);
        var layers = RequireLayerControl();
        if (bomb.ChangeEffect.EffectType == EffectEnum.ComboTargetAndArea)
        {
            if ((layers.AddFieldObjectFx(EffectEnum.AreaDestroy, bomb.Color) ?? layers.AddFieldObjectFx(EffectEnum.AreaDestroy, ObjectColor.Uncertain)) is { } area)
            {
                AddEffect(area);
                area.FinishedCallback = static () => { };
                area.Transform.LocalScale = Vector3.One;
                area.Transform.LocalPosition = at;
                area.Play();
            }
        }
        else
        {
            // Reads the bomb's own effect, since _changeEffect has vertical already folded into
            // horizontal.
            var id = bomb.ChangeEffect.EffectType == EffectEnum.ComboTargetAndLineHorizontal ? EffectEnum.LineBombHorizontal : EffectEnum.LineBombVertical;
            if (layers.AddFieldObjectFx(id, ObjectColor.Uncertain) is { } line)
            {
                AddEffect(line);
                line.FinishedCallback = static () => { };
                line.SetIntParameter(AnimationType.ColorIndex, (int)bomb.Color);
                line.Transform.LocalScale = Vector3.One;
                line.Transform.LocalPosition = at;
                line.PlayWithTrigger(AnimationType.Main);
            }
        }

        _canFinish = true;
        // Index 0 is the bomb and index 1 the target just settled: with 5 changes AllFxs is 4, one
        // from that target and three from here.
        for (var i = 2; i < ChangesList.Count; i++)
        {
            var other = ChangesList[i];
            ShowScores(CellPosition(other.Position, Direction.Center), other.Color, other.Score, TargetScoreDelay, CountAndTest);
            SetNextStage(other);
        }

        FinishTest();
    }

    private void CountAndTest()
    {
        FinishedFxs++;
        FinishTest();
    }

    private void FinishTest()
    {
        // An equality test, so a change must not be counted twice.
        if (FinishedFxs == AllFxs && _canFinish)
        {
            IsFxFinished = true;
        }
    }
}
