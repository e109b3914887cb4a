using System.Numerics;
using Vexo.Board.Model.Changes;
using Vexo.Board.View.Objects;
using Vexo.Core;
using Vexo.Engine;

namespace Vexo.Board.Fx;

/// <summary>
/// A piece falling or flowing into a neighbouring cell: once the cell lets it in it accelerates toward it; a move
/// queued next on the piece takes over its speed (so a fall through several cells is one fall), otherwise the piece
/// squashes as it lands. Another kind of effect queued on the piece takes it the moment it reaches its cell.
/// </summary>
public class FxMove : FxBase
{
    private FieldObjectData? _foData;
    private Move? _moveChange;
    private MoveProcess? _moveProcess;
    private bool _isFallFinished;
    private bool _shouldPassThrough;

    /// <summary>Distance carried in from the previous move of the piece.</summary>
    public Vector3 AdditiveOffset { get; set; }

    /// <summary>Speed carried in from the previous move of the piece.</summary>
    public float Speed { get; set; }

    /// <summary>Added to the target cell's position.</summary>
    public Vector2 PositionOffset { get; set; }

    public override void OnAddEffect(FieldObjectData data, FxBase effect)
    {
        // Only a plain move continues the fall; any other effect (a portal move too) takes the piece at its cell.
        if (effect.GetType() == typeof(FxMove))
        {
            return;
        }

        if (_isFallFinished)
        {
            ReleaseAndFinish();
        }
        else
        {
            _shouldPassThrough = true;
        }
    }

    public override void FinalizeFx(bool isFieldClose)
    {
        base.FinalizeFx(isFieldClose);
        ReleaseFieldObject(_foData);
        IsFxFinished = true;
    }

    public override string Info() => "[FxMove " + base.Info() + "]";

    protected override void PrepearToStart()
    {
        if (ChangesList.Count > 1)
        {
            // A move group holds one piece: anything else is played without animation.
            Log.Warning("More then one object in move FX");
            DefaultFinish();
            return;
        }

        _moveChange = (Move)ChangesList[0];
        _foData = ReadyFieldObjectDatas[_moveChange.Id];
        var data = _foData;
        _moveProcess = new MoveProcess(() => data.GetTransform(false));
        RequireOccupants().IsHaveAccess(_moveChange.Position, data, OnAccess);
        if (!IsFxStarted && !_isFallFinished && Speed > 0f)
        {
            // The cell ahead is still taken: the piece lands where it waits.
            _moveProcess.Reset(null);
            Speed = 0f;
        }
    }

    protected override void Execute()
    {
        if (IsFxStarted && !IsFxFinished)
        {
            _moveProcess!.Execute(Time.DeltaTime);
        }
    }

    private void OnAccess()
    {
        if (IsFxFinished)
        {
            return;
        }

        var move = _moveChange!;
        var data = _foData!;
        var occupants = RequireOccupants();
        // Only occupants have cell records: a piece without a configuration waits for nobody.
        if (data.IsOccupant)
        {
            occupants.SetupMoveOutObject(move.FromPosition, data);
            if (occupants.GetMoveOutObject(move.Position) is { CurrentFx: FxMove ahead })
            {
                Speed = ahead.Speed;
            }
        }

        occupants.ReleaseCell(move.FromPosition, data);
        if (data.FieldObjectView is not null && data.GetTransform(true) is { } node)
        {
            var start = node.LocalPosition;
            var end = CellPosition(move.Position, data.DirectionInPosition) + new Vector3(PositionOffset, 0f);
            var process = _moveProcess!;
            process.StartTween(start, end);
            process.Speed = Speed;
            process.AdditiveOffset = AdditiveOffset;
            process.OnFinish += OnFallEnd;
            IsFxStarted = true;
            return;
        }

        OnFallEnd();
    }

    private void OnFallEnd()
    {
        if (_isFallFinished || IsFxFinished || IsFieldClose)
        {
            return;
        }

        _isFallFinished = true;
        var data = _foData!;
        if (data.IsOccupant)
        {
            RequireOccupants().SetupMoveOutObject(_moveChange!.FromPosition, null);
        }

        if (data.FieldObjectView is null)
        {
            ReleaseAndFinish();
            return;
        }

        var process = _moveProcess!;
        if (data.NextFx is FxMove next && !next.IsLockedByOtherEffect)
        {
            next.Speed = process.Speed;
            next.AdditiveOffset = process.AdditiveOffset;
            ReleaseAndFinish();
            return;
        }

        if (_shouldPassThrough)
        {
            ReleaseAndFinish();
        }

        process.Reset(ReleaseAndFinish);
        Speed = 0f;
    }

    private void ReleaseAndFinish()
    {
        if (IsFxFinished)
        {
            return;
        }

        ReleaseFieldObject(_foData);
        IsFxFinished = true;
    }
}
