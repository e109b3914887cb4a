/*
 * Changes one part of a transform's local position or scale, or of an image's colour, by reading
 * the whole value, altering a copy and assigning it back.
 */
using System.Numerics;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Core;

/// <summary>Setters of one component of a transform's local position or scale, or of an image's alpha.</summary>
public static class TransformExtention
{
    /// <summary>
    /// Vector3 is a value type, so `with` alters only a copy and the assignment is what moves the
    /// transform: (1, 2, 3) given 5 becomes (5, 2, 3).
    /// </summary>
    public static void SetLocalX(this Transform transform, float value) =>
        transform.LocalPosition = transform.LocalPosition with { X = value };

    public static void SetLocalY(this Transform transform, float value) =>
        transform.LocalPosition = transform.LocalPosition with { Y = value };

    public static void SetLocalZ(this Transform transform, float value) =>
        transform.LocalPosition = transform.LocalPosition with { Z = value };

    /// <summary>
    /// Overwrites all three axes without reading the old scale, so uneven proportions are lost: (1,
    /// 2, 1) given 3 becomes (3, 3, 3).
    /// </summary>
    public static void SetScale(this Transform transform, float value) => transform.LocalScale = new Vector3(value);

    public static void SetScaleX(this Transform transform, float value) =>
        transform.LocalScale = transform.LocalScale with { X = value };

    public static void SetScaleY(this Transform transform, float value) =>
        transform.LocalScale = transform.LocalScale with { Y = value };

    public static void SetScaleZ(this Transform transform, float value) =>
        transform.LocalScale = transform.LocalScale with { Z = value };

    /// <summary>The image's colour with another alpha; red, green and blue stay.</summary>
    public static void SetAlpha(this Image image, float alpha)
    {
        ArgumentNullException.ThrowIfNull(image);
        // The alpha is passed on as given, with no range check here.
        image.Color = image.Color.WithAlpha(alpha);
    }
}
