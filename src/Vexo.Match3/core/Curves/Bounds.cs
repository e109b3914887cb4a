/*
 * Derives centre, size and containment from two stored corners, which are not sorted: swapped
 * corners give a negative Size.
 */
using System.Numerics;

namespace Vexo.Core.Curves;

/// <summary>An axis-aligned box between two corners.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;

    public Vector3 Size => Max - Min;

    /// <summary>
    /// Points on the faces count as inside.
    /// </summary>
    public bool Contains(Vector3 point)
        => point.X >= Min.X && point.Y >= Min.Y && point.Z >= Min.Z && point.X <= Max.X && point.Y <= Max.Y && point.Z <= Max.Z;
}
