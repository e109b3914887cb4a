/*
 * Tests a flat four-cornered shape against a point or another such shape. The factories project 3D
 * corners onto a coordinate plane and keep their order. The overlap test looks for crossing edges
 * first and then falls back on the point test for the corners. Both rely on the corners being
 * convex and in order around the shape.
 */
using System.Numerics;

namespace Vexo.Core.Curves;

/// <summary>A convex quadrilateral with corners in order around it (edges A–B, B–C, C–D, D–A).</summary>
public struct Quad2
{
    public Vector2 A;
    public Vector2 B;
    public Vector2 C;
    public Vector2 D;

    public Quad2(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        A = a;
        B = b;
        C = c;
        D = d;
    }

    public readonly Vector2 Min => Vector2.Min(Vector2.Min(A, B), Vector2.Min(C, D));

    public readonly Vector2 Max => Vector2.Max(Vector2.Max(A, B), Vector2.Max(C, D));

    /// <summary>
    /// The projected winding depends on which way the 3D corners face, and the winding decides
    /// whether points on an edge count in Intersect.
    /// </summary>
    public static Quad2 XY(Vector3 a, Vector3 b, Vector3 c, Vector3 d) => new(VectorUtils.XY(a), VectorUtils.XY(b), VectorUtils.XY(c), VectorUtils.XY(d));

    public static Quad2 YZ(Vector3 a, Vector3 b, Vector3 c, Vector3 d) => new(VectorUtils.YZ(a), VectorUtils.YZ(b), VectorUtils.YZ(c), VectorUtils.YZ(d));

    public static Quad2 XZ(Vector3 a, Vector3 b, Vector3 c, Vector3 d) => new(VectorUtils.XZ(a), VectorUtils.XZ(b), VectorUtils.XZ(c), VectorUtils.XZ(d));

    public static Quad2 XY(Quad3 quad) => XY(quad.A, quad.B, quad.C, quad.D);

    public static Quad2 YZ(Quad3 quad) => YZ(quad.A, quad.B, quad.C, quad.D);

    public static Quad2 XZ(Quad3 quad) => XZ(quad.A, quad.B, quad.C, quad.D);

    /// <summary>
    /// Whether the point lies in the quadrilateral. For corners listed counter-clockwise (y up) the edges are
    /// outside; listed clockwise they are inside.
    /// </summary>
    public static bool Intersect(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Vector2 p)
    {
        // s1 and s2 place p in the wedge at C between D and B, s3 and s4 in the wedge at A between
        // B and D. A convex shape is the overlap of these two wedges, so four signs suffice. For
        // the counter-clockwise unit square from (0, 0), the point (0.5, 0.5) gives -0.5, 0.5,
        // -0.5, 0.5.
        var s1 = VectorUtils.Cross(p - c, d - c);
        var s2 = VectorUtils.Cross(p - c, b - c);
        var s3 = VectorUtils.Cross(p - a, b - a);
        var s4 = VectorUtils.Cross(p - a, d - a);
        return (s1 < 0f && s2 > 0f && s3 < 0f && s4 > 0f) || (s1 >= 0f && s2 <= 0f && s3 >= 0f && s4 <= 0f);
    }

    public readonly bool Intersect(Vector2 p) => Intersect(A, B, C, D, p);

    /// <summary>Whether two quadrilaterals overlap: crossing edges, or a corner of one inside the other.</summary>
    public static bool Intersect(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Vector2 p, Vector2 q, Vector2 r, Vector2 s)
    {
        Span<Segment2> edges = [new(a, b), new(a, d), new(c, b), new(c, d)];
        Span<Segment2> others = [new(p, q), new(p, s), new(r, q), new(r, s)];
        // Parallel edges never count as crossing, but touching ends of non-parallel ones do.
        foreach (var other in others)
        {
            foreach (var edge in edges)
            {
                if (other.Intersect(edge))
                {
                    return true;
                }
            }
        }

        // Reached when no edges cross: one shape may still lie wholly inside the other, so corners
        // are tested in both directions.
        return Intersect(a, b, c, d, p) || Intersect(a, b, c, d, q) || Intersect(a, b, c, d, r) || Intersect(a, b, c, d, s)
            || Intersect(p, q, r, s, a) || Intersect(p, q, r, s, b) || Intersect(p, q, r, s, c) || Intersect(p, q, r, s, d);
    }

    public readonly bool Intersect(Quad2 quad) => Intersect(A, B, C, D, quad.A, quad.B, quad.C, quad.D);
}
