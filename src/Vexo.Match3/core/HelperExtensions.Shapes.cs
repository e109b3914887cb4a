using System.Numerics;
using Rader3Iduriviru.GameEnum;

namespace Vexo.Core;

public static partial class HelperExtensions
{
    /// <summary>
    /// The cell offsets, relative to its anchor cell, that a custom-shaped object of <paramref name="size"/> covers when
    /// turned to <paramref name="orientation"/> and mirrored by <paramref name="isFlip"/>; row by row from the bottom
    /// (y grows upward), at index column + row × width.
    /// </summary>
    public static Point[] RecalcCustomShape(Point pivot, Point size, Direction orientation, bool isFlip)
    {
        var (w, h) = orientation is Direction.Left or Direction.Right ? (size.y, size.x) : (size.x, size.y);
        var (px, py) = (pivot.x, pivot.y);
        (px, py) = orientation switch
        {
            Direction.Down => (isFlip ? px : w - 1 - px, h - 1 - py),
            Direction.Up => (isFlip ? w - 1 - px : px, py),
            Direction.Left => (w - 1 - py, isFlip ? h - 1 - px : px),
            Direction.Right => (py, isFlip ? px : h - 1 - px),
            _ => (px, py),
        };

        var cells = new Point[Math.Max(0, w) * Math.Max(0, h)];
        for (var i = 0; i < h; i++)
        {
            for (var j = 0; j < w; j++)
            {
                cells[j + i * w] = new Point(j - px, i - py);
            }
        }

        return cells;
    }

    /// <summary>
    /// The scale that fits a child of <paramref name="childSize"/> into <paramref name="targetSize"/>; a ratio over a
    /// zero child size counts as 0, and an unknown mode gives (1, 1).
    /// </summary>
    public static Vector2 CalculateScaleToFitArea(Vector2 childSize, Vector2 targetSize, ScaleToFitMode mode)
    {
        var rx = childSize.X == 0f ? 0f : targetSize.X / childSize.X;
        var ry = childSize.Y == 0f ? 0f : targetSize.Y / childSize.Y;
        return mode switch
        {
            ScaleToFitMode.FitMaxSizeProportionally => new Vector2(MathF.Min(rx, ry)),
            ScaleToFitMode.FitXProportionally => new Vector2(rx, rx),
            ScaleToFitMode.FitYProportionally => new Vector2(ry, ry),
            ScaleToFitMode.FitUnproportionally => new Vector2(rx, ry),
            ScaleToFitMode.FitXOnly => new Vector2(rx, 0f),
            ScaleToFitMode.FitYOnly => new Vector2(0f, ry),
            _ => Vector2.One,
        };
    }
}
