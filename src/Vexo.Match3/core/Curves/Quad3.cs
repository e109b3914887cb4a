/*
 * Holds four corners in space and tests a segment against them as two triangles that share the
 * diagonal A–C.
 */
using System.Numerics;

namespace Vexo.Core.Curves;

public struct Quad3
{
    public Vector3 A;
    public Vector3 B;
    public Vector3 C;
    public Vector3 D;

    public Quad3(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        A = a;
        B = b;
        C = c;
        D = d;
    }

    public readonly Vector3 Min => Vector3.Min(Vector3.Min(A, B), Vector3.Min(C, D));

    public readonly Vector3 Max => Vector3.Max(Vector3.Max(A, B), Vector3.Max(C, D));

    public readonly Bounds GetBounds() => new(Min, Max);

    /// <summary>The segment against the triangle (A, B, C) and, only when that misses, against (A, C, D).</summary>
    public readonly bool Intersect(Segment3 segment, out float t)
    {
        // If the corners are not in one plane, the segment can hit both triangles; t is then the
        // hit on this one, even if the other is nearer.
        if (Triangle3.Intersect(A, B, C, segment.A, segment.B, out _, out _, out t))
        {
            return true;
        }

        return Triangle3.Intersect(A, C, D, segment.A, segment.B, out _, out _, out t);
    }
}
