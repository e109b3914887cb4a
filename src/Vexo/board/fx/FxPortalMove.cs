/*
 * Plays a fall through portals as two slides run in step. PrepearToStart takes the changes in the
 * order piece, entry portal, exit portal, works out where each half starts and ends, and hands
 * StartPass to the occupants as a callback for the new cell. StartPass makes the clone and two
 * processes, sets their common speed and releases the old cell; Execute then advances both. The
 * piece's arrival, in OnTweenEnds, closes the pass: it shuts the portals, recycles the clone,
 * releases the piece and passes its speed to a following FxMove.
 */
using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Changes;
using Vexo.Board.View.Objects;
using Vexo.Core;
using Vexo.Engine;
using Vexo.Ui.Toolkit.Animations;

namespace Vexo.Board.Fx;

/// <summary>
/// A piece falling through a pair of portals, shown in two halves: a clone slides from the old cell into the entry
/// portal while the piece slides out of the exit portal into its new cell. The pass takes its speed from a piece
/// leaving the new cell and hands it on to the piece's next fall, so a fall through portals is one fall.
/// </summary>
public class FxPortalMove : FxMove
{
    private ChangeDataPair _objectToTeleport;
    private FieldObjectView? _clone;
    private MoveProcess? _moveMainProcess;
    private MoveProcess? _moveCloneProcess;
    private ChangeDataPair _teleportInput;
    private ChangeDataPair _teleportOutput;
    private Vector3 _cloneTarget;
    private Vector3 _pieceStart;
    private Vector3 _pieceEnd;

    public override void FinalizeFx(bool isFieldClose)
    {
        base.FinalizeFx(isFieldClose);
        ReleaseFieldObject(_objectToTeleport.Data);
        // The clone normally goes in OnTweenEnds; a board closing in mid-pass does not get that
        // far, so a clone still held is recycled here.
        if (isFieldClose && _clone is not null)
        {
            PortalPass.Recycle(_clone);
            _clone = null;
        }
    }

    public override string Info() => "[FxPortalMove " + base.Info() + "]";

    protected override void PrepearToStart()
    {
        if (ChangesList.Count < 3 || ChangesList[0] is not Portal portal)
        {
            Log.Warning("A portal pass needs the piece's portal change and both portals: " + ChangesList.Count + " changes");
            DefaultFinish();
            return;
        }

        _objectToTeleport = ExtractData(0);
        _teleportInput = ExtractData(1);
        _teleportOutput = ExtractData(2);
        var cell = RequireGrid().BaseCellSize;
        var @in = Point.Direction2Point(portal.MoveInDirection);
        var @out = Point.Direction2Point(portal.MoveOutDirection);
        var from = CellPosition(portal.FromPosition, Direction.Center);
        _pieceEnd = CellPosition(portal.Position, Direction.Center);
        // The clone goes one cell on from the old cell, while the piece starts one cell before the
        // new one. With cells of 1 by 1, an exit vector of (0, -1) and a new cell at (3, 4), the
        // piece starts at (3, 5).
        _cloneTarget = from + new Vector3(@in.x * cell.X, @in.y * cell.Y, 0f);
        _pieceStart = _pieceEnd - new Vector3(@out.x * cell.X, @out.y * cell.Y, 0f);
        RequireOccupants().IsHaveAccess(portal.Position, _objectToTeleport.Data!, StartPass);
    }

    protected override void Execute()
    {
        if (!IsFxStarted || IsFxFinished)
        {
            return;
        }

        _moveMainProcess?.Execute(Time.DeltaTime);
        _moveCloneProcess?.Execute(Time.DeltaTime);
    }

