/*
 * Runs a portal hop as two moves started together: a clone leaves the start cell in the entry
 * direction while the real frog slides into the destination cell from one cell away.
 * TeleportationEffect stores the group's entries and both move processes in fields, and Execute
 * advances those processes frame by frame. When the frog's move ends, OnTweenEnds closes the
 * portals and passes the frog to its next effect, so the stored entries must stay unchanged until
 * then.
 */
using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic;
using Vexo.Board.Model.Changes;
using Vexo.Board.View.Modules;
using Vexo.Board.View.Objects;
using Vexo.Core;
using Vexo.Ui.Toolkit.Animations;

namespace Vexo.Board.Fx;

public partial class FxFrog
{
    private ChangeDataPair _objectToTeleport;
    private ChangeDataPair _teleportInput;
    private ChangeDataPair _teleportOutput;
    /// <summary>
    /// Null when no clone could be made and again after RecycleClone, so code that runs later must
    /// test it afresh.
    /// </summary>
    private FieldObjectView? _clone;
    private MoveProcess? _moveCloneProcess;

    /// <summary>A hop through a pair of portals: a masked clone slides into the entry while the frog slides out of
    /// the exit; with <paramref name="create"/> the piece it leaves reappears.</summary>
    private void TeleportationEffect(Create? create)
    {
        // A leading Create shifts the other entries by one: with it the hop, entry and exit are at
        // 1, 2 and 3, without it at 0, 1 and 2.
        var first = create is null ? 0 : 1;
        AllowMove = true;
        _objectToTeleport = ExtractData(first);
        _teleportInput = ExtractData(first + 1);
        _teleportOutput = ExtractData(first + 2);
        if (_objectToTeleport.Change is not Portal portal || FrogView<FieldObjectView>(_objectToTeleport.Data) is not { } view)
        {
            // FrogView has already called DefaultFinish when the view is missing, so only a change
            // that is not a Portal still needs it here.
            if (_objectToTeleport.Change is not Portal)
            {
                DefaultFinish();
            }

            return;
        }

        var data = _objectToTeleport.Data!;
        var root = _mainTransform = data.GetTransform(true)!;
        var masks = Environment?.FxFactoryService.FoEffectsCollection;
        _clone = PortalPass.Create(data, masks?.PortalMaskedMaterial, masks?.PortalMaskedColoredMaterial);
        RequireLayerControl().ReplaceToFxLayer(root, PortalLayer);

        var cell = RequireGrid().BaseCellSize;
        var @in = Point.Direction2Point(portal.MoveInDirection);
        var @out = Point.Direction2Point(portal.MoveOutDirection);
        // One cell on from the start: with a cell width of 100 and an inward step of (1, 0), the
        // clone ends 100 to the side of the start cell's centre.
        var cloneTarget = CellPosition(portal.FromPosition, Direction.Center) + new Vector3(@in.x * cell.X, @in.y * cell.Y, 0f);
        var frogTarget = CellPosition(portal.ToPosition, Direction.Center);
        var frogStart = frogTarget + new Vector3(@out.x * cell.X, @out.y * cell.Y, 0f);
        if (_clone is not null)
        {
            PortalPass.LayMask(this, EffectEnum.PortalMove, cloneTarget);
            PortalPass.LayMask(this, EffectEnum.PortalMove, frogStart);
        }

        IsFxStarted = true;
        PlayOnPortals(AnimationType.PortalOn);
        PlaySound("teleporters_used");

        var isFly = NextFxIsMove(data);
        var trigger = isFly ? AnimationType.Jump : AnimationType.IsMoving;
        var entry = _teleportInput.Data?.DirectionInPosition ?? Direction.Center;
        // Must be read before LastDirection is overwritten below. Heading (0, 1) with an entry of
        // (-1, 0) gives a cross product of 1, hence Left; straight on or back gives 0, hence Down,
        // meaning no turn.
        _rotationDir = GetRelativeDirection(data.LastDirection.DirectionToVector2(), entry.DirectionToVector2());
        if (_rotationDir != Direction.Down)
        {
            data.LastDirection = entry;
        }

        var emerging = (_teleportOutput.Data?.DirectionInPosition ?? Direction.Center).Invert();
        data.LastDirection = emerging;
        var clone = _clone;
        clone?.SetIntParameter(AnimationType.Main, (int)_rotationDir);
        clone?.PlayTrigger(trigger);
        if (create is not null)
        {
            CreateFieldObject(create);
        }

        // The transform is looked up through a delegate, so the clone's process below sees null
        // once the clone is recycled.
        _moveProcess = new MoveProcess(() => _mainTransform) { EnableDeformation = false, AccelerationFactor = 3000f, Speed = Speed, AdditiveOffset = AdditiveOffset };
        _moveProcess.OnFinish += OnTweenEnds;
        _moveCloneProcess = new MoveProcess(() => _clone?.Transform) { EnableDeformation = false, AccelerationFactor = 3000f, Speed = Speed, AdditiveOffset = AdditiveOffset };
        _moveCloneProcess.OnFinish += RecycleClone;
        // The frog waits at its starting point from now on, because Emerge may only run after the
        // clone's turn animation.
        root.LocalPosition = frogStart;

        void Emerge()
        {
            if (_rotationDir != Direction.Down && _clone is { } turned)
            {
                FrogModule.RotateFrog(turned.Transform, _rotationDir);
            }

            root.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, GetAngle(emerging) * MathF.PI / 180f);
            view.PlayTrigger(trigger);
            _moveProcess.StartTween(frogStart, frogTarget);
            // Reads the field rather than the captured local, since the clone may have been
            // recycled while its turn was playing.
            if (_clone is { } moving)
            {
                _moveCloneProcess.StartTween(moving.Transform.LocalPosition, cloneTarget);
            }
        }

