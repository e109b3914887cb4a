using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.View.Layers;
using Vexo.Content.Audio;
using Vexo.Core.ObjectPools;

namespace Vexo.Board.View.Objects;

public static partial class FieldObjectDataExtention
{
    /// <summary>Moves the object to the layer its configuration names for a level change; -1 or none leaves it.</summary>
    public static void BeginEffect(this FieldObjectData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.Config?.GetEffectParameters(ChangeEffectType.ChangeLevel) is not { Layer: not -1 } parameters
            || data.GetTransform(false) is not { } root || FieldViewComponents.LayerControl is not { } layers)
        {
            return;
        }

        if (parameters.IsFxLayer)
        {
            layers.ReplaceToFxLayer(root, parameters.Layer);
        }
        else
        {
            layers.ReplaceToFieldObjectLayer(root, parameters.Layer);
        }
    }

    /// <summary>Moves the object back to the object layer of its kind.</summary>
    public static void EndEffect(this FieldObjectData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.GetTransform(false) is { } root && FieldViewComponents.LayerControl is { } layers)
        {
            layers.ReplaceToFieldObjectLayer(root, data.ConfigSet);
        }
    }

    /// <summary>Plays the extra effects of the kind of change where the object is; none without a view.</summary>
    public static List<FieldObjectFxView> RunAdditionalEffect(this FieldObjectData data, ChangeEffectType type, int layer)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.FieldObjectView is null || data.GetTransform(false) is not { } root)
        {
            return new List<FieldObjectFxView>();
        }

        var p = root.LocalPosition;
        return data.RunAdditionalEffect(new Vector2(p.X, p.Y), type, layer);
    }

    /// <summary>Plays the extra effects of the kind of change at the position.</summary>
    public static List<FieldObjectFxView> RunAdditionalEffect(this FieldObjectData data, Vector2 position, ChangeEffectType type, int layer)
    {
        var views = data.GetAdditionalEffects(position, type, layer);
        foreach (var view in views)
        {
            view.Play();
        }

        return views;
    }

    /// <summary>
    /// Makes, without playing, the extra effect views the object's configuration lists for the kind of change, and
    /// plays their sound. A view marked to go inside the first one is nested under it and ends with it.
    /// </summary>
    public static List<FieldObjectFxView> GetAdditionalEffects(this FieldObjectData data, Vector2 position, ChangeEffectType type, int layer)
    {
        ArgumentNullException.ThrowIfNull(data);
        var views = new List<FieldObjectFxView>();
        if (data.Config?.GetAdditionalFxs(type) is not { } extras)
        {
            return views;
        }

        if (extras.Sound is { } sound)
        {
            AudioManager.Play(sound);
        }

        foreach (var definition in extras.EffectsDefs)
        {
            if (definition.FxView is not { } template || CreateFx(template, new Vector3(position, 0f), layer) is not { } view)
            {
                continue;
            }

            if (views.Count > 0 && view.PutInsideFirstEffect)
            {
                var first = views[0];
                var node = view.Transform;
                var former = node.Parent;
                node.SetParent(first.Transform, worldPositionStays: true);
                first.OnRemoveCallback += () =>
                {
                    node.SetParent(former, worldPositionStays: true);
                    view.Finish();
                };
            }

            views.Add(view);
            view.DelayOnStart = definition.Delay;
        }

        return views;
    }

    /// <summary>A pooled copy of the template on the effect layer, at the position and at its start scale; null when
    /// none can be had.</summary>
    public static FieldObjectFxView? CreateFx(FieldObjectFxView template, Vector3 position, int layer)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (ObjectPool.Spawn(template) is not { } view)
        {
            return null;
        }

        FieldViewComponents.LayerControl?.ReplaceToFxLayer(view.Transform, layer);
        view.Transform.LocalPosition = position;
        view.Transform.LocalScale = view.StartScale;
        return view;
    }
}
