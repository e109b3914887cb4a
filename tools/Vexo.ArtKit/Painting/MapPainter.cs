/*
 * Paints the ground, path stones, level buttons and stage gates of the map into a rectangle the
 * caller supplies. Terrain picks its colours from the shared s_stages table, and LevelButton and
 * Gate both call Padlock for their locked look. Each method layers its shapes from back to front
 * and keeps no state between calls. Margins are mostly fixed pixels, so a very small box leaves
 * too little room for the shapes inside.
 */
using SkiaSharp;

namespace Vexo.ArtKit.Painting;

/// <summary>The level map: ground tiles that repeat without a seam, the path, level buttons, gates, decorations,
/// placeholder characters and the level backgrounds.</summary>
internal static partial class MapPainter
{
    /// <summary>The ground and its specks for each stage: meadow, beach, snow field, autumn wood.</summary>
    private static readonly (SKColor Ground, SKColor Light, SKColor Dark)[] s_stages =
    [
        (new SKColor(108, 186, 82), new SKColor(150, 212, 104), new SKColor(74, 148, 66)),
        (new SKColor(232, 204, 140), new SKColor(248, 228, 176), new SKColor(206, 170, 108)),
        (new SKColor(220, 236, 250), new SKColor(250, 252, 255), new SKColor(176, 204, 232)),
        (new SKColor(202, 134, 64), new SKColor(236, 176, 84), new SKColor(150, 92, 50)),
    ];

    /// <summary>A square of ground that tiles: every blob is drawn again one tile over where it crosses an edge.</summary>
    public static void Terrain(SKCanvas canvas, SKRect box, int stage)
    {
        // Stages count from 1 and wrap after the fourth, so stage 5 takes the meadow colours
        // again. Stage 0 gives index -1 and throws.
        var (ground, light, dark) = s_stages[(stage - 1) % s_stages.Length];
        // The seed uses the stage itself, not the wrapped index, so stages 1 and 5 share colours
        // but pass different seeds.
        Speckled(canvas, box, ground, light, dark, (uint)(1000 + stage), 0.35f, 0.8f);
    }

    /// <summary>One stepping stone of the path between level buttons.</summary>
    public static void PathDot(SKCanvas canvas, SKRect box)
    {
        using var stone = new SKPathBuilder();
        stone.AddOval(SKRect.Inflate(box, -4, -4));
        using var path = stone.Detach();
        Shading.Matte(canvas, path, new SKColor(250, 236, 200));
    }

    /// <summary>A level button: a round plate. Locked is grey with a padlock, open blue, current gold and glowing,
    /// completed green with its medals above.</summary>
    public static void LevelButton(SKCanvas canvas, SKRect box, string state, int medals = 0)
    {
        // The 26 pixels above the plate make room for the medals, whose centres lie 16 below the
        // box top.
        var plate = new SKRect(box.Left + 8, box.Top + 26, box.Right - 8, box.Bottom - 6);
        var c = new SKPoint(plate.MidX, plate.MidY);
        // Any string not listed, "open" included, gives the blue button.
        var colour = state switch
        {
            "locked" => new SKColor(150, 150, 166),
            "current" => Palette.Gold,
            "completed" => new SKColor(84, 196, 74),
            _ => new SKColor(52, 146, 236),
        };
        if (state == "current")
        {
            // Drawn before the plate and wider than it: the radius is 0.62 of the plate's width
            // against the plate's own 0.5, so a ring of light shows around the edge.
            using var glow = Ink.Radial(c, plate.Width * 0.62f, [Palette.White.Alpha(0.9f), Palette.Gold.Alpha(0f)]);
            canvas.DrawCircle(c, plate.Width * 0.62f, glow);
        }

        using (var under = Ink.Fill(colour.Dark(0.5f)))
        {
            // This oval sits 6 pixels lower than the disc painted over it, so a dark crescent
            // stays visible below and gives the button its thickness.
            canvas.DrawOval(new SKRect(plate.Left, plate.Top + 6, plate.Right, plate.Bottom), under);
        }

        using var disc = new SKPathBuilder();
        disc.AddOval(new SKRect(plate.Left, plate.Top, plate.Right, plate.Bottom - 6));
        using var path = disc.Detach();
        Shading.Gem(canvas, path, colour, 0.8f);
        if (state == "locked")
        {
            Padlock(canvas, new SKPoint(c.X, c.Y - 3), plate.Width * 0.2f);
        }

        for (var i = 0; i < medals; i++)
        {
            // Centres the row on the box: three medals fall at -24, 0 and 24, two at -12 and 12.
            // The number of medals decides this loop, not the state, and 0 draws none.
            var x = box.MidX + ((i - ((medals - 1) / 2f)) * 24f);
            // Lifts the middle star of a full set of three by 5 pixels.
            var y = box.Top + 16 - (i == 1 && medals == 3 ? 5 : 0);
            using var star = Ink.Polygon(new SKPoint(x, y), 5, 12f, -90f, 5.5f);
            Shading.Gem(canvas, star, Palette.Gold, 0.6f);
        }
    }

