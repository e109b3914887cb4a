using System.Numerics;
using Vexo.Board.Model.Changes;
using Vexo.Board.View.Modules;
using Vexo.Board.View.Objects;
using Vexo.Core;
using Vexo.Engine;

namespace Vexo.Board.Fx;

/// <summary>
/// A new piece dropping into its cell from the side it is created from: its view is made hidden at the cell, shown
/// cut off at the board's edge once the cell lets it in, and falls the last cell with the move's acceleration; a
/// move queued next takes over its speed, otherwise it squashes as it lands.
/// </summary>
public class FxCreate : FxBase
{
    private const float EntryDistance = 200f;
    private const float EntryDepth = 50f;

    private FieldObjectData? _foData;
    private Create? _createChange;
    private MoveProcess? _moveProcess;
    private bool _isFallFinished;
    private bool _shouldPassThrough;

    public override void OnAddEffect(FieldObjectData data, FxBase effect)
    {
        if (effect.GetType() == typeof(FxMove))
        {
            return;
        }

        if (_isFallFinished)
        {
            Finish();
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
    }

    public override string Info() => "[FxCreate " + base.Info() + "]";

    protected override void PrepearToStart()
    {
        if (ChangesList.Count > 1)
        {
            // A creation group holds one piece: anything else is played without animation.
            Log.Warning("More then one object in create FX");
            DefaultFinish();
            return;
        }

        _createChange = (Create)ChangesList[0];
        var data = _foData = ReadyFieldObjectDatas[_createChange.Id];
        var position = CellPosition(_createChange.Position, data.DirectionInPosition);
        data.ConfigSet = FieldObjectConfigSet.Of(_createChange);
        RequireLayerControl().AddFieldObject(_createChange, new Vector2(position.X, position.Y));
        data.FieldObjectView?.SetActive(false);
        RequireOccupants().IsHaveAccess(_createChange.Position, data, OnAccess);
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

        var data = _foData!;
        if (data.FieldObjectView is not { } view || data.GetTransform(true) is not { } node)
        {
            OnFallEnd();
            return;
        }

        view.SetActive(true);
        var masks = Environment?.FxFactoryService.FoEffectsCollection;
        if (view is FieldObjectViewColored)
        {
            view.Material = masks?.MaskedColoredMaterial;
            view.SimpleMaterial = masks?.MaskedUiMaterial;
        }
        else
        {
            view.Material = masks?.MaskedUiMaterial;
        }

        var end = node.LocalPosition;
        var from = Point.Direction2Point(_createChange!.CreateDirection);
        var start = end - new Vector3(EntryDistance * from.x, EntryDistance * from.y, -EntryDepth);
        var process = _moveProcess = new MoveProcess(() => data.GetTransform(false));
        if (data.IsOccupant && RequireOccupants().GetMoveOutObject(_createChange.Position) is { CurrentFx: FxMove ahead })
        {
            process.Speed = ahead.Speed;
        }

        process.StartTween(start, end);
        process.OnFinish += OnFallEnd;
        foreach (var drops in ModuleController?.GetModules<IDropItems>() ?? [])
        {
            drops.OnCreateFieldObject(new ChangeDataPair(_createChange, data));
        }

        IsFxStarted = true;
    }

    private void OnFallEnd()
    {
        if (IsFxFinished || IsFieldClose)
        {
            return;
        }

        _isFallFinished = true;
        var data = _foData!;
        ReleaseFieldObject(data);
        if (data.FieldObjectView is not { } view)
        {
            Finish();
            return;
        }

        // The main sprites get their own material back; a coloured view's simple material stays masked.
        view.Material = null;
        var process = _moveProcess!;
        if (data.CurrentFx is FxMove next && !next.IsLockedByOtherEffect)
        {
            next.Speed = process.Speed;
            next.AdditiveOffset = process.AdditiveOffset;
            Finish();
            return;
        }

        if (_shouldPassThrough)
        {
            Finish();
        }

        process.Reset(() =>
        {
            if (!IsFxFinished)
            {
                Finish();
            }
        });
    }
}
