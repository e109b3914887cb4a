using System.Globalization;
using System.Numerics;
using Vexo.Board.View.Configs;
using Vexo.Board.View.Objects;
using Vexo.Core.ObjectPools;
using Vexo.Engine.Scene;

namespace Vexo.Board.View.Layers;

public sealed partial class LayerControlComponent
{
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

    /// <summary>A pooled copy of the configuration's template with its materials reset; its pool is made on first use.</summary>
    private static FieldObjectView Spawn(FieldObjectViewConfig config)
    {
        var template = config.Model!;
        if (!ObjectPool.HavePooled(template))
        {
            ObjectPool.CreateLazyPool(template, LazyPoolSize, true, true);
        }

        var view = ObjectPool.Spawn(template)!;
        if (view is FieldObjectViewColored)
        {
            view.SimpleMaterial = null;
        }

        view.Material = null;
        return view;
    }

    private static void RecycleView(FieldObjectData data)
    {
        if (data.FieldObjectView is FieldObjectView view)
        {
            ObjectPool.Recycle(view);
        }

        data.FieldObjectView = null;
    }

    /// <summary>
    /// Files a lazy pool of object roots large enough for a whole board's start, so that the copies are made in the
    /// frames' spare time before the board shows rather than all in the show's frame (a root a cell's piece, one a
    /// cell, and a row of generators).
    /// </summary>
    public void PoolRootsAhead()
    {
        if (_protoRootTransform is { } prototype)
        {
            ObjectPool.CreateLazyPool(prototype, BoardRootPoolSize, true, true);
        }
    }

    /// <summary>The roots' prototype, which the root pool copies.</summary>
    internal SceneObject RootPrototype => RequirePrototype();

    private SceneObject RequirePrototype() =>
        _protoRootTransform ?? throw new InvalidOperationException("The layer component has not woken: its root prototype is made in Awake.");

    private static void MoveTo(Transform target, Transform layer)
    {
        ArgumentNullException.ThrowIfNull(target);
        target.SetParent(layer, worldPositionStays: false);
        var local = target.LocalPosition;
        SetPosition(target, new Vector2(local.X, local.Y));
    }
}
