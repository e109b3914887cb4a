using System.Numerics;

namespace Vexo.Engine.Drawing;

/// <summary>An axis-aligned box in world space: a centre and half-sizes.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Extents)
{
    public Vector3 Size => Extents * 2f;

    public Vector3 Min => Center - Extents;

    public Vector3 Max => Center + Extents;

    /// <summary>The smallest box holding all the points.</summary>
    public static Bounds FromPoints(ReadOnlySpan<Vector3> points)
    {
        var min = points[0];
        var max = points[0];
        foreach (var p in points[1..])
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        return new Bounds((min + max) * 0.5f, (max - min) * 0.5f);
    }
}
