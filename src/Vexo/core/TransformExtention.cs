using System.Numerics;
using Vexo.Engine.Scene;

namespace Vexo.Core;

/// <summary>Setters of one component of a transform's local position or scale.</summary>
public static class TransformExtention
{
    public static void SetLocalX(this Transform transform, float value) =>
        transform.LocalPosition = transform.LocalPosition with { X = value };

    public static void SetLocalY(this Transform transform, float value) =>
        transform.LocalPosition = transform.LocalPosition with { Y = value };

    public static void SetLocalZ(this Transform transform, float value) =>
        transform.LocalPosition = transform.LocalPosition with { Z = value };

    public static void SetScale(this Transform transform, float value) => transform.LocalScale = new Vector3(value);

    public static void SetScaleX(this Transform transform, float value) =>
        transform.LocalScale = transform.LocalScale with { X = value };

    public static void SetScaleY(this Transform transform, float value) =>
        transform.LocalScale = transform.LocalScale with { Y = value };

    public static void SetScaleZ(this Transform transform, float value) =>
        transform.LocalScale = transform.LocalScale with { Z = value };
}
