using Rader3Iduriviru.GameEnum;
using Vexo.Board.View.Objects;

namespace Vexo.Board.Fx;

/// <summary>
/// An ingredient plays its destroy effects and flies to its goal counter; the effect ends when the flight arrives,
/// or at once when no goal counts it or no fly view is configured.
/// </summary>
public class FxIngredientDestroy : FxEffectBase
{
    private ChangeDataPair _ingredient;
    private bool _isStarting = true;
    private bool _hasArrived;

    public override void OnAllEffectsEnd()
    {
        if (IsFxFinished)
        {
            return;
        }

        if (_ingredient.Data is { } data && ReferenceEquals(data.CurrentFx, this))
        {
            data.SetNextState(this);
        }

        Finish();
    }

    public override string Info() => "[FxIngredientDestroy " + base.Info() + "]";

    protected override void PrepearToStart()
    {
        _ingredient = ExtractData(0);
        if (_ingredient.Data is not { } data || _ingredient.Change is not { } change)
        {
            Finish();
            return;
        }

        RequireOccupants().ReleaseCell(change.Position, data);
        var goal = RequireEnvironment().GetQuestVisualPosition(change.Type, change.Color);
        AddEffect(data.RunAdditionalEffect(ChangeEffectType.Destroy, 1));
        if (!goal.IsEmpty && data.RunFlyToUiEffect(this, goal.EffectType, goal.TargetPosition, 0f, ObjectColor.Uncertain, null, OnHit) is { } view)
        {
            AddEffect(view);
        }

        RequireLayerControl().RemoveFieldObject(data);
        _isStarting = false;

        // No goal, no fly view, or a flight that arrived at once: the view is gone, so the piece can be handed on.
        if (goal.IsEmpty || _hasArrived)
        {
            OnAllEffectsEnd();
        }
    }

    // An arrival reported while the effect is still starting waits until the view has been removed.
    private void OnHit()
    {
        _hasArrived = true;
        if (!_isStarting)
        {
            OnAllEffectsEnd();
        }
    }

    protected override void Execute()
    {
    }
}
