using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Changes;
using Vexo.Board.View.Objects;
using Vexo.Ui.Toolkit.Animations;

namespace Vexo.Board.Fx;

/// <summary>
/// Removes pieces: one that a goal collects flies to its counter, the others play their extra destroy effects and
/// their Destroy animation (or vanish at once as a simple destroy). The effect lasts until every flight has landed
/// and every animation has ended.
/// </summary>
public class FxDestroy : FxEffectBase
{
    /// <summary>Remove the pieces without their Destroy animation.</summary>
    public bool IsSimpleDestroy { get; set; }

    public override void OnAllEffectsEnd() => Finish();

    public override string Info() => "[FxDestroy " + base.Info() + "]";

    protected override void PrepearToStart()
    {
        AllFxs = ChangesList.Count;
        foreach (var change in ChangesList.ToArray())
        {
            var data = ReadyFieldObjectDatas[change.Id];
            if (data.GetTransform(false) is null)
            {
                // Without a node there is nothing to animate, but the object still leaves its cell and the cache.
                FinishSubFx();
                Remove(change, data);
                continue;
            }

            data.StopPreviousEffect(false);
            var goal = RequireEnvironment().GetQuestVisualPosition(change.Type, change.Color);
            if (!goal.IsEmpty && data.Config?.GetAdditionalFxs(goal.EffectType) is not null)
            {
                var delay = 0.1f * Random.Shared.NextSingle();
                if (data.RunFlyToUiEffect(this, goal.EffectType, goal.TargetPosition, delay, change.Color, FinishSubFx, null) is { } view)
                {
                    AddEffect(view);
                }

                Remove(change, data);
            }
            else if (IsSimpleDestroy)
            {
                FinishSubFx();
                Remove(change, data);
            }
            else
            {
                AddEffect(data.RunAdditionalEffect(ChangeEffectType.Destroy, 2));
                data.RunEffect(AnimationType.Destroy, () => OnDestroyAnimationEnd(change, data),
                    new EffectParams(AnimationType.Direction, (int)data.ConfigSet.PositionInCell));
            }
        }
    }

    protected override void Execute()
    {
    }

    private void OnDestroyAnimationEnd(Change change, FieldObjectData data)
    {
        if (!ReferenceEquals(data.CurrentFx, this))
        {
            return;
        }

        FinishSubFx();
        Remove(change, data);
    }

    private void Remove(Change change, FieldObjectData data)
    {
        RequireOccupants().ReleaseCell(change.Position, data);
        RequireLayerControl().RemoveFieldObject(data);
        ReleaseFieldObject(data);
    }
}
