using System.Globalization;
using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Changes;
using Vexo.Board.View.Configs;
using Vexo.Board.View.Objects;
using Vexo.Core;
using Vexo.Core.ObjectPools;
using Vexo.Engine.Scene;

namespace Vexo.Board.View.Layers;

/// <summary>
/// The board's layers and the views of its objects. Layer nodes are made on demand by index: object layers from
/// depth 0 and effect layers from depth -1000, a higher index nearer, siblings kept in index order. Each object's
/// view is a pooled copy of its configuration's template under a pooled root node on its object layer; the cache
/// maps every object of the board, with or without a view, to its view state.
/// </summary>
public sealed partial class LayerControlComponent : Component, ILayerControlComponent
{
    /// <summary>Copies of a template made when it is first spawned.</summary>
    public const int LazyPoolSize = 10;

    /// <summary>The cells of the largest board, nine by nine.</summary>
    public const int FullBoardCells = 81;

    /// <summary>The roots a full board's start takes: a piece and a cell in each cell, and a generator a column.</summary>
    public const int BoardRootPoolSize = (2 * FullBoardCells) + 9;

    private const float FxLayersDepth = -1000f;

    private readonly Dictionary<Guid, FieldObjectData> _cacheObjectsInField = new();
    private readonly Dictionary<int, Transform> _layersByIndex = new();
    private readonly Dictionary<int, Transform> _layersFx = new();

    [NotCloned]
    private SceneObject? _protoRootTransform;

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
        var config = FieldViewComponents.Environment?.GetFieldObjectConfig(set);
        if (config?.Model is null)
        {
            CacheFieldObject(change, set, null, null);
            return null;
        }