        // A clone without the animation has already reported its end: the frog comes out at once.
        if (_rotationDir != Direction.Down && clone is not null && clone.IsHaveTrigger(trigger))
        {
            clone.FinishedCallback = Emerge;
        }
        else
        {
            Emerge();
        }

        // The start cell is freed while the hop is still under way, without waiting for the frog
        // to arrive.
        RequireOccupants().ReleaseCell(portal.FromPosition, data);
    }

    /// <summary>The frog is out: the portals close and are handed on, and a fall that follows keeps the frog's pace.</summary>
    private void OnTweenEnds()
    {
        PlayOnPortals(AnimationType.PortalOff, AnimationType.PortalOn);
        PortalPass.ClearViews(this);
        foreach (var portal in (ChangeDataPair[])[_teleportInput, _teleportOutput])
        {
            if (portal.Change is { } change)
            {
                RunDefaultAction(change);
            }
        }

        // Handing on the portals may already have finished the effect; the frog must not then be
        // released a second time.
        if (IsFxFinished)
        {
            return;
        }

        var data = _objectToTeleport.Data!;
        PortalPass.RestoreMaterials(data);
        // Needed when the frog arrives before the clone; if the clone's move ended first, the
        // field is already null.
        RecycleClone();
        // Has to come before CurrentFx is read below, because releasing the frog is what moves it
        // on to its next effect.
        ReleaseFieldObject(data);
        var process = _moveProcess!;
        if (data.FieldObjectView is null)
        {
            IsFxFinished = true;
            return;
        }

        // The hop holds back every later effect while it lasts, the frog's own fall among them: that hold ends now,
        // so the fall counts as free and keeps the frog's pace.
        if (data.CurrentFx is FxMove next)
        {
            next.Speed = process.Speed;
            next.AdditiveOffset = process.AdditiveOffset;
        }
        else
        {
            process.Reset(null);
        }

        IsFxFinished = true;
        IsFxStarted = false;
    }

    /// <summary>The clone goes back to its pool once: at the end of either move, or when the board closes.</summary>
    private void RecycleClone()
    {
        PortalPass.Recycle(_clone);
        _clone = null;
    }

    private void PlayOnPortals(AnimationType animation, AnimationType? reset = null)
    {
        foreach (var portal in (ChangeDataPair[])[_teleportInput, _teleportOutput])
        {
            if (portal.Data is not { FieldObjectView: not null } data)
            {
                continue;
            }

            // The opening trigger is cleared before the closing one is played on the same portal.
            if (reset is { } done)
            {
                data.ResetTrigger(done);
            }

            data.RunEffect(animation, null);
        }
    }
}
