using SkiaSharp;

namespace Vexo.ArtKit.Painting;

internal static partial class MapPainter
{
    private static readonly SKColor s_plateBlue = new(52, 146, 236);

    /// <summary>The level plate's outline, shared by every plate sprite so that they overlay exactly.</summary>
    private static SKRect Plate(SKRect box) => new(box.Left + 8, box.Top + 26, box.Right - 8, box.Bottom - 6);

    /// <summary>The gold plate of a finished level: a crown of three points over a star.</summary>
    public static void LevelGold(SKCanvas canvas, SKRect box)
    {
        var plate = Plate(box);
        PlateDisc(canvas, plate, Palette.Gold);
        var c = new SKPoint(plate.MidX, plate.MidY - 3);
        using var star = Ink.Polygon(c, 5, plate.Width * 0.27f, -90f, plate.Width * 0.12f);
        Shading.Gem(canvas, star, Palette.White.Dark(0.04f), 0.5f);
        using var crown = new SKPathBuilder();
        var top = box.Top + 6;
        crown.MoveTo(box.MidX - 22, box.Top + 30);
        crown.LineTo(box.MidX - 24, top + 4);
        crown.LineTo(box.MidX - 11, top + 14);
        crown.LineTo(box.MidX, top);
        crown.LineTo(box.MidX + 11, top + 14);
        crown.LineTo(box.MidX + 24, top + 4);
        crown.LineTo(box.MidX + 22, box.Top + 30);
        crown.Close();
        using var crownPath = crown.Detach();
        Shading.Gem(canvas, crownPath, Palette.Gold.Light(0.1f), 0.7f);
    }

    /// <summary>The blue plate of a level with several versions: three sockets along its lower rim for the medal dots.</summary>
    public static void LevelVersions(SKCanvas canvas, SKRect box)
    {
        var plate = Plate(box);
        PlateDisc(canvas, plate, s_plateBlue);
        foreach (var (x, y) in DotPlaces(box))
        {
            using var socket = Ink.Fill(s_plateBlue.Dark(0.55f));
            canvas.DrawCircle(x, y, 7.5f, socket);
            using var rim = Ink.Stroke(s_plateBlue.Light(0.4f).Alpha(0.7f), 1.5f);
            canvas.DrawArc(new SKRect(x - 7.5f, y - 7.5f, x + 7.5f, y + 7.5f), 20, 140, false, rim);
        }
    }

    /// <summary>The three medal-dot places of a plate of 96x104, in sprite pixels from its top-left corner.</summary>
    public static IReadOnlyList<(float X, float Y)> DotPlaces(SKRect box) =>
        [(box.MidX - 22, box.Bottom - 24), (box.MidX, box.Bottom - 17), (box.MidX + 22, box.Bottom - 24)];

    /// <summary>A lit medal dot: a small gold star gem.</summary>
    public static void LevelDot(SKCanvas canvas, SKRect box)
    {
        using var star = Ink.Polygon(new SKPoint(box.MidX, box.MidY + 1), 5, (box.Width / 2f) - 2, -90f, (box.Width / 4.4f) - 1);
        Shading.Gem(canvas, star, Palette.Gold, 0.7f);
    }

    /// <summary>A soft white ring that the renderer tints.</summary>
    public static void Glow(SKCanvas canvas, SKRect box)
    {
        var c = new SKPoint(box.MidX, box.MidY);
        var r = (box.Width / 2f) - 2;
        using var ring = Ink.Radial(c, r, [Palette.White.Alpha(0f), Palette.White.Alpha(0.15f), Palette.White.Alpha(0.95f), Palette.White.Alpha(0.35f), Palette.White.Alpha(0f)],
            [0f, 0.45f, 0.72f, 0.86f, 1f]);
        canvas.DrawCircle(c, r, ring);
    }

    /// <summary>White rays around a bright core, for the renderer to tint.</summary>
    public static void Burst(SKCanvas canvas, SKRect box)
    {
        var c = new SKPoint(box.MidX, box.MidY);
        var r = (box.Width / 2f) - 2;
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.Tau / 12f;
            var length = r * (i % 2 == 0 ? 1f : 0.7f);
            using var ray = new SKPathBuilder();
            ray.MoveTo(c.X + (MathF.Cos(a - 0.09f) * r * 0.2f), c.Y + (MathF.Sin(a - 0.09f) * r * 0.2f));
            ray.LineTo(c.X + (MathF.Cos(a) * length), c.Y + (MathF.Sin(a) * length));
            ray.LineTo(c.X + (MathF.Cos(a + 0.09f) * r * 0.2f), c.Y + (MathF.Sin(a + 0.09f) * r * 0.2f));
            ray.Close();
            using var path = ray.Detach();
            using var fill = Ink.Radial(c, length, [Palette.White.Alpha(0.95f), Palette.White.Alpha(0f)]);
            canvas.DrawPath(path, fill);
        }