        var root = CreateDataRootTransform(change, set, config, position);
        var view = SpawnFieldObject(root, config);
        view.SetupSize(change.Size, change.Pivot, change.IsFlip, change.Orientation);
        // A module told of the new view may already have replaced it (a portal's other look): hand out the current one.
        return CacheFieldObject(change, set, config, view).FieldObjectView;
    }

    public FieldObjectView SpawnFieldObject(Transform rootTransform, FieldObjectViewConfig config)
    {
        ArgumentNullException.ThrowIfNull(rootTransform);
        ArgumentNullException.ThrowIfNull(config);
        var view = Spawn(config);
        var node = view.Transform;
        node.SetParent(rootTransform, worldPositionStays: false);
        node.LocalScale = Vector3.One;
        node.LocalPosition = Vector3.Zero;
        return view;
    }

    public FieldObjectView? SpawnFieldObject(FieldObjectConfigSet configSet) =>
        FieldViewComponents.Environment?.GetFieldObjectConfig(configSet) is { Model: not null } config ? Spawn(config) : null;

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

    public FieldObjectFxView? AddFieldObjectFx(EffectEnum effectType, ObjectColor color)
    {
        var collection = FieldViewComponents.Environment?.FxFactoryService.FoEffectsCollection;
        if (collection?.CreateEffect<FieldObjectFxView>(effectType, color) is not { } view)
        {
            return null;
        }

        view.Transform.SetParent(GetLayerTransformByIndex(view.Layer, LayerType.Effects), worldPositionStays: false);
        return view;
    }

    public void ChangeFieldObject(FieldObjectData fieldObjectData, Conversion conversionChange)
    {
        ArgumentNullException.ThrowIfNull(fieldObjectData);
        ArgumentNullException.ThrowIfNull(conversionChange);
        RecycleView(fieldObjectData);
        fieldObjectData.ConfigSet = new FieldObjectConfigSet(
            conversionChange.Type, conversionChange.Color, conversionChange.Level, conversionChange.DirectionInPosition);
        fieldObjectData.FieldObjectView = AddFieldObject(conversionChange, Vector2.Zero);
    }

    public void ChangeFieldObject(FieldObjectData fieldObjectData, FieldObjectConfigSet configSet)
    {
        ArgumentNullException.ThrowIfNull(fieldObjectData);
        RecycleView(fieldObjectData);
        fieldObjectData.ConfigSet = configSet;
        var config = FieldViewComponents.Environment?.GetFieldObjectConfig(configSet);
        fieldObjectData.FieldObjectView = config?.Model is not null && fieldObjectData.GetRootTransform() is { } root
            ? SpawnFieldObject(root, config)
            : null;
    }

    public void ReplaceToFieldObjectLayer(Transform targetTransform, FieldObjectConfigSet configSet)
    {
        var layer = FieldViewComponents.Environment?.GetFieldObjectConfig(configSet)?.LayerSettings.LayerIndex ?? 0;
        ReplaceToFieldObjectLayer(targetTransform, layer);
    }

    public void ReplaceToFxLayer(Transform targetTransform, int layerIndex) =>
        MoveTo(targetTransform, GetLayerTransformByIndex(layerIndex, LayerType.Effects));

    public void ReplaceToFieldObjectLayer(Transform targetTransform, int layerIndex) =>
        MoveTo(targetTransform, GetLayerTransformByIndex(layerIndex, LayerType.FieldObjects));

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
        List<string>? left = EditorMode.IsEditor ? new() : null;
        foreach (var layer in _layersByIndex.Values)
        {
            for (var i = layer.ChildCount - 1; i >= 0; i--)
            {
                var child = layer.GetChild(i).SceneObject;
                left?.Add(child.Name);
                ObjectPool.Recycle(child);
            }
        }

        if (left is { Count: > 0 })
        {
            Log.Warning("Clean FieldObjects :" + string.Concat(left.Select(static n => " " + n)));
        }
    }

    /// <summary>Within one layer an object further right or higher up lies further back.</summary>
    public static void SetPosition(Transform targetTransform, Vector2 position)
    {
        ArgumentNullException.ThrowIfNull(targetTransform);
        targetTransform.LocalPosition = new Vector3(position.X, position.Y, DepthOf(position));
    }

    /// <summary>How far back within its layer an object at the position lies: one unit a cell right or up.</summary>
    public static float DepthOf(Vector2 position) => (position.X / 200f) + (position.Y / 200f);

    protected override void Awake()
    {
        _protoRootTransform = new SceneObject("RootPrototype", Transform);
        _protoRootTransform.SetActive(false);
    }

    /// <summary>The object's root: the one it has, or a pooled copy of the prototype on its object layer.</summary>
    private Transform CreateDataRootTransform(Change change, FieldObjectConfigSet set, FieldObjectViewConfig config, Vector2 position)
    {
        var data = RequireData(change, set, config);
        if (data.GetRootTransform() is { } existing)
        {
            return existing;
        }

        var prototype = RequirePrototype();
        if (!ObjectPool.HavePooled(prototype))
        {
            ObjectPool.CreateLazyPool(prototype, LazyPoolSize, true, true);
        }

        var root = ObjectPool.Spawn(prototype)!;
        root.SetActive(true);
        root.Name = config.Name;
        var node = root.Transform;
        data.SetRootTransform(node);
        node.SetParent(GetLayerTransformByIndex(config.LayerSettings.LayerIndex, LayerType.FieldObjects), worldPositionStays: false);
        node.LocalRotation = Quaternion.Identity;
        node.LocalScale = Vector3.One;
        SetPosition(node, position);
        return node;
    }

    private FieldObjectData CacheFieldObject(Change change, FieldObjectConfigSet set, FieldObjectViewConfig? config, FieldObjectView? view)
    {
        var data = RequireData(change, set, config);
        if (view is not null)
        {
            if (data.GetRootTransform() is not { } root)
            {
                root = new SceneObject(change.Type.ToString()).Transform;
                root.SetParent(view.Transform.Parent, worldPositionStays: false);
                root.LocalPosition = view.Transform.LocalPosition;
                root.LocalRotation = view.Transform.LocalRotation;
                root.LocalScale = view.Transform.LocalScale;
                data.SetRootTransform(root);
            }

            var node = view.Transform;
            if (!ReferenceEquals(node.Parent, root))
            {
                node.SetParent(root, worldPositionStays: false);
            }

            node.LocalPosition = Vector3.Zero;
            node.LocalRotation = Quaternion.Identity;
            node.LocalScale = Vector3.One;
        }

        data.FieldObjectView = view;
        data.Config = config;
        AddFieldObjectDelegate?.Invoke(new ChangeDataPair(change, data));
        return data;
    }

    /// <summary>The view state of the change's object; one is made when the field view did not register it.</summary>
    private FieldObjectData RequireData(Change change, FieldObjectConfigSet set, FieldObjectViewConfig? config)
    {
        if (!_cacheObjectsInField.TryGetValue(change.Id, out var data))
        {
            data = new FieldObjectData(change, set.ObjectType, set.ObjectColor, set.ObjectLevel, set.PositionInCell, null)
            {
                IsOccupant = config?.IsCellOccupant ?? false,
                DirectionInPosition = change.DirectionInPosition,
            };
            _cacheObjectsInField.Add(change.Id, data);
        }

        return data;
    }
}
