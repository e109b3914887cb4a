using Rader3Iduriviru.GameEnum;
using SkiaSharp;
using Vexo.ArtKit.Painting;

namespace Vexo.ArtKit.Board;

internal static partial class BoardArt
{
    private static void Pieces(List<SpriteArt> sprites)
    {
        foreach (var color in Palette.GameColors)
        {
            sprites.Add(Cellwise(Name(ObjectType.BaseRegular, color), (c, cell) => PiecePainter.Regular(c, cell, color)));
        }
    }
}
