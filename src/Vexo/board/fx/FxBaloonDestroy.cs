/*
 * The start step takes the first change's piece, frees its cell and lifts it to an effect layer,
 * then either launches the flight or ends at once. Both ways end in OnAllEffectsEnd, which removes
 * the view before finishing.
 */
using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.View.Objects;
using Vexo.Ui.Toolkit.Animations;

namespace Vexo.Board.Fx;

/// <summary>
/// A balloon leaves the board by flying to its goal counter; with no open goal for it, or a view that cannot fly, it
/// is removed at once.
/// </summary>
public class FxBaloonDestroy : FxEffectBase
{
    public const float FlyingSoundDelay = 0.3f;

    private ChangeDataPair _baloon;
    private Vector3 _uiPosition;

    public override void OnAllEffectsEnd()
    {
        // Flight callbacks can arrive late, so a finished effect must not remove the piece again.
        if (IsFxFinished)
        {
            return;
        }

        if (_baloon.Data is { } data)
        {
            RequireLayerControl().RemoveFieldObject(data);
        }

        Finish();
    }

    public override string Info() => "[FxBaloonDestroy " + base.Info() + "]";

    protected override void PrepearToStart()
    {
        _baloon = ExtractData(0);
        if (_baloon.Data is not { } data || _baloon.Change is not { } change)
        {
            // Without a change or view state there is no cell to free and no view to remove.
            Finish();
            return;
        }

        data.StopPreviousEffect(true);
        // The cell is given up before the flight, not on arrival.
        RequireOccupants().ReleaseCell(change.Position, data);
        if (data.GetTransform(false) is { } root)
        {
            RequireLayerControl().ReplaceToFxLayer(root, 3);
        }

        var goal = RequireEnvironment().GetQuestVisualPosition(change.Type, change.Color);
        if (goal.IsEmpty || data.FieldObjectView is not IFlyToUi flying)
        {
            OnAllEffectsEnd();
            return;
        }

        _uiPosition = goal.TargetPosition;
        // Arrival alone ends the effect, so no hit callback is passed.
        flying.FlyToUi(_uiPosition, OnAllEffectsEnd, null);
        data.RunEffect(AnimationType.Destroy, null);
        PlaySound("balloon_revealed");
        ExecuteWithDelay(static () => PlaySound("balloon_flying"), FlyingSoundDelay);
    }

    /// <summary>
    /// Nothing to do per frame: the flight's callback drives the end.
    /// </summary>
    protected override void Execute()
    {
    }
}