    private void StartPass()
    {
        // The callback may come after the pass has ended; starting then would make a clone that no
        // arrival recycles.
        if (IsFxFinished)
        {
            return;
        }

        var portal = (Portal)_objectToTeleport.Change!;
        var data = _objectToTeleport.Data!;
        var masks = Environment?.FxFactoryService.FoEffectsCollection;
        _clone = PortalPass.Create(data, masks?.PortalMaskedMaterial, masks?.PortalMaskedColoredMaterial);
        // Without a clone no masks are laid and its process is not started; the piece's slide
        // still carries the pass to its end.
        if (_clone is not null)
        {
            PortalPass.LayMask(this, EffectEnum.PortalMove, _cloneTarget);
            PortalPass.LayMask(this, EffectEnum.PortalMove, _pieceStart);
        }

        IsFxStarted = true;
        PlayOnPortals(AnimationType.PortalOn);
        FxEffectBase.PlaySound("teleporters_used");

        var clone = _clone;
        _moveMainProcess = new MoveProcess(() => data.GetTransform(false));
        _moveMainProcess.OnFinish += OnTweenEnds;
        _moveCloneProcess = new MoveProcess(() => clone?.Transform);
        _moveCloneProcess.OnFinish += OnCloneTweenEnds;

        var occupants = RequireOccupants();
        // A piece already leaving the new cell sets the pace; otherwise the pass keeps its own
        // Speed, which a preceding pass may have set in its OnTweenEnds.
        if (occupants.GetMoveOutObject(portal.Position) is { CurrentFx: FxMove ahead })
        {
            SetSpeed(ahead.Speed, ahead.AdditiveOffset);
        }
        else
        {
            SetSpeed(Speed, AdditiveOffset);
        }

        if (data.GetTransform(true) is not null)
        {
            _moveMainProcess.StartTween(_pieceStart, _pieceEnd);
        }

        if (clone is not null)
        {
            _moveCloneProcess.StartTween(clone.Transform.LocalPosition, _cloneTarget);
        }

        occupants.ReleaseCell(portal.FromPosition, data);
        if (data.FieldObjectView is null)
        {
            // Nothing to show: the pass ends where it starts.
            OnTweenEnds();
        }
    }

    private void SetSpeed(float speed, Vector3 offset)
    {
        _moveMainProcess!.Speed = _moveCloneProcess!.Speed = speed;
        _moveMainProcess.AdditiveOffset = _moveCloneProcess.AdditiveOffset = offset;
    }

    private void OnCloneTweenEnds()
    {
        // Runs when the clone arrives and again from OnTweenEnds; clearing the field keeps the
        // same clone from being recycled twice.
        PortalPass.Recycle(_clone);
        _clone = null;
    }

    private void OnTweenEnds()
    {
        // Drops a PortalOn trigger still pending, so that it cannot open the portal again after
        // PortalOff.
        foreach (var portal in Portals)
        {
            portal.Data?.ResetTrigger(AnimationType.PortalOn);
        }

        PlayOnPortals(AnimationType.PortalOff);
        PortalPass.ClearViews(this);
        // Both halves travel one cell at one speed; a clone a frame short of its portal goes with the piece's arrival.
        OnCloneTweenEnds();
        foreach (var portal in Portals)
        {
            if (portal.Change is { } change)
            {
                RunDefaultAction(change);
            }
        }

        if (IsFxFinished)
        {
            return;
        }

        var data = _objectToTeleport.Data!;
        PortalPass.RestoreMaterials(data);
        ReleaseFieldObject(data);
        var process = _moveMainProcess!;
        if (data.FieldObjectView is null)
        {
            IsFxFinished = true;
            return;
        }

        // Read after the release, so that a fall queued behind this pass can be the current effect
        // by now; it inherits speed and offset instead of starting afresh.
        if (data.CurrentFx is FxMove next && !next.IsLockedByOtherEffect)
        {
            next.Speed = process.Speed;
            next.AdditiveOffset = process.AdditiveOffset;
        }
        else
        {
            process.Reset(() => IsFxFinished = true);
        }

        IsFxFinished = true;
        IsFxStarted = false;
    }

    private ChangeDataPair[] Portals => [_teleportInput, _teleportOutput];

    private void PlayOnPortals(AnimationType animation)
    {
        foreach (var portal in Portals)
        {
            if (portal.Data is { FieldObjectView: not null } data)
            {
                data.RunEffect(animation, null);
            }
        }
    }
}