    /// <summary>
    /// Size is half the width of the body, not the height of the whole lock; the shackle rises a
    /// further 1.3 times size above c. The arc from 180 degrees over 180 is the upper half of its
    /// oval.
    /// </summary>
    public static void Padlock(SKCanvas canvas, SKPoint c, float size)
    {
        using var shackle = Ink.Stroke(Palette.Iron.Dark(0.4f), size * 0.3f);
        canvas.DrawArc(new SKRect(c.X - (size * 0.6f), c.Y - (size * 1.3f), c.X + (size * 0.6f), c.Y), 180, 180, false, shackle);
        using var body = new SKPathBuilder();
        body.AddRoundRect(new SKRect(c.X - size, c.Y - (size * 0.4f), c.X + size, c.Y + size), 4, 4);
        using var path = body.Detach();
        Shading.Gem(canvas, path, Palette.Iron.Light(0.2f), 0.6f);
        using var hole = Ink.Fill(Palette.Ink);
        canvas.DrawCircle(c.X, c.Y + (size * 0.2f), size * 0.2f, hole);
    }

    /// <summary>The gate between stages: a stone arch whose wooden doors are shut (with a lock) or swung open.</summary>
    public static void Gate(SKCanvas canvas, SKRect box, bool open)
    {
        // The opening is 26 pixels in from the arch at the sides and top but shares its bottom
        // edge, which leaves two pillars and a lintel. The box must be wider than 72 for an
        // opening to remain.
        var arch = new SKRect(box.Left + 10, box.Top + 8, box.Right - 10, box.Bottom - 4);
        var opening = new SKRect(arch.Left + 26, arch.Top + 26, arch.Right - 26, arch.Bottom);
        using (var stone = new SKPathBuilder())
        {
            stone.AddRoundRect(arch, 60, 60);
            using var path = stone.Detach();
            Shading.Matte(canvas, path, Palette.Stone);
        }

        // This fill goes over the solid stone and makes the hole: night behind shut doors, pale
        // cream when open.
        using (var dark = Ink.Fill(open ? new SKColor(250, 240, 200) : Palette.Night))
        {
            canvas.DrawRoundRect(opening, 40, 40, dark);
        }

        if (!open)
        {
            // The doors stop one pixel short of the middle on each side, so the dark fill shows as
            // a seam between them.
            foreach (var half in new[] { new SKRect(opening.Left, opening.Top, opening.MidX - 1, opening.Bottom), new SKRect(opening.MidX + 1, opening.Top, opening.Right, opening.Bottom) })
            {
                using var door = new SKPathBuilder();
                door.AddRoundRect(half, 18, 18);
                using var path = door.Detach();
                Shading.Matte(canvas, path, Palette.Wood, shadow: false);
            }

            Padlock(canvas, new SKPoint(opening.MidX, opening.MidY + 8), 12f);
        }
        else
        {
            using var light = Ink.Radial(new SKPoint(opening.MidX, opening.MidY), opening.Width, [Palette.White, Palette.Gold.Alpha(0.2f)]);
            canvas.DrawRoundRect(opening, 40, 40, light);
        }

        using var bricks = Ink.Stroke(Palette.Stone.Dark(0.35f), 2f);
        // Joints are drawn on the pillars only, every 22 pixels. An arch 200 high gets seven, from
        // 40 to 172 below its top; one of 50 or less gets none.
        for (var y = arch.Top + 40; y < arch.Bottom - 10; y += 22)
        {
            canvas.DrawLine(arch.Left + 4, y, opening.Left - 4, y, bricks);
            canvas.DrawLine(opening.Right + 4, y, arch.Right - 4, y, bricks);
        }
    }
}
