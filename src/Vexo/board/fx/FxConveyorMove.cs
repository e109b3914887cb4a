/*
 * Turns each change into MoveProcess entries that Execute advances by the frame time: one for a
 * plain slide, two for a portal pass. When a piece's process finishes, its callback releases the
 * source cell, hands the piece on and asks CheckIsFinish whether the group is done. Changes that
 * are not moves, or have no data here, run their default action instead. The masks are shared by
 * the group, so they are cleared only after the effect has finished.
 */
using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Changes;
using Vexo.Board.View.Objects;
using Vexo.Core;
using Vexo.Engine;

namespace Vexo.Board.Fx;

/// <summary>
/// One pass of the conveyor belts: every carried piece slides one cell at once. A piece leaving a belt's end through a
/// portal is shown in two halves, a clone sliding into the entry portal and the piece sliding out of the exit one,
/// with masks on the two cells beyond the portals hiding what lies off the belt until the whole group has landed.
/// </summary>
public class FxConveyorMove : FxBase
{
    /// <summary>
    /// A clone stays listed until it is recycled, either when its own slide ends or when the field
    /// closes.
    /// </summary>
    private readonly List<FieldObjectView> _cloneList = new();
    private readonly List<MoveProcess> _moveProcessList = new();

    public FxConveyorMove()
    {
        IsExecuteOnlySingle = true;
        IsLockEffects = true;
    }

    /// <summary>The clones still sliding.</summary>
    public IReadOnlyList<FieldObjectView> Clones => _cloneList;

    /// <summary>
    /// Only a closing field drops the clones and processes here; otherwise the clones still sliding
    /// are left to their own finish callbacks.
    /// </summary>
    public override void FinalizeFx(bool isFieldClose)
    {
        base.FinalizeFx(isFieldClose);
        if (isFieldClose)
        {
            foreach (var clone in _cloneList)
            {
                PortalPass.Recycle(clone);
            }

            _cloneList.Clear();
            _moveProcessList.Clear();
        }
    }

    public override string Info() => "[FxConveyorMove " + base.Info() + "]";

    protected override void PrepearToStart()
    {
        foreach (var change in ChangesList)
        {
            if (change is not Move move || !ReadyFieldObjectDatas.TryGetValue(change.Id, out var data))
            {
                RunDefaultAction(change);
                continue;
            }

            if (move is Portal portal)
            {
                SetupPortalMove(portal, data);
            }
            else
            {
                SetupSlide(move, data);
            }
        }

        IsFxStarted = true;
        // Execute never tests for the end, so a group in which nothing slides can finish only
        // through this call.
        CheckIsFinish();
    }

    protected override void Execute()
    {
        // Runs backwards because a finishing process may remove itself from the list. The bounds
        // test covers a callback that removes more: if the list is emptied at i = 3, the step for
        // i = 2 is skipped.
        for (var i = _moveProcessList.Count - 1; i >= 0; i--)
        {
            if (i < _moveProcessList.Count)
            {
                _moveProcessList[i].Execute(Time.DeltaTime);
            }
        }
    }

    private void SetupSlide(Move move, FieldObjectData data)
    {
        if (data.FieldObjectView is null || data.GetTransform(true) is not { } node)
        {
            OnTweenEnds(move, data);
            return;
        }

        var process = new MoveProcess(() => data.GetTransform(false));
        process.OnFinish += () => process.Reset(() => OnTweenEnds(move, data));
        process.StartTween(node.LocalPosition, CellPosition(move.Position, data.DirectionInPosition));
        _moveProcessList.Add(process);
    }

    private void SetupPortalMove(Portal portal, FieldObjectData data)
    {
        var cell = RequireGrid().BaseCellSize;
        var @in = Point.Direction2Point(portal.MoveInDirection);
        var @out = Point.Direction2Point(portal.MoveOutDirection);
        var from = CellPosition(portal.FromPosition, Direction.Center);
        var to = CellPosition(portal.Position, Direction.Center);
        // Entry lies one cell past the source, exit one cell short of the target. With a cell
        // width of 100 and both directions (1, 0), a source at x = 200 gives entry 300, and a
        // target at x = 700 gives exit 600.
        var entry = from + new Vector3(@in.x * cell.X, @in.y * cell.Y, 0f);
        var exit = to - new Vector3(@out.x * cell.X, @out.y * cell.Y, 0f);
        var masks = Environment?.FxFactoryService.FoEffectsCollection;
        var clone = PortalPass.Create(data, masks?.ConveyorMaskableMaterial, masks?.ConveyorMaskableColoredMaterial);
        if (clone is null || data.GetTransform(true) is null)
        {
            // Without a clone or a node nothing slides, so the move ends at once; null says there
            // is no process to take off the list.
            PortalMoveEnd(portal, data, null);
            return;
        }

        _cloneList.Add(clone);
        PortalPass.LayMask(this, EffectEnum.ConveyorMove, exit);
        PortalPass.LayMask(this, EffectEnum.ConveyorMove, entry);
        var main = new MoveProcess(() => data.GetTransform(false));
        var copy = new MoveProcess(() => clone.Transform);
        main.OnFinish += () => main.Reset(() => PortalMoveEnd(portal, data, main));
        copy.OnFinish += () =>
        {
            _moveProcessList.Remove(copy);
            // Remove returns false if the clone is no longer listed, which keeps it from being
            // recycled twice. The clone's end does not count toward the group; only the piece's
            // does.
            if (_cloneList.Remove(clone))
            {
                PortalPass.Recycle(clone);
            }
        };
        main.StartTween(exit, to);
        copy.StartTween(clone.Transform.LocalPosition, entry);
        _moveProcessList.Add(main);
        _moveProcessList.Add(copy);
    }

    private void PortalMoveEnd(Portal portal, FieldObjectData data, MoveProcess? process)
    {
        if (IsFieldClose)
        {
            return;
        }

        RequireOccupants().ReleaseCell(portal.FromPosition, data);
        if (process is not null)
        {
            _moveProcessList.Remove(process);
        }

        PortalPass.RestoreMaterials(data);
        ReleaseFieldObject(data);
        CheckIsFinish();
    }

    private void OnTweenEnds(Move move, FieldObjectData data)
    {
        // A piece whose current effect is no longer this one is left alone, so a late callback
        // cannot release its cell.
        if (IsFieldClose || !ReferenceEquals(data.CurrentFx, this))
        {
            return;
        }

        RequireOccupants().ReleaseCell(move.FromPosition, data);
        ReleaseFieldObject(data);
        CheckIsFinish();
    }

    private void CheckIsFinish()
    {
        // Later callbacks return here once the effect has finished, so the masks are cleared a
        // single time.
        if (IsFxFinished)
        {
            return;
        }

        FinishStateIfAllDone();
        if (IsFxFinished)
        {
            PortalPass.ClearViews(this);
        }
    }
}
