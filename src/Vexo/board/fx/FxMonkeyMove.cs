using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Changes;
using Vexo.Board.View.Modules;
using Vexo.Board.View.Objects;
using Vexo.Core;
using Vexo.Ui.Toolkit.Animations;

namespace Vexo.Board.Fx;

/// <summary>
/// One hop of the monkey along its path: once its next cell is free the hop animation plays (a run of hops keeps the
/// walk going without a restart), the monkey modules hear of the step a moment after it starts, and the monkey is
/// handed on when the hop reports its end. The node is mirrored for steps to the left; the animator only knows right.
/// </summary>
public class FxMonkeyMove : FxBase
{
    /// <summary>Seconds after a hop starts at which the path index advances.</summary>
    public const float IndexDelay = 0.1f;

    public static readonly string[] FinalJumpSounds =
        ["monkey_advancing1", "monkey_advancing2", "monkey_advancing3", "monkey_advancing4", "monkey_advancing5", "monkey_advancing6"];

    private readonly Action _onFinishMove;
    private FieldObjectData? _foData;
    private Move? _moveChange;
    private bool _isHopEnded;

    public FxMonkeyMove() => _onFinishMove = OnFinishMove;

    /// <summary>The walk animation is on.</summary>
    public bool IsMoving { get; set; }

    /// <summary>The first hop of a run (no hop handed it the walk).</summary>
    public bool IsIdle { get; set; } = true;

    /// <summary>The direction given to the animator: Left is given as Right.</summary>
    public Direction Direction { get; private set; }

    public List<IMonkeyModule> MonkeyModules { get; private set; } = new();

    /// <summary>The animator's direction of a step: the node is mirrored for Left, so the animator hears Right.</summary>
    public static Direction AnimatorDirection(Point step)
    {
        var direction = Point.DirectionSingleConvert(step);
        return direction == Direction.Left ? Direction.Right : direction;
    }

    public override void FinalizeFx(bool isFieldClose)
    {
        base.FinalizeFx(isFieldClose);
        if (isFieldClose && _foData is { } data && ReferenceEquals(data.CurrentFx, this))
        {
            data.FieldObjectView?.FinishedCallback = null;
            ReleaseFieldObject(data);
        }
    }

    public override string Info() => "[FxMonkeyMove " + base.Info() + "]";

    protected override void Execute()
    {
    }

    protected override void PrepearToStart()
    {
        MonkeyModules = ModuleController?.GetModules<IMonkeyModule>() ?? new List<IMonkeyModule>();
        if (ChangesList.Count != 1 || ChangesList[0] is not Move move || !ReadyFieldObjectDatas.TryGetValue(move.Id, out var data))
        {
            // A hop moves one monkey: anything else is played without animation, so the monkey is not held.
            Log.Warning("More then one object in move FX");
            DefaultFinish();
            return;
        }

        _moveChange = move;
        _foData = data;
        IsFxStarted = false;
        Jump();
    }

    private void Jump()
    {
        var data = _foData!;
        if (!RequireOccupants().IsHaveAccess(_moveChange!.Position, data, PrepareMove) && IsMoving)
        {
            StopMove();
        }
    }

    private void StopMove()
    {
        IsMoving = false;
        _foData?.FieldObjectView?.SetBoolParameter(AnimationType.IsMoving, false);
    }

    private void PrepareMove()
    {
        if (IsFxFinished)
        {
            return;
        }

        var data = _foData!;
        var move = _moveChange!;
        FxEffectBase.PlaySound(FinalJumpSounds[EffectRandom.Range(0, FinalJumpSounds.Length)]);
        var view = data.FieldObjectView;
        if (IsIdle)
        {
            view?.PlayTrigger(AnimationType.ResetMove);
        }

        ExecuteWithDelay(AdvanceIndex, IndexDelay);
        if (view is { HasCallback: true })
        {
            view.FinishedCallback = null;
        }

        var step = move.Position - move.FromPosition;
        if (view is { IsDynamic: false })
        {
            view.SetContentState(true);
        }

        if (data.GetTransform(true) is { } root)
        {
            var direction = Point.DirectionSingleConvert(step);
            if (direction is Direction.Left or Direction.Right)
            {
                root.LocalScale = direction == Direction.Left ? new System.Numerics.Vector3(-1f, 1f, 1f) : System.Numerics.Vector3.One;
            }
        }

        Direction = AnimatorDirection(step);
        StartMove();
    }

    private void AdvanceIndex()
    {
        var data = _foData!;
        data.PositionInCustomPath++;
        foreach (var module in MonkeyModules)
        {
            module.OnFxMonkeyMove(data);
        }
    }

    private void StartMove()
    {
        var data = _foData!;
        var root = data.GetTransform(true);
        IsFxStarted = true;
        var view = data.FieldObjectView;
        if (!IsMoving)
        {
            IsMoving = true;
            view?.PlayTrigger(AnimationType.ResetMove);
        }

        if (view is null)
        {
            OnFinishMove();
            return;
        }

        view.FinishedCallback = _onFinishMove;
        view.SetBoolParameter(AnimationType.IsMoving, IsMoving);
        if (root is not null)
        {
            RequireLayerControl().ReplaceToFxLayer(root, 0);
        }

        // A view without animators reports here, and the hop ends in this frame.
        view.SetIntParameter(AnimationType.Direction, (int)Direction);
    }

    private void OnFinishMove()
    {
        if (_isHopEnded || IsFieldClose)
        {
            return;
        }

        _isHopEnded = true;
        IsFxFinished = true;
        var data = _foData!;
        var move = _moveChange!;
        RequireOccupants().ReleaseCell(move.FromPosition, data);
        if (data.NextFx is FxMonkeyMove next)
        {
            next.IsIdle = false;
            next.IsMoving = IsMoving;
        }

        OnTweenEnds();
        var root = data.GetRootTransform();
        if (root is not null)
        {
            root.LocalPosition = CellPosition(move.Position, Direction.Center) with { Z = root.LocalPosition.Z };
        }

        var view = data.FieldObjectView;
        if (view is null)
        {
            return;
        }

        if (data.CurrentFx is FxMonkeyMove following && following.ChangesList.Count > 0 && following.ChangesList[0] is Move nextMove)
        {
            view.SetIntParameter(AnimationType.Direction, (int)AnimatorDirection(nextMove.Position - nextMove.FromPosition));
            view.SetBoolParameter(AnimationType.IsMoving, false);
        }
        else
        {
            IsMoving = false;
            view.SetBoolParameter(AnimationType.IsMoving, false);
            view.SetIntParameter(AnimationType.Direction, (int)Direction.Center);
        }

        view.UpdateAnimators(0f);
    }

    private void OnTweenEnds()
    {
        var data = _foData!;
        var move = _moveChange!;
        var root = data.GetTransform(false);
        if (move.NextTragetForMove is not null && root is not null && data.CustomMovePath is { } path
            && MonkeyDecorModule.FacingOf(path, data.PositionInCustomPath) is { } facing)
        {
            root.LocalScale = facing;
        }

        if (data.FieldObjectView is { HasCallback: true } view)
        {
            // Cleared without calling itself again: the hop has ended.
            view.FinishedCallback = null;
        }

        if (root is not null && data.FieldObjectView is not null)
        {
            RequireLayerControl().ReplaceToFieldObjectLayer(root, data.ConfigSet);
        }

        ReleaseFieldObject(data);
        IsFxFinished = true;
    }
}
