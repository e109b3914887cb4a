using System.Numerics;
using Vexo.Engine.Drawing;

namespace Vexo.Engine.Ui;

public partial class Image
{
    // Past this many tiles the tiles grow, so a tiny tile over a large rectangle cannot make a huge mesh.
    private const int MaxTiles = 4096;

    protected internal override void OnPopulateMesh(VertexHelper vh)
    {
        var sprite = OverrideSprite;
        if (sprite is null)
        {
            base.OnPopulateMesh(vh);
            return;
        }

        switch (_type)
        {
            case ImageType.Sliced when HasBorder:
                AddSliced(vh, sprite);
                break;
            case ImageType.Tiled:
                AddTiled(vh, sprite);
                break;
            case ImageType.Filled:
                AddFilled(vh, sprite);
                break;
            default:
                AddSimple(vh, sprite);
                break;
        }
    }

    /// <summary>The part of the rectangle the sprite's pixels cover: inset by its clear margins, and fitted to its
    /// proportions (placed by the pivot) when asked.</summary>
    private (Vector2 Min, Vector2 Max) DrawingDimensions(Sprite sprite, bool preserveAspect)
    {
        var r = RectTransform.Rect;
        var full = FullSize(sprite);
        var x = r.XMin;
        var y = r.YMin;
        var w = r.Width;
        var h = r.Height;
        if (preserveAspect && full.X > 0f && full.Y > 0f && w > 0f && h > 0f)
        {
            var spriteRatio = full.X / full.Y;
            var pivot = RectTransform.Pivot;
            if (spriteRatio > w / h)
            {
                var old = h;
                h = w / spriteRatio;
                y += (old - h) * pivot.Y;
            }
            else
            {
                var old = w;
                w = h * spriteRatio;
                x += (old - w) * pivot.X;
            }
        }

        var p = sprite.Padding;
        return (new Vector2(x + (w * p.X / full.X), y + (h * p.Y / full.Y)),
            new Vector2(x + (w * (full.X - p.Z) / full.X), y + (h * (full.Y - p.W) / full.Y)));
    }

    private void AddSimple(VertexHelper vh, Sprite sprite)
    {
        var (min, max) = DrawingDimensions(sprite, _preserveAspect);
        var uv = sprite.OuterUv;
        vh.AddRect(min, max, new Vector2(uv.X, uv.Y), new Vector2(uv.Z, uv.W), Color);
    }

    /// <summary>The border in canvas units, shrunk in proportion on an axis where the rectangle is smaller.</summary>
    private Vector4 AdjustedBorder(Sprite sprite, Rect rect)
    {
        var b = sprite.Border / PixelsPerUnit;
        var across = b.X + b.Z;
        if (across > rect.Width && across > 0f)
        {
            var k = rect.Width / across;
            b.X *= k;
            b.Z *= k;
        }

        var up = b.Y + b.W;
        if (up > rect.Height && up > 0f)
        {
            var k = rect.Height / up;
            b.Y *= k;
            b.W *= k;
        }

        return b;
    }

    private void AddSliced(VertexHelper vh, Sprite sprite)
    {
        var rect = RectTransform.Rect;
        var outer = sprite.OuterUv;
        var inner = sprite.InnerUv;
        var padding = sprite.Padding / PixelsPerUnit;
        var border = AdjustedBorder(sprite, rect);
        Span<float> xs = [rect.XMin + padding.X, rect.XMin + border.X, rect.XMax - border.Z, rect.XMax - padding.Z];
        Span<float> ys = [rect.YMin + padding.Y, rect.YMin + border.Y, rect.YMax - border.W, rect.YMax - padding.W];
        Span<float> us = [outer.X, inner.X, inner.Z, outer.Z];
        Span<float> vs = [outer.Y, inner.Y, inner.W, outer.W];
        for (var col = 0; col < 3; col++)
        {
            for (var row = 0; row < 3; row++)
            {
                if ((!_fillCenter && col == 1 && row == 1) || xs[col + 1] <= xs[col] || ys[row + 1] <= ys[row])
                {
                    continue;
                }

                vh.AddRect(new Vector2(xs[col], ys[row]), new Vector2(xs[col + 1], ys[row + 1]),
                    new Vector2(us[col], vs[row]), new Vector2(us[col + 1], vs[row + 1]), Color);
            }
        }
    }

