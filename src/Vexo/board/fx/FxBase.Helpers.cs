using System.Globalization;
using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Changes;
using Vexo.Board.View.Grid;
using Vexo.Board.View.Layers;
using Vexo.Board.View.Objects;
using Vexo.Board.View.Occupancy;
using Vexo.Core;
using Vexo.Engine;
using Vexo.Ui.Toolkit.Animations;

namespace Vexo.Board.Fx;

public abstract partial class FxBase
{
    /// <summary>The cell a piece of this effect was last known at when it has no change in the effect.</summary>
    public static readonly Point NoPosition = new(-100, -100);

    /// <summary>The change at <paramref name="index"/> with its object's view state; the object must be ready.</summary>
    public ChangeDataPair ExtractData(int index) => ExtractData(ChangesList[index]);

    /// <summary>The change with its object's view state (two nulls for no change; no view state when the object is not ready).</summary>
    public ChangeDataPair ExtractData(Change? change) =>
        change is null ? new ChangeDataPair(null, null) : new ChangeDataPair(change, ReadyFieldObjectDatas.GetValueOrDefault(change.Id));

    /// <summary>Finishes the effect once no ready object still has it as its current one.</summary>
    public void FinishStateIfAllDone()
    {
        foreach (var data in ReadyFieldObjectDatas.Values)
        {
            if (ReferenceEquals(data.CurrentFx, this))
            {
                return;
            }
        }

        IsFxFinished = true;
    }

    /// <summary>Hands the object on to its next effect, when this effect owns it.</summary>
    public void ReleaseFieldObject(FieldObjectData? data)
    {
        if (data is not null && ReferenceEquals(data.CurrentFx, this))
        {
            data.SetNextState(this);
        }
    }

    /// <summary>The cell of the object's first change in this effect, or (-100, -100).</summary>
    public Point GetLastPositionByGuid(Guid id)
    {
        foreach (var change in ChangesList)
        {
            if (change.Id == id)
            {
                return change.Position;
            }
        }

        return NoPosition;
    }

    public void AddEffect(FieldObjectFxView view)
    {
        ArgumentNullException.ThrowIfNull(view);
        (AdditionalFxs ??= new List<FieldObjectFxView>()).Add(view);
    }

    public void AddEffect(IEnumerable<FieldObjectFxView> views)
    {
        ArgumentNullException.ThrowIfNull(views);
        (AdditionalFxs ??= new List<FieldObjectFxView>()).AddRange(views);
    }

    /// <summary>Plays an effect view of the type on an effect layer; without one available nothing happens, the callback included.</summary>
    public void CreateEffect(EffectEnum type, Vector3 position, int layer, Action? callback)
    {
        var layers = RequireLayerControl();
        if (layers.AddFieldObjectFx(type, ObjectColor.Uncertain) is not { } view)
        {
            return;
        }

        AddEffect(view);
        layers.ReplaceToFxLayer(view.Transform, layer);
        view.FinishedCallback = callback;
        view.Transform.LocalScale = Vector3.One;
        view.Transform.LocalPosition = position;
        view.Play();
    }

    /// <summary>A pooled copy of the collection's effect view of the type in the colour, or else in no particular
    /// colour; null when the collection has neither of kind T.</summary>
    public static T? CreateCollectionEffect<T>(EffectEnum type, ObjectColor color) where T : FieldObjectFxView
    {
        if (Environment?.FxFactoryService.FoEffectsCollection is not { } collection)
        {
            return null;
        }

        return collection.CreateEffect<T>(type, color) ?? (color == ObjectColor.Uncertain ? null : collection.CreateEffect<T>(type, ObjectColor.Uncertain));
    }

    /// <summary>The progress of a movement from <paramref name="from"/> to <paramref name="to"/>, 0 to 1.</summary>
    public static float GetVectorDurationNormalize(Vector3 from, Vector3 to, Vector3 current)
    {
        var length = Vector3.Distance(from, to);
        return length <= 0f ? 1f : 1f - Math.Clamp(Vector3.Distance(current, to) / length, 0f, 1f);
    }

    /// <summary>Removes the object's view; with <paramref name="withReleaseCell"/> it also leaves the cell.</summary>
    public virtual void RemoveFieldObject(Guid id, Point cell, bool withReleaseCell)
    {
        var data = ReadyFieldObjectDatas[id];
        if (withReleaseCell)
        {
            RequireOccupants().ReleaseCell(cell, data);
        }

        RequireLayerControl().RemoveFieldObject(data);
    }

    /// <summary>The score pop-up in the piece's colour; the callback runs when it ends, or at once when none plays.</summary>
    public virtual void ShowScores(Vector3 position, ObjectColor color, int scores, float delay, Action? callback)
    {
        if (scores > 0 && RequireLayerControl().AddFieldObjectFx(EffectEnum.Score, ObjectColor.Uncertain) is FieldObjectFxScore view)
        {
            AddEffect(view);
            view.Transform.LocalPosition = position;
            view.Transform.LocalScale = Vector3.One;
            view.DelayOnStart = delay;
            view.FinishedCallback = callback;
            var rgba = color.ToEnjinColor();
            view.SetColor(scores.ToString(CultureInfo.InvariantCulture), new Color(rgba.X, rgba.Y, rgba.Z, rgba.W));
            view.PlayWithTrigger(AnimationType.PlayScore);
            return;
        }

        callback?.Invoke();
    }

    /// <summary>The board position of a cell with an in-cell offset, at depth 0.</summary>
    protected static Vector3 CellPosition(Point cell, Direction offsetInPosition)
    {
        var p = RequireGrid().GetPhysicalCoordinates(cell, offsetInPosition);
        return new Vector3(p.X, p.Y, 0f);
    }

    protected static IGridBuilderComponent RequireGrid() =>
        GridBuilder ?? throw new InvalidOperationException("The field has no grid: effects run only under a started field view.");

    protected static ILayerControlComponent RequireLayerControl() =>
        LayerControl ?? throw new InvalidOperationException("The field has no layer component: effects run only under a started field view.");

    protected static IOccupantController RequireOccupants() =>
        OccupantController ?? throw new InvalidOperationException("The field has no occupant controller: effects run only under a started field view.");
}
