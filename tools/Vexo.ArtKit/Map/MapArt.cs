/*
 * Declares the sprites of the map atlas as a list of names, pixel sizes and paint callbacks. Build
 * collects the fixed sprites first, then loops over medals, terrain stages, decorations, figures
 * and backgrounds, and returns the list as one AtlasArt. The painting itself is left to
 * MapPainter, which receives a canvas and the rect to fill. Plain builds the rect for ordinary
 * sprites, while tiles and backgrounds construct their SpriteArt directly because they set other
 * properties.
 */
using SkiaSharp;
using Vexo.ArtKit.Painting;
using Names = Vexo.Content.Art.ArtNames.Map;

namespace Vexo.ArtKit.Map;

/// <summary>
/// The map atlas, one pixel a unit: terrain per stage, the path, level buttons, gates, decorations, placeholder
/// characters, and the level backgrounds at half size (two units a pixel: they are soft and fill the 540x960
/// surface).
/// </summary>
internal static class MapArt
{
    /// <summary>
    /// Each entry serves both as part of the sprite name and as the kind passed to the painter, so
    /// a new one must be known to both.
    /// </summary>
    private static readonly string[] s_decorations = ["tree", "pine", "bush", "rock", "flowers", "house", "cloud"];

    public static AtlasArt Build()
    {
        var sprites = new List<SpriteArt>
        {
            Plain(Names.PathDot, 32, 24, MapPainter.PathDot),
            Plain(Names.LevelLocked, 96, 104, (c, b) => MapPainter.LevelButton(c, b, "locked")),
            Plain(Names.LevelOpen, 96, 104, (c, b) => MapPainter.LevelButton(c, b, "open")),
            Plain(Names.LevelCurrent, 96, 104, (c, b) => MapPainter.LevelButton(c, b, "current")),
            Plain(Names.GateClosed, 160, 144, (c, b) => MapPainter.Gate(c, b, open: false)) with { PivotY = 0f },
            Plain(Names.GateOpen, 160, 144, (c, b) => MapPainter.Gate(c, b, open: true)) with { PivotY = 0f },
            Plain(Names.LevelGold, 96, 104, MapPainter.LevelGold),
            Plain(Names.LevelVersions, 96, 104, MapPainter.LevelVersions),
            Plain(Names.LevelDot, 24, 24, MapPainter.LevelDot),
            Plain(Names.Glow, 128, 128, MapPainter.Glow),
            Plain(Names.Burst, 128, 128, MapPainter.Burst),
            Plain(Names.Puzzle, 48, 48, MapPainter.Puzzle),
            Plain(Names.AvatarDefault, 100, 100, MapPainter.AvatarDefault),
            Plain(Names.FriendArrow, 40, 40, MapPainter.FriendArrow),
            Plain(Names.PlayerPin, 120, 150, MapPainter.PlayerPin) with { PivotY = 0f },
            Plain(Names.ComingSoon, 160, 120, MapPainter.ComingSoon) with { PivotY = 0f },
            Plain(Names.MedalCounter, 120, 56, MapPainter.MedalCounter),
            new SpriteArt(Names.GroundBare, 256, 256, c => MapPainter.GroundBare(c, new SKRect(0, 0, 256, 256))) { Tiles = true },
            new SpriteArt(Names.Water, 256, 256, c => MapPainter.Water(c, new SKRect(0, 0, 256, 256))) { Tiles = true },
        };

        for (var medals = 1; medals <= 3; medals++)
        {
            // The lambda captures a variable, not its value, and a for loop has one variable for
            // all its rounds. Without this copy, a callback run after the loop would read 4 for
            // each medal count.
            var m = medals;
            sprites.Add(Plain(Names.LevelCompleted(m), 96, 104, (c, b) => MapPainter.LevelButton(c, b, "completed", m)));
        }

        for (var stage = 1; stage <= Names.TerrainStages; stage++)
        {
            var n = stage;
            // Tiles repeat edge to edge, so they fill their whole rect.
            sprites.Add(new SpriteArt(Names.Terrain(n), 256, 256, c => MapPainter.Terrain(c, new SKRect(0, 0, 256, 256), n)) { Tiles = true });
        }

        // A foreach variable is new in each round, so the lambda can capture it without a copy.
        foreach (var kind in s_decorations)
        {
            sprites.Add(Plain(Names.Decoration(kind), 128, 128, (c, b) => MapPainter.Decoration(c, b, kind)) with { PivotY = 0.05f });
        }

        for (var figure = 1; figure <= Names.CharacterFigures; figure++)
        {
            var f = figure;
            // The top 40 pixels are left out of the painter's rect, so the figure gets 96x104 of
            // the 96x144 sprite.
            sprites.Add(Plain(Names.Character(f), 96, 144, (c, b) => MapPainter.Character(c, new SKRect(b.Left, b.Top + 40, b.Right, b.Bottom), f)) with { PivotY = 0.05f });
        }

        for (var i = 0; i < Names.BackgroundNames.Count; i++)
        {
            // Only the callback needs the copy, as the name is looked up at once. At half a pixel
            // per unit, 276x488 pixels cover 552x976 units, which is 6 more than the surface on
            // the left and right and 8 more at the top and bottom.
            var index = i;
            // A little larger than half the surface, so that its transparent margin falls outside the screen.
            sprites.Add(new SpriteArt(Names.Background(Names.BackgroundNames[i]), 276, 488, c => MapPainter.Background(c, new SKRect(0, 0, 276, 488), index))
            { PixelsPerUnit = 0.5f });
        }

        return new AtlasArt("map", sprites);
    }

    /// <summary>
    /// The rect starts at zero and spans the whole sprite, so painters work in the sprite's own
    /// pixels and a size is written just once per entry.
    /// </summary>
    private static SpriteArt Plain(string name, int width, int height, Action<SKCanvas, SKRect> draw) =>
        new(name, width, height, canvas => draw(canvas, new SKRect(0, 0, width, height)));
}