    private void AddTiled(VertexHelper vh, Sprite sprite)
    {
        var rect = RectTransform.Rect;
        var outer = sprite.OuterUv;
        var inner = sprite.InnerUv;
        var border = AdjustedBorder(sprite, rect);
        var tile = (sprite.Rect.Size - sprite.MinimumSlicedSize) / PixelsPerUnit;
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
        if (_fillCenter)
        {
            TileArea(vh, new Vector2(x0, y0), new Vector2(x1, y1), tile, innerMin, innerMax);
        }

        if (!HasBorder)
        {
            return;
        }

        // The edges repeat along their length; the corners keep their size.
        TileArea(vh, new Vector2(rect.XMin, y0), new Vector2(x0, y1), tile with { X = x0 - rect.XMin },
            new Vector2(outer.X, inner.Y), new Vector2(inner.X, inner.W));
        TileArea(vh, new Vector2(x1, y0), new Vector2(rect.XMax, y1), tile with { X = rect.XMax - x1 },
            new Vector2(inner.Z, inner.Y), new Vector2(outer.Z, inner.W));
        TileArea(vh, new Vector2(x0, rect.YMin), new Vector2(x1, y0), tile with { Y = y0 - rect.YMin },
            new Vector2(inner.X, outer.Y), new Vector2(inner.Z, inner.Y));
        TileArea(vh, new Vector2(x0, y1), new Vector2(x1, rect.YMax), tile with { Y = rect.YMax - y1 },
            new Vector2(inner.X, inner.W), new Vector2(inner.Z, outer.W));
        AddCorner(vh, new Vector2(rect.XMin, rect.YMin), new Vector2(x0, y0), new Vector2(outer.X, outer.Y), innerMin);
        AddCorner(vh, new Vector2(x1, rect.YMin), new Vector2(rect.XMax, y0), new Vector2(inner.Z, outer.Y), new Vector2(outer.Z, inner.Y));
        AddCorner(vh, new Vector2(rect.XMin, y1), new Vector2(x0, rect.YMax), new Vector2(outer.X, inner.W), new Vector2(inner.X, outer.W));
        AddCorner(vh, new Vector2(x1, y1), new Vector2(rect.XMax, rect.YMax), innerMax, new Vector2(outer.Z, outer.W));
    }

    private void AddCorner(VertexHelper vh, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax)
    {
        if (max.X > min.X && max.Y > min.Y)
        {
            vh.AddRect(min, max, uvMin, uvMax, Color);
        }
    }

    /// <summary>Covers an area with tiles from its lower-left corner; the last column and row are cut, and their
    /// texture coordinates with them.</summary>
    private void TileArea(VertexHelper vh, Vector2 min, Vector2 max, Vector2 tile, Vector2 uvMin, Vector2 uvMax)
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
                vh.AddRect(new Vector2(x, y), new Vector2(xEnd, yEnd), uvMin, new Vector2(uEnd, vEnd), Color);
            }
        }
    }

    /// <summary>The texture pixel (from the lower-left) under a local point, by the same mapping the mesh uses.</summary>
    private bool TryMapToSpritePixel(Sprite sprite, Vector2 local, out Vector2 pixel)
    {
        var rect = RectTransform.Rect;
        var spriteRect = sprite.Rect;
        Vector2 inSprite;
        switch (_type)
        {
            case ImageType.Sliced or ImageType.Tiled when HasBorder || _type == ImageType.Tiled:
                var border = AdjustedBorder(sprite, rect);
                var pixelsBorder = sprite.Border;
                inSprite = new Vector2(
                    MapAxis(local.X - rect.XMin, rect.Width, border.X, border.Z, pixelsBorder.X, pixelsBorder.Z, spriteRect.Width),
                    MapAxis(local.Y - rect.YMin, rect.Height, border.Y, border.W, pixelsBorder.Y, pixelsBorder.W, spriteRect.Height));
                break;
            default:
                var (min, max) = DrawingDimensions(sprite, _preserveAspect);
                if (local.X < min.X || local.Y < min.Y || local.X > max.X || local.Y > max.Y)
                {
                    pixel = default;
                    return false;
                }

                inSprite = (local - min) / (max - min) * spriteRect.Size;
                break;
        }

        pixel = spriteRect.Min + inSprite;
        return true;
    }

    /// <summary>A distance along one axis of the rectangle as a distance into the sprite: borders map one to one,
    /// the middle stretches (sliced) or repeats (tiled).</summary>
    private float MapAxis(float at, float length, float startBorder, float endBorder, float startPixels, float endPixels, float spriteLength)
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
        if (_type == ImageType.Tiled)
        {
            var tile = middle / PixelsPerUnit;
            return startPixels + (tile > 0f ? into % tile * PixelsPerUnit : 0f);
        }

        return startPixels + (span > 0f ? into / span * middle : 0f);
    }
}
