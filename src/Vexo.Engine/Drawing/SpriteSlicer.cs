using System.Numerics;

namespace Vexo.Engine.Drawing;

/// <summary>One of the up to nine pieces of a sliced sprite: its source rectangle (texture pixels from the
/// top-left) and where it goes inside the target, in pixels from the target's top-left corner.</summary>
public readonly record struct SlicePiece(RectInt Source, Vector2 TargetTopLeft, Vector2 TargetSize);

/// <summary>Cuts a sprite with a border into the pieces that draw it at another size: corners keep their size,
/// edges stretch along one axis and the centre along both. When the target is smaller than the two borders, the
/// borders shrink in proportion.</summary>
public static class SpriteSlicer
{
    public static List<SlicePiece> Slice(Sprite sprite, Vector2 targetPixels)
    {
        var source = SpriteRenderer.SourceRect(sprite);
        var border = sprite.Border;
        // Source columns left to right and rows top to bottom (top border first).
        Span<float> srcX = [0, border.X, source.Width - border.Z, source.Width];
        Span<float> srcY = [0, border.W, source.Height - border.Y, source.Height];
        Span<float> dstX = stackalloc float[4];
        Span<float> dstY = stackalloc float[4];
        Split(border.X, border.Z, targetPixels.X, dstX);
        Split(border.W, border.Y, targetPixels.Y, dstY);

        var pieces = new List<SlicePiece>(9);
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                var sw = (int)MathF.Round(srcX[col + 1] - srcX[col]);
                var sh = (int)MathF.Round(srcY[row + 1] - srcY[row]);
                var dw = dstX[col + 1] - dstX[col];
                var dh = dstY[row + 1] - dstY[row];
                if (sw <= 0 || sh <= 0 || dw <= 0f || dh <= 0f)
                {
                    continue;
                }

                var src = new RectInt(source.X + (int)MathF.Round(srcX[col]), source.Y + (int)MathF.Round(srcY[row]), sw, sh);
                pieces.Add(new SlicePiece(src, new Vector2(dstX[col], dstY[row]), new Vector2(dw, dh)));
            }
        }

        return pieces;
    }

    private static void Split(float first, float last, float total, Span<float> edges)
    {
        var sum = first + last;
        if (sum > total && sum > 0f)
        {
            var shrink = total / sum;
            first *= shrink;
            last *= shrink;
        }

        edges[0] = 0f;
        edges[1] = first;
        edges[2] = total - last;
        edges[3] = total;
    }
}
