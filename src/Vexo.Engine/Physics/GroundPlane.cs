using System.Numerics;

namespace Vexo.Engine.Physics;

/// <summary>An infinite plane by its unit normal and its distance from the origin along the normal, for ray tests.</summary>
public readonly record struct GroundPlane
{
    public GroundPlane(Vector3 normal, Vector3 point)
    {
        Normal = Vector3.Normalize(normal);
        Distance = -Vector3.Dot(Normal, point);
    }

    public Vector3 Normal { get; }

    /// <summary>The plane's offset: points p on it satisfy dot(normal, p) + distance = 0.</summary>
    public float Distance { get; }

    /// <summary>
    /// Where the ray meets the plane: true with the distance along the ray when it meets it in front of the origin;
    /// false with a negative distance when the plane lies behind, and with 0 for a ray parallel to the plane.
    /// </summary>
    public bool Raycast(Ray ray, out float enter)
    {
        var along = Vector3.Dot(ray.Direction, Normal);
        var from = -Vector3.Dot(ray.Origin, Normal) - Distance;
        if (MathF.Abs(along) < 1e-6f)
        {
            enter = 0f;
            return false;
        }

        enter = from / along;
        return enter > 0f;
    }
}
