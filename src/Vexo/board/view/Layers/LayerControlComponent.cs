using System.Globalization;
using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Changes;
using Vexo.Board.View.Objects;
using Vexo.Core.ObjectPools;
using Vexo.Engine.Scene;

namespace Vexo.Board.View.Layers;

/// <summary>
/// The board's layers and the view states of its objects. Layer nodes are made on demand by index: object layers
/// from depth 0 and effect layers from depth -1000, a higher index nearer, siblings kept in index order. Every
/// object of a change log is recorded here by id; an object whose kind has no view configuration with a template is
/// recorded without a view.
/// </summary>
public sealed class LayerControlComponent : Component, ILayerControlComponent
{
    private const float FxLayersDepth = -1000f;

    private readonly Dictionary<Guid, FieldObjectData> _cacheObjectsInField = new();
    private readonly Dictionary<int, Transform> _layersByIndex = new();
    private readonly Dictionary<int, Transform> _layersFx = new();

    /// <summary>Raised when a view has been attached to an object's view state (also when there is no view).</summary>
    public event Action<ChangeDataPair>? AddFieldObjectDelegate;

    /// <summary>Raised at the start of removing an object's view.</summary>
    public event Action<FieldObjectData>? RemoveFieldObjectDelegate;

    /// <summary>The parent of all object layers (authored; this node when unset).</summary>
    public Transform? FieldObjectLayer { get; set; }

    /// <summary>The parent of all effect layers (authored; this node when unset).</summary>
    public Transform? FxLayer { get; set; }

    /// <summary>The depth between neighbouring layer indices (authored).</summary>
    public float LayerDistanceZ { get; set; } = 10f;

    public IReadOnlyDictionary<Guid, FieldObjectData> CacheObjectsInField => _cacheObjectsInField;

    /// <summary>Registers a view state that the field view made for a change's object.</summary>
    public void AddToCache(FieldObjectData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        _cacheObjectsInField.Add(data.Id, data);
    }

    public IFieldObjectView? AddFieldObject(Change change, Vector2 position)
    {
        ArgumentNullException.ThrowIfNull(change);
        var set = FieldObjectConfigSet.Of(change);
        if (!_cacheObjectsInField.TryGetValue(change.Id, out var data))
        {
            data = new FieldObjectData(change, set.ObjectType, set.ObjectColor, set.ObjectLevel, set.PositionInCell, null);
            _cacheObjectsInField.Add(change.Id, data);
        }

        // No configuration carries a view template yet: the object is recorded without a view.
        data.FieldObjectView = null;
        data.Config = null;
        AddFieldObjectDelegate?.Invoke(new ChangeDataPair(change, data));
        return null;
    }

    public void RemoveFieldObject(FieldObjectData fieldObjectData)
    {
        ArgumentNullException.ThrowIfNull(fieldObjectData);
        RemoveFieldObjectDelegate?.Invoke(fieldObjectData);
        fieldObjectData.Clean();
        if (fieldObjectData.GetRootTransform() is { } root)
        {
            ObjectPool.Recycle(root.SceneObject);
            fieldObjectData.SetRootTransform(null);
        }

        _cacheObjectsInField.Remove(fieldObjectData.Id);
    }

    public FieldObjectFxView? AddFieldObjectFx(EffectEnum effectType, ObjectColor color) => null;

    public void ChangeFieldObject(FieldObjectData fieldObjectData, Conversion conversionChange)
    {
        ArgumentNullException.ThrowIfNull(fieldObjectData);
        ArgumentNullException.ThrowIfNull(conversionChange);
        fieldObjectData.Clean();
        fieldObjectData.ConfigSet = new FieldObjectConfigSet(
            conversionChange.Type, conversionChange.Color, conversionChange.Level, conversionChange.DirectionInPosition);
        fieldObjectData.FieldObjectView = AddFieldObject(conversionChange, Vector2.Zero);
    }

    public void ReplaceToFxLayer(Transform targetTransform, int layerIndex) =>
        MoveTo(targetTransform, GetLayerTransformByIndex(layerIndex, LayerType.Effects));

    public void ReplaceToFieldObjectLayer(Transform targetTransform, int layerIndex) =>
        MoveTo(targetTransform, GetLayerTransformByIndex(layerIndex, LayerType.FieldObjects));

    /// <summary>The layer node of the index, made on first use.</summary>
    public Transform GetLayerTransformByIndex(int layerIndex, LayerType layerType)
    {
        var (layers, parent, depth) = layerType == LayerType.Effects
            ? (_layersFx, FxLayer ?? Transform, FxLayersDepth)
            : (_layersByIndex, FieldObjectLayer ?? Transform, 0f);
        if (layers.TryGetValue(layerIndex, out var existing))
        {
            return existing;
        }

        var sibling = int.MaxValue;
        foreach (var (index, layer) in layers)
        {
            if (index > layerIndex)
            {
                sibling = Math.Min(sibling, layer.SiblingIndex);
            }
        }

        var node = new SceneObject(layerIndex.ToString(CultureInfo.InvariantCulture), parent).Transform;
        node.LocalScale = Vector3.One;
        node.LocalPosition = new Vector3(0f, 0f, depth - (layerIndex * LayerDistanceZ));
        node.SetSiblingIndex(sibling);
        layers.Add(layerIndex, node);
        return node;
    }

    /// <summary>Empties the board: every view state is cleaned and forgotten, every object layer emptied.</summary>
    public void CleanAllElements()
    {
        foreach (var data in _cacheObjectsInField.Values)
        {
            data.Clean();
        }

        _cacheObjectsInField.Clear();
        CleanAllObjectLayer();
    }

    /// <summary>Returns every child of every object layer to its pool, last child first.</summary>
    public void CleanAllObjectLayer()
    {
        foreach (var layer in _layersByIndex.Values)
        {
            for (var i = layer.ChildCount - 1; i >= 0; i--)
            {
                ObjectPool.Recycle(layer.GetChild(i).SceneObject);
            }
        }
    }

    /// <summary>Within one layer an object further right or higher up lies further back.</summary>
    public static void SetPosition(Transform targetTransform, Vector2 position)
    {
        ArgumentNullException.ThrowIfNull(targetTransform);
        targetTransform.LocalPosition = new Vector3(position.X, position.Y, (position.X / 200f) + (position.Y / 200f));
    }

    private static void MoveTo(Transform target, Transform layer)
    {
        ArgumentNullException.ThrowIfNull(target);
        target.SetParent(layer, worldPositionStays: false);
        var local = target.LocalPosition;
        SetPosition(target, new Vector2(local.X, local.Y));
    }
}
