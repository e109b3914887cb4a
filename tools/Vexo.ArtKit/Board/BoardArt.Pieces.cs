/*
 * Adds the matchable pieces and bombs to the board atlas, a full set for each game color and then
 * the one mega bomb that has no color. Build calls it first with the shared sprite list; the
 * painters run only when the atlas is drawn.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.ArtKit.Painting;
using Vexo.Content.Art;

namespace Vexo.ArtKit.Board;

internal static partial class BoardArt
{
    private static void Pieces(List<SpriteArt> sprites)
    {
        // A color added to the palette gets the whole set, so each painter below must support it.
        foreach (var color in Palette.GameColors)
        {
            sprites.Add(Cellwise(Name(ObjectType.BaseRegular, color), (c, cell) => PiecePainter.Regular(c, cell, color)));
            for (var level = 1; level <= ArtNames.MaxLevel(ObjectType.TierRegular); level++)
            {
                // Copied because the callback runs after the loop, when level is already past the
                // maximum.
                var tier = level;
                sprites.Add(Cellwise(Name(ObjectType.TierRegular, color, tier), (c, cell) => PiecePainter.Tier(c, cell, color, tier)));
            }

            sprites.Add(Cellwise(Name(ObjectType.LineHorizontalBomb, color), (c, cell) => PiecePainter.Line(c, cell, color, horizontal: true)));
            sprites.Add(Cellwise(Name(ObjectType.LineVerticalBomb, color), (c, cell) => PiecePainter.Line(c, cell, color, horizontal: false)));
            sprites.Add(Cellwise(Name(ObjectType.AreaBomb, color), (c, cell) => PiecePainter.Area(c, cell, color)));
            sprites.Add(Cellwise(Name(ObjectType.TargetBomb, color), (c, cell) => PiecePainter.Target(c, cell, color)));
            sprites.Add(Cellwise(Name(ObjectType.ChangeColor, color), (c, cell) => PiecePainter.ChangeColor(c, cell, color)));
            sprites.Add(Cellwise(Name(ObjectType.Frog, color), (c, cell) => PiecePainter.Frog(c, cell, color)));
            // Combined pieces are named through ColoredObjectType, not ObjectType, so they bypass
            // the Name helper.
            sprites.Add(Cellwise(ArtNames.ForColored(ColoredObjectType.TargetAndLine, color), (c, cell) => PiecePainter.TargetAndLine(c, cell, color)));
            sprites.Add(Cellwise(ArtNames.ForColored(ColoredObjectType.TargetAndArea, color), (c, cell) => PiecePainter.TargetAndArea(c, cell, color)));
        }

        // Stays outside the loop: repeating it per color would duplicate its name, and
        // AtlasImage.Draw throws on duplicates.
        sprites.Add(Cellwise(Name(ObjectType.MegaBomb), PiecePainter.MegaBomb));
    }
}
