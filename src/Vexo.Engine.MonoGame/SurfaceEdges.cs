using Microsoft.Xna.Framework.Graphics;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using XnaVector3 = Microsoft.Xna.Framework.Vector3;

namespace Vexo.Engine.MonoGame;

/// <summary>
/// Cuts screen-aligned quads that reach past the surface's edges back to the surface, their texture coordinates with
/// them, so the same pixels are drawn. OpenGL clips a triangle that crosses the edge of the view into pieces, and Mesa's
/// software rasteriser then no longer sees the quad as one rectangle: every 64-pixel tile under it (a panel sliced
/// from a sprite that sits a few pixels above the window's top, say) leaves the rasteriser's fast path.
/// </summary>
internal static class SurfaceEdges
{
    /// <summary>Whether any of the corners lies outside (0, 0)-(width, height).</summary>
    public static bool Crosses(ReadOnlySpan<VertexPositionColorTexture> corners, float width, float height)
    {
        foreach (var corner in corners)
        {
            var p = corner.Position;
            if (p.X < 0f || p.Y < 0f || p.X > width || p.Y > height)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Cuts the quad whose corners go round in the order a, b, c, d (triangles a b c and c d a) to (0, 0)-(width,
    /// height). Only a quad with sides along the axes, one colour and texture coordinates that follow its position
    /// evenly is cut; anything else is left as it is (false). A quad wholly outside shrinks to no area.
    /// </summary>
    public static bool TryCut(Span<VertexPositionColorTexture> corners, float width, float height)
    {
        if (corners.Length != 4 || !Crosses(corners, width, height))
        {
            return false;
        }

        var a = corners[0];
        var b = corners[1];
        var c = corners[2];
        var d = corners[3];
        var alongAxes = (a.Position.X == b.Position.X && a.Position.Y == d.Position.Y && c.Position.X == d.Position.X && c.Position.Y == b.Position.Y)
            || (a.Position.Y == b.Position.Y && a.Position.X == d.Position.X && c.Position.Y == d.Position.Y && c.Position.X == b.Position.X);
        if (!alongAxes || a.Color != b.Color || a.Color != c.Color || a.Color != d.Color)
        {
            return false;
        }

        var side1 = Flat(b.Position - a.Position);
        var side2 = Flat(d.Position - a.Position);
        var length1 = side1.LengthSquared();
        var length2 = side2.LengthSquared();
        if (length1 == 0f || length2 == 0f)
        {
            return false;
        }

        // The texture coordinates must be those of a parallelogram over the quad, so they can be read off anywhere.
        var uvStep1 = b.TextureCoordinate - a.TextureCoordinate;
        var uvStep2 = d.TextureCoordinate - a.TextureCoordinate;
        var expected = a.TextureCoordinate + uvStep1 + uvStep2;
        var tolerance = 1e-5f * (1f + MathF.Abs(expected.X) + MathF.Abs(expected.Y));
        if (MathF.Abs(c.TextureCoordinate.X - expected.X) > tolerance || MathF.Abs(c.TextureCoordinate.Y - expected.Y) > tolerance)
        {
            return false;
        }

        for (var i = 0; i < 4; i++)
        {
            var p = corners[i].Position;
            var cut = new XnaVector2(Math.Clamp(p.X, 0f, width), Math.Clamp(p.Y, 0f, height));
            if (cut.X == p.X && cut.Y == p.Y)
            {
                continue;
            }

            var fromA = cut - Flat(a.Position);
            var s = XnaVector2.Dot(fromA, side1) / length1;
            var t = XnaVector2.Dot(fromA, side2) / length2;
            corners[i] = new VertexPositionColorTexture(new XnaVector3(cut, p.Z), a.Color,
                a.TextureCoordinate + (uvStep1 * s) + (uvStep2 * t));
        }

        return true;
    }

    private static XnaVector2 Flat(XnaVector3 v) => new(v.X, v.Y);
}