        using var core = Ink.Radial(c, r * 0.35f, [Palette.White, Palette.White.Alpha(0f)]);
        canvas.DrawCircle(c, r * 0.35f, core);
    }

    /// <summary>A puzzle piece: a square with a knob on two sides and a hollow on the others.</summary>
    public static void Puzzle(SKCanvas canvas, SKRect box)
    {
        var s = box.Width - 16;
        var left = box.Left + 5;
        var top = box.Top + 11;
        var k = s * 0.18f;
        using var piece = new SKPathBuilder();
        piece.MoveTo(left, top);
        piece.LineTo(left + (s * 0.35f), top);
        piece.ArcTo(new SKRect(left + (s * 0.5f) - k, top - (k * 1.6f), left + (s * 0.5f) + k, top + (k * 0.4f)), 160, 220, false);
        piece.LineTo(left + s, top);
        piece.LineTo(left + s, top + (s * 0.35f));
        piece.ArcTo(new SKRect(left + s - (k * 0.4f), top + (s * 0.5f) - k, left + s + (k * 1.6f), top + (s * 0.5f) + k), 250, 220, false);
        piece.LineTo(left + s, top + s);
        piece.LineTo(left, top + s);
        piece.LineTo(left, top + (s * 0.65f));
        piece.ArcTo(new SKRect(left - (k * 0.4f), top + (s * 0.5f) - k, left + (k * 1.6f), top + (s * 0.5f) + k), 110, -220, false);
        piece.Close();
        using var path = piece.Detach();
        Shading.Gem(canvas, path, Palette.Purple.Light(0.1f), 0.8f);
    }

    /// <summary>The default photo: a head and shoulders on a sky disc in a white frame.</summary>
    public static void AvatarDefault(SKCanvas canvas, SKRect box)
    {
        var c = new SKPoint(box.MidX, box.MidY);
        var r = (box.Width / 2f) - 3;
        using (var frame = Ink.Fill(Palette.White))
        {
            canvas.DrawCircle(c, r, frame);
        }

        canvas.Save();
        using var disc = new SKPathBuilder();
        disc.AddCircle(c.X, c.Y, r - 6);
        using var discPath = disc.Detach();
        canvas.ClipPath(discPath, antialias: true);
        using (var sky = Ink.Linear(new SKPoint(c.X, box.Top), new SKPoint(c.X, box.Bottom), [new SKColor(140, 196, 250), new SKColor(80, 130, 220)]))
        {
            canvas.DrawRect(box, sky);
        }

        using (var person = Ink.Fill(new SKColor(238, 244, 255)))
        {
            canvas.DrawCircle(c.X, c.Y - (r * 0.18f), r * 0.3f, person);
            canvas.DrawOval(new SKRect(c.X - (r * 0.62f), c.Y + (r * 0.2f), c.X + (r * 0.62f), c.Y + (r * 1.2f)), person);
        }

        canvas.Restore();
        using var edge = Ink.Stroke(new SKColor(120, 96, 170), 2.5f);
        canvas.DrawCircle(c, r, edge);
    }

    /// <summary>A friends marker's pointer: a rounded triangle pointing left.</summary>
    public static void FriendArrow(SKCanvas canvas, SKRect box)
    {
        using var arrow = new SKPathBuilder();
        arrow.MoveTo(box.Left + 5, box.MidY);
        arrow.LineTo(box.Right - 7, box.Top + 7);
        arrow.LineTo(box.Right - 12, box.MidY);
        arrow.LineTo(box.Right - 7, box.Bottom - 7);
        arrow.Close();
        using var path = arrow.Detach();
        using var rounded = Ink.Rounded(path, 3f);
        Shading.Matte(canvas, rounded, Palette.White.Dark(0.05f));
    }

    /// <summary>The player's pin: a round head on a pointed stem, in the game's violet.</summary>
    public static void PlayerPin(SKCanvas canvas, SKRect box)
    {
        var r = (box.Width / 2f) - 6;
        var c = new SKPoint(box.MidX, box.Top + r + 5);
        using var pin = new SKPathBuilder();
        pin.AddCircle(c.X, c.Y, r);
        pin.MoveTo(c.X - (r * 0.55f), c.Y + (r * 0.8f));
        pin.LineTo(c.X, box.Bottom - 5);
        pin.LineTo(c.X + (r * 0.55f), c.Y + (r * 0.8f));
        pin.Close();
        using var joined = pin.Detach();
        using var path = joined.Simplify() ?? new SKPath(joined);
        Shading.Gem(canvas, path, new SKColor(150, 90, 220), 0.7f);
        using var hole = Ink.Fill(new SKColor(60, 30, 100));
        canvas.DrawCircle(c, r * 0.8f, hole);
    }

    /// <summary>The coming-soon sign: a wooden board on two posts, with a ticking clock face.</summary>
    public static void ComingSoon(SKCanvas canvas, SKRect box)
    {
        foreach (var x in new[] { box.Left + 34, box.Right - 34 })
        {
            using var post = new SKPathBuilder();
            post.AddRoundRect(new SKRect(x - 6, box.MidY, x + 6, box.Bottom - 4), 3, 3);
            using var path = post.Detach();
            Shading.Matte(canvas, path, Palette.Twig);
        }

        using (var board = new SKPathBuilder())
        {
            board.AddRoundRect(new SKRect(box.Left + 8, box.Top + 8, box.Right - 8, box.Bottom - 36), 12, 12);
            using var path = board.Detach();
            Shading.Matte(canvas, path, Palette.Wood);
        }

        var c = new SKPoint(box.MidX, box.Top + ((box.Height - 36) / 2f) + 4);
        var r = (box.Height - 60) / 2f;
        using (var face = new SKPathBuilder())
        {
            face.AddCircle(c.X, c.Y, r);
            using var path = face.Detach();
            Shading.Gem(canvas, path, Palette.White.Dark(0.03f), 0.5f);
        }

        using var hands = Ink.Stroke(Palette.Ink, 3f);
        canvas.DrawLine(c.X, c.Y, c.X, c.Y - (r * 0.7f), hands);
        canvas.DrawLine(c.X, c.Y, c.X + (r * 0.5f), c.Y + (r * 0.2f), hands);
    }

    /// <summary>The plate of a gate's medal counter: a dark rounded bar with a medal at its left end.</summary>
    public static void MedalCounter(SKCanvas canvas, SKRect box)
    {
        using (var plate = new SKPathBuilder())
        {
            plate.AddRoundRect(new SKRect(box.Left + 4, box.Top + 6, box.Right - 4, box.Bottom - 6), (box.Height - 12) / 2f, (box.Height - 12) / 2f);
            using var path = plate.Detach();
            Shading.Matte(canvas, path, Palette.Slate);
        }

        var c = new SKPoint(box.Left + (box.Height / 2f) + 2, box.MidY);
        using var medal = new SKPathBuilder();
        medal.AddCircle(c.X, c.Y, (box.Height / 2f) - 6);
        using var medalPath = medal.Detach();
        Shading.Gem(canvas, medalPath, Palette.Gold, 0.8f);
        using var star = Ink.Polygon(c, 5, (box.Height / 2f) - 14, -90f, (box.Height / 4f) - 8);
        Shading.Matte(canvas, star, Palette.Gold.Light(0.4f), shadow: false);
    }

    /// <summary>Dry ground that no stage has reached: dusty grey-brown with pebbles; it tiles.</summary>
    public static void GroundBare(SKCanvas canvas, SKRect box) =>
        Speckled(canvas, box, new SKColor(150, 138, 120), new SKColor(178, 168, 150), new SKColor(116, 104, 90), 77, 0.3f, 0.7f);

    /// <summary>Water around the land: deep blue with light ripples; it tiles.</summary>
    public static void Water(SKCanvas canvas, SKRect box) =>
        Speckled(canvas, box, new SKColor(52, 132, 200), new SKColor(120, 190, 240), new SKColor(36, 100, 170), 91, 0.3f, 0.7f);

    /// <summary>A ground colour with 70 seeded specks of a lighter and a darker tone; every speck is drawn again one tile
    /// over where it crosses an edge, so the square tiles.</summary>
    private static void Speckled(SKCanvas canvas, SKRect box, SKColor ground, SKColor light, SKColor dark, uint seed, float minAlpha, float maxAlpha)
    {
        using (var fill = Ink.Fill(ground))
        {
            canvas.DrawRect(box, fill);
        }

        var random = new Seeded(seed);
        for (var i = 0; i < 70; i++)
        {
            var p = new SKPoint(box.Left + (random.Next() * box.Width), box.Top + (random.Next() * box.Height));
            var size = random.Range(3f, 14f);
            var tone = (random.Next() < 0.5f ? light : dark).Alpha(random.Range(minAlpha, maxAlpha));
            using var speck = Ink.Fill(tone);
            for (var dx = -1; dx <= 1; dx++)
            {
                for (var dy = -1; dy <= 1; dy++)
                {
                    canvas.DrawOval(new SKPoint(p.X + (dx * box.Width), p.Y + (dy * box.Height)), new SKSize(size, size * 0.6f), speck);
                }
            }
        }
    }

    private static void PlateDisc(SKCanvas canvas, SKRect plate, SKColor colour)
    {
        using (var under = Ink.Fill(colour.Dark(0.5f)))
        {
            canvas.DrawOval(new SKRect(plate.Left, plate.Top + 6, plate.Right, plate.Bottom), under);
        }

        using var disc = new SKPathBuilder();
        disc.AddOval(new SKRect(plate.Left, plate.Top, plate.Right, plate.Bottom - 6));
        using var path = disc.Detach();
        Shading.Gem(canvas, path, colour, 0.8f);
    }
}
