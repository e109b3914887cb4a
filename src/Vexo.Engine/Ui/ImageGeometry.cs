using System.Numerics;
using Vexo.Engine.Drawing;

namespace Vexo.Engine.Ui;

/// <summary>
/// How a canvas image lays a sprite over a rectangle (in the element's local space, placed by its pivot): stretched,
/// 9-sliced, tiled or filled, with sizes in sprite pixels over <see cref="PixelsPerUnit"/>. <see cref="Image"/> draws
/// with it, and so can other image components that offer the same modes.
/// </summary>
public readonly partial struct ImageGeometry
{
    // Past this many tiles the tiles grow, so a tiny tile over a large rectangle cannot make a huge mesh.
    private const int MaxTiles = 4096;

    public ImageGeometry(Sprite sprite, Rect rect, Vector2 pivot, float pixelsPerUnit)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        Sprite = sprite;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
    }

    public Sprite Sprite { get; }

    public Rect Rect { get; }

    public Vector2 Pivot { get; }

    /// <summary>Sprite pixels per local unit.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>Whether the sprite has a 9-slice border.</summary>
    public bool HasBorder => Sprite.Border != Vector4.Zero;

    /// <summary>A sprite's size in pixels with its clear margins.</summary>
    public static Vector2 FullSize(Sprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        return sprite.Rect.Size + new Vector2(sprite.Padding.X + sprite.Padding.Z, sprite.Padding.Y + sprite.Padding.W);
    }

    /// <summary>The part of the rectangle the sprite's pixels cover: inset by its clear margins, and fitted to its
    /// proportions (placed by the pivot) when asked.</summary>
    public (Vector2 Min, Vector2 Max) DrawingDimensions(bool preserveAspect)
    {
        var r = Rect;
        var full = FullSize(Sprite);
        var x = r.XMin;
        var y = r.YMin;
        var w = r.Width;
        var h = r.Height;
        if (preserveAspect && full.X > 0f && full.Y > 0f && w > 0f && h > 0f)
        {
            var spriteRatio = full.X / full.Y;
            if (spriteRatio > w / h)
            {
                var old = h;
                h = w / spriteRatio;
                y += (old - h) * Pivot.Y;
            }
            else
            {
                var old = w;
                w = h * spriteRatio;
                x += (old - w) * Pivot.X;
            }
        }

        var p = Sprite.Padding;
        return (new Vector2(x + (w * p.X / full.X), y + (h * p.Y / full.Y)),
            new Vector2(x + (w * (full.X - p.Z) / full.X), y + (h * (full.Y - p.W) / full.Y)));
    }

    /// <summary>The whole sprite stretched over <see cref="DrawingDimensions"/>.</summary>
    public void AddSimple(VertexHelper vh, Color color, bool preserveAspect)
    {
        ArgumentNullException.ThrowIfNull(vh);
        var (min, max) = DrawingDimensions(preserveAspect);
        var uv = Sprite.OuterUv;
        vh.AddRect(min, max, new Vector2(uv.X, uv.Y), new Vector2(uv.Z, uv.W), color);
    }

    /// <summary>The border in local units, shrunk in proportion on an axis where the rectangle is smaller.</summary>
    public Vector4 AdjustedBorder()
    {
        var b = Sprite.Border / PixelsPerUnit;
        var across = b.X + b.Z;
        if (across > Rect.Width && across > 0f)
        {
            var k = Rect.Width / across;
            b.X *= k;
            b.Z *= k;
        }

        var up = b.Y + b.W;
        if (up > Rect.Height && up > 0f)
        {
            var k = Rect.Height / up;
            b.Y *= k;
            b.W *= k;
        }

        return b;
    }

    /// <summary>The four slice lines of the sliced layout and their texture coordinates: x of entry k is vertical
    /// line k, y is horizontal line k; lines 0 and 3 lie inside the clear margins, 1 and 2 inside the border.</summary>
    public void GetSliceLines(Span<Vector2> positions, Span<Vector2> uvs)
    {
        var rect = Rect;
        var outer = Sprite.OuterUv;
        var inner = Sprite.InnerUv;
        var padding = Sprite.Padding / PixelsPerUnit;
        var border = AdjustedBorder();
        positions[0] = new Vector2(rect.XMin + padding.X, rect.YMin + padding.Y);
        positions[1] = new Vector2(rect.XMin + border.X, rect.YMin + border.Y);
        positions[2] = new Vector2(rect.XMax - border.Z, rect.YMax - border.W);
        positions[3] = new Vector2(rect.XMax - padding.Z, rect.YMax - padding.W);
        uvs[0] = new Vector2(outer.X, outer.Y);
        uvs[1] = new Vector2(inner.X, inner.Y);
        uvs[2] = new Vector2(inner.Z, inner.W);
        uvs[3] = new Vector2(outer.Z, outer.W);
    }

    /// <summary>The 3 × 3 cells between four slice lines, column by column from the left and each column from the
    /// bottom; cells of no area are left out, and so is the centre unless <paramref name="fillCenter"/>.</summary>
    public static void AddSlicedCells(VertexHelper vh, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, bool fillCenter, Color color)
    {
        ArgumentNullException.ThrowIfNull(vh);
        for (var col = 0; col < 3; col++)
        {
            for (var row = 0; row < 3; row++)
            {
                if ((!fillCenter && col == 1 && row == 1) || positions[col + 1].X <= positions[col].X || positions[row + 1].Y <= positions[row].Y)
                {
                    continue;
                }

                vh.AddRect(new Vector2(positions[col].X, positions[row].Y), new Vector2(positions[col + 1].X, positions[row + 1].Y),
                    new Vector2(uvs[col].X, uvs[row].Y), new Vector2(uvs[col + 1].X, uvs[row + 1].Y), color);
            }
        }
    }

    /// <summary>The sprite 9-sliced over the rectangle: corners keep their size, edges and centre stretch.</summary>
    public void AddSliced(VertexHelper vh, Color color, bool fillCenter)
    {
        Span<Vector2> positions = stackalloc Vector2[4];
        Span<Vector2> uvs = stackalloc Vector2[4];
        GetSliceLines(positions, uvs);
        AddSlicedCells(vh, positions, uvs, fillCenter, color);
    }
}
