using System.Numerics;
using Vexo.Engine.Drawing;

namespace Vexo.Engine.Ui;

public readonly partial struct ImageGeometry
{
    /// <summary>The sprite's middle repeated at its own size inside the border, the edges repeated along their
    /// length and the corners kept; the middle only when <paramref name="fillCenter"/>.</summary>
    public void AddTiled(VertexHelper vh, Color color, bool fillCenter)
    {
        ArgumentNullException.ThrowIfNull(vh);
        var rect = Rect;
        var outer = Sprite.OuterUv;
        var inner = Sprite.InnerUv;
        var border = AdjustedBorder();
        var tile = (Sprite.Rect.Size - Sprite.MinimumSlicedSize) / PixelsPerUnit;
        float x0 = rect.XMin + border.X, x1 = rect.XMax - border.Z, y0 = rect.YMin + border.Y, y1 = rect.YMax - border.W;
        if (tile.X <= 0f)
        {
            tile.X = x1 - x0;
        }

        if (tile.Y <= 0f)
        {
            tile.Y = y1 - y0;
        }

        var tiles = MathF.Ceiling((x1 - x0) / tile.X) * MathF.Ceiling((y1 - y0) / tile.Y);
        if (tiles > MaxTiles)
        {
            tile *= MathF.Sqrt(tiles / MaxTiles);
        }

        var innerMin = new Vector2(inner.X, inner.Y);
        var innerMax = new Vector2(inner.Z, inner.W);
        if (fillCenter)
        {
            TileArea(vh, color, new Vector2(x0, y0), new Vector2(x1, y1), tile, innerMin, innerMax);
        }

        if (!HasBorder)
        {
            return;
        }

        // The edges repeat along their length; the corners keep their size.
        TileArea(vh, color, new Vector2(rect.XMin, y0), new Vector2(x0, y1), tile with { X = x0 - rect.XMin },
            new Vector2(outer.X, inner.Y), new Vector2(inner.X, inner.W));
        TileArea(vh, color, new Vector2(x1, y0), new Vector2(rect.XMax, y1), tile with { X = rect.XMax - x1 },
            new Vector2(inner.Z, inner.Y), new Vector2(outer.Z, inner.W));
        TileArea(vh, color, new Vector2(x0, rect.YMin), new Vector2(x1, y0), tile with { Y = y0 - rect.YMin },
            new Vector2(inner.X, outer.Y), new Vector2(inner.Z, inner.Y));
        TileArea(vh, color, new Vector2(x0, y1), new Vector2(x1, rect.YMax), tile with { Y = rect.YMax - y1 },
            new Vector2(inner.X, inner.W), new Vector2(inner.Z, outer.W));
        AddCorner(vh, color, new Vector2(rect.XMin, rect.YMin), new Vector2(x0, y0), new Vector2(outer.X, outer.Y), innerMin);
        AddCorner(vh, color, new Vector2(x1, rect.YMin), new Vector2(rect.XMax, y0), new Vector2(inner.Z, outer.Y), new Vector2(outer.Z, inner.Y));
        AddCorner(vh, color, new Vector2(rect.XMin, y1), new Vector2(x0, rect.YMax), new Vector2(outer.X, inner.W), new Vector2(inner.X, outer.W));
        AddCorner(vh, color, new Vector2(x1, y1), new Vector2(rect.XMax, rect.YMax), innerMax, new Vector2(outer.Z, outer.W));
    }

    private static void AddCorner(VertexHelper vh, Color color, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax)
    {
        if (max.X > min.X && max.Y > min.Y)
        {
            vh.AddRect(min, max, uvMin, uvMax, color);
        }
    }

    /// <summary>Covers an area with tiles from its lower-left corner; the last column and row are cut, and their
    /// texture coordinates with them.</summary>
    private static void TileArea(VertexHelper vh, Color color, Vector2 min, Vector2 max, Vector2 tile, Vector2 uvMin, Vector2 uvMax)
    {
        if (max.X <= min.X || max.Y <= min.Y || tile.X <= 0f || tile.Y <= 0f)
        {
            return;
        }

        for (var y = min.Y; y < max.Y - 1e-4f; y += tile.Y)
        {
            var yEnd = MathF.Min(y + tile.Y, max.Y);
            var vEnd = uvMin.Y + ((uvMax.Y - uvMin.Y) * (yEnd - y) / tile.Y);
            for (var x = min.X; x < max.X - 1e-4f; x += tile.X)
            {
                var xEnd = MathF.Min(x + tile.X, max.X);
                var uEnd = uvMin.X + ((uvMax.X - uvMin.X) * (xEnd - x) / tile.X);
                vh.AddRect(new Vector2(x, y), new Vector2(xEnd, yEnd), uvMin, new Vector2(uEnd, vEnd), color);
            }
        }
    }

    /// <summary>The texture pixel (from the lower-left) under a local point, by the mapping the mesh of
    /// <paramref name="type"/> uses: <see cref="ImageType.Simple"/> and <see cref="ImageType.Filled"/> scale the point,
    /// <see cref="ImageType.Sliced"/> keeps the border and stretches the middle, <see cref="ImageType.Tiled"/> repeats
    /// the middle. False for a point outside a stretched sprite.</summary>
    public bool TryMapToSpritePixel(ImageType type, bool preserveAspect, Vector2 local, out Vector2 pixel)
    {
        var rect = Rect;
        var spriteRect = Sprite.Rect;
        Vector2 inSprite;
        if (type == ImageType.Tiled || (type == ImageType.Sliced && HasBorder))
        {
            var border = AdjustedBorder();
            var pixelsBorder = Sprite.Border;
            var tiled = type == ImageType.Tiled;
            inSprite = new Vector2(
                MapAxis(local.X - rect.XMin, rect.Width, border.X, border.Z, pixelsBorder.X, pixelsBorder.Z, spriteRect.Width, tiled),
                MapAxis(local.Y - rect.YMin, rect.Height, border.Y, border.W, pixelsBorder.Y, pixelsBorder.W, spriteRect.Height, tiled));
        }
        else
        {
            var (min, max) = DrawingDimensions(preserveAspect);
            if (local.X < min.X || local.Y < min.Y || local.X > max.X || local.Y > max.Y)
            {
                pixel = default;
                return false;
            }

            inSprite = (local - min) / (max - min) * spriteRect.Size;
        }

        pixel = spriteRect.Min + inSprite;
        return true;
    }

    /// <summary>A distance along one axis of the rectangle as a distance into the sprite: borders map one to one,
    /// the middle stretches (sliced) or repeats (tiled).</summary>
    private float MapAxis(float at, float length, float startBorder, float endBorder, float startPixels, float endPixels, float spriteLength, bool tiled)
    {
        if (at < startBorder)
        {
            return startBorder > 0f ? at / startBorder * startPixels : 0f;
        }

        if (at > length - endBorder)
        {
            return spriteLength - (endBorder > 0f ? (length - at) / endBorder * endPixels : 0f);
        }

        var middle = spriteLength - startPixels - endPixels;
        var into = at - startBorder;
        var span = length - startBorder - endBorder;
        if (tiled)
        {
            var tile = middle / PixelsPerUnit;
            return startPixels + (tile > 0f ? into % tile * PixelsPerUnit : 0f);
        }

        return startPixels + (span > 0f ? into / span * middle : 0f);
    }
}
