using Rader3Iduriviru.GameEnum;
using SkiaSharp;

namespace Vexo.ArtKit.Painting;

/// <summary>The coloured pieces, drawn into any square cell (the board's 120 pixels, the UI's icons).</summary>
internal static partial class PiecePainter
{
    public static void Regular(SKCanvas canvas, SKRect cell, ObjectColor color)
    {
        using var path = Silhouettes.For(color, cell);
        Shading.Gem(canvas, path, Palette.Of(color));
    }
}
