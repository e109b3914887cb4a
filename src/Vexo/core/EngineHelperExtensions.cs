using System.Numerics;
using Vexo.Engine;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Core;

/// <summary>The helpers over engine objects that sit beside the engine-free <see cref="HelperExtensions"/>.</summary>
public static class EngineHelperExtensions
{
    /// <summary>Destroys the object when it exists and the application is playing; otherwise does nothing.</summary>
    public static void SmartDestroy(this EngineObject? obj)
    {
        if (obj.IsAlive() && Application.IsPlaying)
        {
            EngineObject.Destroy(obj);
        }
    }

    /// <summary>Sets the layer of the transform's object and of every descendant, depth first in child order.</summary>
    public static void SetLayerRecoursively(this Transform transform, int layer)
    {
        ArgumentNullException.ThrowIfNull(transform);
        transform.SceneObject.Layer = layer;
        foreach (var child in transform.Children)
        {
            child.SetLayerRecoursively(layer);
        }
    }

    /// <summary>Reparents keeping the world position, then resets the local scale to 1 and the local depth to 0.</summary>
    public static void SetParentAndNormalizePosition(this Transform transform, Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(transform);
        transform.SetParent(parent, true);
        transform.LocalScale = Vector3.One;
        transform.LocalPosition = transform.LocalPosition with { Z = 0f };
    }

    /// <summary>Scales the child's rectangle to fit the parent's by the mode; nothing when either is missing.</summary>
    public static void ScaleToFitParent(this RectTransform? child, RectTransform? parent, ScaleToFitMode mode)
    {
        if (child is null || parent is null)
        {
            return;
        }

        var scale = HelperExtensions.CalculateScaleToFitArea(child.Rect.Size, parent.Rect.Size, mode);
        child.LocalScale = new Vector3(scale.X, scale.Y, 0f);
    }
}
