using System.Numerics;
using Vexo.Engine;

namespace Vexo.Core;

/// <summary>The rectangle helpers of the numeric set (sprite-sheet frames, texture coordinates, even stacking).</summary>
public static class CalcHelperRects
{
    /// <summary>
    /// The frame rectangles of a sprite sheet, row by row from y = 0; one full-image rectangle when any count is
    /// below 1.
    /// </summary>
    public static List<Rect> CalcFrames(Vector2 imageSize, int colls, int rows, int framesCount)
    {
        if (colls < 1 || rows < 1 || framesCount < 1)
        {
            return [new Rect(0, 0, imageSize.X, imageSize.Y)];
        }

        var count = (int)Math.Min((long)colls * rows, framesCount);
        var cellWidth = imageSize.X / colls;
        var cellHeight = imageSize.Y / rows;
        var width = (int)cellWidth;
        var height = (int)cellHeight;
        var frames = new List<Rect>(count);
        for (var i = 0; i < count; i++)
        {
            var column = i % colls;
            var row = i / colls;
            frames.Add(new Rect((int)(cellWidth * column), (int)(cellHeight * row), width, height));
        }

        return frames;
    }

    public static Rect PixelsToUv(Rect pixels, Vector2 textureSize)
        => new(pixels.X / textureSize.X, pixels.Y / textureSize.Y, pixels.Width / textureSize.X, pixels.Height / textureSize.Y);

    /// <summary>
    /// Stacks the rectangles in the root rectangle with equal gaps, centred across; positions are relative to the
    /// root's own corner. The array is changed in place and returned.
    /// </summary>
    public static Rect[] PlaceRectsEvenlyInRect(Rect rootRect, Rect[] rects)
    {
        ArgumentNullException.ThrowIfNull(rects);
        if (rects.Length == 0)
        {
            return [];
        }

        var total = 0f;
        foreach (var rect in rects)
        {
            total += rect.Height;
        }

        var gap = (rootRect.Height - total) / (rects.Length + 1);
        var y = gap;
        for (var i = 0; i < rects.Length; i++)
        {
            var rect = rects[i];
            rects[i] = new Rect((rootRect.Width - rect.Width) * 0.5f, y, rect.Width, rect.Height);
            y += gap + rect.Height;
        }

        return rects;
    }
}
