/*
 * Runs two halves, the monkey's dance and the catcher's flight, each counted by one FinishSubFx
 * against a total of two. PrepearToStart sorts out which change is which, notes where the catcher
 * stands, starts the dance and takes the catcher off the board. The dance ends through the view's
 * FinishedCallback in OnMonkeyFinished, the flight through the callback given to RunFlyToUiEffect.
 * A half whose object or goal is missing is counted at once, so the total can still be reached.
 */
using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.View.Objects;
using Vexo.Ui.Toolkit.Animations;

namespace Vexo.Board.Fx;

/// <summary>
/// A monkey reached its catcher: the monkey dances and leaves, the catcher leaves the board at once and, after a
/// pause, flies to its goal counter. Ends when both are done.
/// </summary>
public class FxMonkeyDestroy : FxEffectBase
{
    /// <summary>Seconds between the start of the dance and the catcher's flight.</summary>
    public const float FlyDelay = 2.5f;

    public const string DanceSound = "monkey_dancing";

    private ChangeDataPair _monkey;
    private ChangeDataPair _clock;
    private Vector3 _position;
    private Vector3 _uiPosition;
    private bool _isMonkeyDone;

    public override void OnAllEffectsEnd() => IsFxFinished = true;

    public override void FinalizeFx(bool isFieldClose)
    {
        base.FinalizeFx(isFieldClose);
        if (isFieldClose)
        {
            _monkey.Data?.FieldObjectView?.FinishedCallback = null;
        }
    }

    public override string Info() => "[FxMonkeyDestroy " + base.Info() + "]";

    protected override void Execute()
    {
    }

    protected override void PrepearToStart()
    {
        AllFxs = 2;
        _monkey = ChangesList.Count > 1 ? ExtractData(1) : default;
        _clock = ExtractData(0);
        // The two changes may come in either order: with the catcher at index 1 the pair is
        // swapped. A lone change stays in _clock whatever its type.
        if (_monkey.Change?.Type == ObjectType.CustomPathObjectCatcher)
        {
            (_monkey, _clock) = (_clock, _monkey);
        }

        _monkey.Data?.GetTransform(true);
        // Read before StartDance, which turns the monkey by it, and before the catcher is removed,
        // since the flight starts from here 2.5 s later.
        _position = _clock.Data?.GetTransform(false)?.LocalPosition ?? Vector3.Zero;
        StartDance();
        if (_clock is { Data: { } catcher, Change: { } change })
        {
            RequireLayerControl().RemoveFieldObject(catcher);
            RequireOccupants().ReleaseCell(change.Position, catcher);
            ExecuteWithDelay(FlyToUi, FlyDelay);
        }
        else
        {
            FinishSubFx();
        }
    }

    private void StartDance()
    {
        if (_monkey is not { Data: { } data })
        {
            FinishSubFx();
            return;
        }

        PlaySound(DanceSound);
        if (data.GetRootTransform() is { } root)
        {
            // At x = -100 the scale is (1, 1, 1); at 0 or more, so also without a catcher, the
            // monkey is mirrored.
            root.LocalScale = _position.X < 0f ? Vector3.One : new Vector3(-1f, 1f, 1f);
        }

        if (data.FieldObjectView is not { } view)
        {
            OnMonkeyFinished();
            return;
        }

        // OnMonkeyFinished is attached only after the parameters and animators are updated, so a
        // finish reported during this setup cannot end the dance early.
        view.FinishedCallback = null;
        view.SetBoolParameter(AnimationType.IsMoving, false);
        view.SetIntParameter(AnimationType.Direction, (int)Direction.Center);
        view.SetBoolParameter(AnimationType.Destroy, true);
        view.UpdateAnimators(0f);
        view.FinishedCallback = OnMonkeyFinished;
        if (view.AnimatorsProperty.Count == 0)
        {
            // Nothing to dance with: the monkey leaves at once.
            view.FinishedCallback = null;
        }
    }

    private void OnMonkeyFinished()
    {
        // A repeated report must not remove the monkey and count its half twice.
        if (_isMonkeyDone || IsFieldClose)
        {
            return;
        }

        _isMonkeyDone = true;
        if (_monkey is { Data: { } data, Change: { } change })
        {
            data.FieldObjectView?.SetBoolParameter(AnimationType.Destroy, false);
            RequireLayerControl().RemoveFieldObject(data);
            RequireOccupants().ReleaseCell(change.Position, data);
        }

        FinishSubFx();
    }

    private void FlyToUi()
    {
        // Both are set here, as the flight is scheduled only when the catcher has data and a
        // change.
        var change = _clock.Change!;
        var data = _clock.Data!;
        var target = RequireEnvironment().GetQuestVisualPosition(change.Type, change.Color);
        if (target.IsEmpty)
        {
            FinishSubFx();
            return;
        }

        _uiPosition = target.TargetPosition;
        if (data.RunFlyToUiEffect(this, _position, target.EffectType, _uiPosition, 0f, change.Color, FinishSubFx, null) is { } view)
        {
            AddEffect(view);
        }
    }
}
