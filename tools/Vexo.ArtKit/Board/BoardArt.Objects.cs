/*
 * Adds the blockers, objects, cell parts and effects of the board atlas to the list that Build
 * passes through each method in turn. Names are worked out at once, but the painting is only
 * stored as a callback and runs later, when AtlasImage.Draw calls it with a canvas. Most sprites
 * go through Cellwise, which gives them the standard 128-pixel square; the others state their own
 * size and must set PixelsPerUnit themselves to keep the board's scale. Names must be unique
 * within the atlas, or drawing throws. The order of the calls does not affect the layout, since
 * the packer sorts the sprites.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.ArtKit.Painting;
using Vexo.Board.Logic.Building;
using Vexo.Content.Art;

namespace Vexo.ArtKit.Board;

internal static partial class BoardArt
{
    /// <summary>
    /// Blockers vary by level, side or color, and each variant becomes a sprite of its own. The
    /// ranges come from ArtNames and Palette, so a raised maximum level adds sprites here, and the
    /// painter must be able to draw the new level.
    /// </summary>
    private static void Blockers(List<SpriteArt> sprites)
    {
        // Levels count from 1 up to and including the maximum; 0 is what Name uses when no level
        // is given.
        for (var level = 1; level <= ArtNames.MaxLevel(ObjectType.IceCell); level++)
        {
            // The copy is needed because a for loop has a single variable shared by all its
            // callbacks. They run after the loop has ended, so without the copy each would see the
            // maximum plus one. The loops below copy their level for the same reason.
            var layers = level;
            sprites.Add(Cellwise(Name(ObjectType.IceCell, level: layers), (c, cell) => CellPainter.Ice(c, cell, layers)));
        }

        for (var level = 1; level <= ArtNames.MaxLevel(ObjectType.Nest); level++)
        {
            var n = level;
            sprites.Add(Cellwise(Name(ObjectType.Nest, level: n), (c, cell) => BlockerPainter.Nest(c, cell, n)));
        }

        for (var level = 1; level <= ArtNames.MaxLevel(ObjectType.Cage); level++)
        {
            var n = level;
            sprites.Add(Cellwise(Name(ObjectType.Cage, level: n), (c, cell) => BlockerPainter.Cage(c, cell, n)));
        }

        for (var level = 1; level <= ArtNames.MaxLevel(ObjectType.Flowerbed); level++)
        {
            var n = level;
            sprites.Add(Cellwise(Name(ObjectType.Flowerbed, level: n), (c, cell) => ObjectPainter.Flowerbed(c, cell, n)));
        }

        for (var level = 1; level <= ArtNames.MaxLevel(ObjectType.HiddenObjectOverlay); level++)
        {
            var n = level;
            sprites.Add(Cellwise(Name(ObjectType.HiddenObjectOverlay, level: n), (c, cell) => BlockerPainter.Cover(c, cell, n)));
        }

        foreach (var side in ArtNames.Sides)
        {
            // A foreach variable is new in each round, so the callback can capture side directly.
            // Both rope kinds share a painter and differ in the flag and in the type that names
            // them.
            sprites.Add(Cellwise(Name(ObjectType.Rope, side: side), (c, cell) => CellPainter.Rope(c, cell, side, consumable: false)));
            sprites.Add(Cellwise(Name(ObjectType.ConsumableRopes, side: side), (c, cell) => CellPainter.Rope(c, cell, side, consumable: true)));
        }

        // Teleports and conveyors also get a picture for Center, which ropes do not have.
        foreach (var side in ArtNames.Sides.Prepend(Direction.Center))
        {
            sprites.Add(Cellwise(Name(ObjectType.Teleport, side: side), (c, cell) => CellPainter.Teleport(c, cell, side)));
            sprites.Add(Cellwise(Name(ObjectType.Conveyor, side: side), (c, cell) => CellPainter.Conveyor(c, cell, side)));
        }

        // AllColors is added as one more look beside the game colors, so the painter has to handle
        // it too.
        foreach (var color in Palette.GameColors.Append(ObjectColor.AllColors))
        {
            sprites.Add(Cellwise(Name(ObjectType.ColoredBlocker, color), (c, cell) => BlockerPainter.Colored(c, cell, color)));
        }

        sprites.Add(Cellwise(Name(ObjectType.Leaf), BlockerPainter.Leaf));
        sprites.Add(Cellwise(Name(ObjectType.Flower), (c, cell) => BlockerPainter.Flower(c, cell, generator: false)));
        sprites.Add(Cellwise(Name(ObjectType.FlowerGenerator), (c, cell) => BlockerPainter.Flower(c, cell, generator: true)));
        sprites.Add(Cellwise(Name(ObjectType.StaticObstacle), BlockerPainter.Stone));
        sprites.Add(Cellwise(Name(ObjectType.BossObstacle), BlockerPainter.Boss));
    }

    /// <summary>
    /// Painters whose signature is just canvas and cell are passed directly; a lambda appears only
    /// where an extra argument has to be fixed.
    /// </summary>
    private static void Objects(List<SpriteArt> sprites)
    {
        sprites.Add(Cellwise(Name(ObjectType.Ingredient), ObjectPainter.Acorn));
        sprites.Add(Cellwise(Name(ObjectType.Ingredient2), ObjectPainter.Cherries));
        sprites.Add(Cellwise(Name(ObjectType.CatchIngredient), CellPainter.Catcher));
        sprites.Add(Cellwise(Name(ObjectType.Generator), CellPainter.Generator));
        sprites.Add(Cellwise(Name(ObjectType.Remover), ObjectPainter.Remover));
        sprites.Add(Cellwise(Name(ObjectType.PopcornSeed), (c, cell) => ObjectPainter.Popcorn(c, cell, popped: false)));
        sprites.Add(Cellwise(Name(ObjectType.Popcorn), (c, cell) => ObjectPainter.Popcorn(c, cell, popped: true)));
        sprites.Add(Cellwise(Name(ObjectType.DropIcon), ObjectPainter.DropIcon));
        sprites.Add(Cellwise(Name(ObjectType.Transformer), ObjectPainter.Transformer));
        sprites.Add(Cellwise(Name(ObjectType.CustomPathObject), ObjectPainter.Ladybird));
        sprites.Add(Cellwise(Name(ObjectType.CustomPathObjectCatcher), ObjectPainter.Burrow));
        sprites.Add(Cellwise(Name(ObjectType.PathDecor), ObjectPainter.PathDecor));
        sprites.Add(Cellwise(Name(ObjectType.MovablePlaceholder), ObjectPainter.Raft));

        // Whole balloons by their size on the board, knot and string included (pictures of a balloon as one sprite).
        for (var w = 1; w <= 3; w++)
        {
            for (var h = 1; h <= 3; h++)
            {
                // Copied for the callback, which runs after both loops are done. The name and the
                // size use w and h directly because they are evaluated right here.
                var (columns, rows) = (w, h);
                // The sprite is the covered cells plus the usual 8 pixels of room. For three
                // columns that is 3 * 120 + 8 = 368 pixels wide, with the balloon drawn from x = 4
                // to x = 364, so 4 pixels stay free on each side.
                sprites.Add(new SpriteArt(ArtNames.ForHiddenObject(w, h), (w * CellPixels) + (Size - CellPixels), (h * CellPixels) + (Size - CellPixels),
                    c => ObjectPainter.WholeBalloon(c, new SkiaSharp.SKRect(Cell.Left, Cell.Top, Cell.Left + (columns * CellPixels), Cell.Top + (rows * CellPixels))))
                { PixelsPerUnit = PixelsPerUnit });
            }
        }

        // The balloon's body is drawn nine-sliced over the cells it covers; its knot hangs below it.
        sprites.Add(new SpriteArt(Name(ObjectType.HiddenObject), BalloonWidth, BalloonHeight,
            c => ObjectPainter.Balloon(c, new SkiaSharp.SKRect(BalloonMargin, BalloonMargin, BalloonWidth - BalloonMargin, BalloonHeight - BalloonMargin)))
        {
            // The borders come to 157 pixels left and right and 141 at the bottom and top, which
            // leaves a strip of 6 pixels in the middle of 320 x 288 to stretch. The rounded
            // corners lie inside the borders and so keep their shape.
            PixelsPerUnit = PixelsPerUnit,
            Border = ((BalloonWidth / 2) - 3, (BalloonHeight / 2) - 3, (BalloonWidth / 2) - 3, (BalloonHeight / 2) - 3),
        });
        // Pivots are fractions from the lower-left corner, so a PivotY of 1 is the top edge and
        // the knot hangs down from the point where it is placed. It is drawn from x = 24, the
        // middle of its 48 pixels.
        sprites.Add(new SpriteArt(ArtNames.BalloonKnot, 48, 64, c => ObjectPainter.BalloonKnot(c, new SkiaSharp.SKPoint(24, 2), 60))
        { PixelsPerUnit = PixelsPerUnit, PivotY = 1f });
    }

    private static void Cells(List<SpriteArt> sprites)
    {
        sprites.Add(Cellwise(Name(ObjectType.BaseCell), (c, cell) => CellPainter.Tile(c, cell, dark: false)));
        sprites.Add(Cellwise(ArtNames.BaseCellDark, (c, cell) => CellPainter.Tile(c, cell, dark: true)));
        // Each piece is paired with its direction from the field, with y counting down as on the
        // canvas: Top is (0, -1) and BottomRight is (1, 1).
        foreach (var (piece, dx, dy) in new[]
                 {
                     (FieldBorderPieces.TopLeft, -1, -1), (FieldBorderPieces.Top, 0, -1), (FieldBorderPieces.TopRight, 1, -1), (FieldBorderPieces.Right, 1, 0),
                     (FieldBorderPieces.BottomRight, 1, 1), (FieldBorderPieces.Bottom, 0, 1), (FieldBorderPieces.BottomLeft, -1, 1), (FieldBorderPieces.Left, -1, 0),
                 })
        {
            sprites.Add(Cellwise(ArtNames.ForBorder(piece), (c, cell) => CellPainter.Border(c, cell, dx, dy)));
        }

        sprites.Add(Cellwise(ArtNames.Selection, CellPainter.Selection));
        sprites.Add(Cellwise(ArtNames.HintOutline, CellPainter.HintOutline));
        sprites.Add(Cellwise(ArtNames.HintArrow, CellPainter.HintArrow));
    }

    private static void Effects(List<SpriteArt> sprites)
    {
        sprites.Add(Cellwise(ArtNames.Effects.Sparkle, EffectPainter.Sparkle));
        sprites.Add(Cellwise(ArtNames.Effects.Ring, EffectPainter.Ring));
        sprites.Add(Cellwise(ArtNames.Effects.Smoke, EffectPainter.Smoke));
        sprites.Add(Cellwise(ArtNames.Effects.StarBurst, EffectPainter.StarBurst));
        sprites.Add(Cellwise(ArtNames.Effects.Shot, EffectPainter.Shot));
        sprites.Add(Cellwise(ArtNames.Effects.Shadow, EffectPainter.Shadow));
        sprites.Add(Cellwise(ArtNames.Effects.Highlight, EffectPainter.Highlight));
        sprites.Add(Cellwise(ArtNames.Effects.Glow, EffectPainter.Glow));
        sprites.Add(Cellwise(ArtNames.Effects.PlainFrog, PiecePainter.PlainFrog));
        // The pivot lies at 0.9 of the width, about 115 of 128 pixels, so most of the trail
        // extends to the left of its position. The rect stays 2 pixels inside the sprite because
        // AtlasImage.Draw clips away the outermost pixel.
        sprites.Add(new SpriteArt(ArtNames.Effects.Trail, 128, 40, c => EffectPainter.Trail(c, new SkiaSharp.SKRect(2, 2, 126, 38)))
        { PixelsPerUnit = PixelsPerUnit, PivotX = 0.9f });
        // At 0.6 pixels a unit, 512 pixels make a beam of about 853 units, a little over four
        // cells.
        sprites.Add(new SpriteArt(ArtNames.Effects.LineBeam, 512, 48, c => EffectPainter.Beam(c, new SkiaSharp.SKRect(2, 2, 510, 46)))
        { PixelsPerUnit = PixelsPerUnit });
        sprites.Add(Cellwise(ArtNames.BoosterFigures.Slingshot, BoosterPainter.Slingshot));
        sprites.Add(Cellwise(ArtNames.BoosterFigures.BurningStar, BoosterPainter.BurningStar));
        sprites.Add(Cellwise(ArtNames.BoosterFigures.Kicker, BoosterPainter.Kicker));
        sprites.Add(Cellwise(ArtNames.BoosterFigures.Bird, BoosterPainter.Bird));
        sprites.Add(Cellwise(ArtNames.BoosterFigures.Changer, BoosterPainter.Changer));
    }
}
