/*
 * Draws the interface pieces with SkiaSharp, each method painting one piece into the box it is
 * given. The methods keep no state: each pulls the box in by a few pixels for a transparent
 * margin, then paints its layers from back to front, so the order of the draw calls decides what
 * covers what. Shades are derived from a few base colours, and every paint is disposed by its
 * using. UiArt.Build wraps these methods in sprites and states the nine-slice borders separately,
 * so the insets and corner radii here must stay within those borders.
 */
using SkiaSharp;

namespace Vexo.ArtKit.Painting;

/// <summary>The interface kit: soft cream panels in a violet frame, glossy pill buttons, a recessed progress bar.
/// Every stretchable piece keeps its detail in the corners so that nine-slice stretching only widens flat parts.</summary>
internal static partial class UiPainter
{
    /// <summary>
    /// Panel, the inside of Window and the chosen Tab all take their shades from this tone, so
    /// changing it shifts them together.
    /// </summary>
    public static readonly SKColor Cream = new(255, 246, 228);
    public static readonly SKColor Violet = new(104, 66, 170);
    public static readonly SKColor ButtonGreen = new(84, 196, 74);
    public static readonly SKColor ButtonBlue = new(52, 146, 236);
    /// <summary>
    /// Badge fills its disc with this red too, not only the close button.
    /// </summary>
    public static readonly SKColor ButtonRed = new(232, 70, 70);

    /// <summary>A plain panel: cream with a soft inner shade and a violet edge.</summary>
    public static void Panel(SKCanvas canvas, SKRect box)
    {
        // A negative inflate shrinks the box. The 4 pixels hold the outer half of the 3 pixel edge
        // (1.5) and the blurred rim of the shadow, which would otherwise be cut off at the
        // sprite's rect.
        var r = SKRect.Inflate(box, -4, -4);
        DropShadow(canvas, r, 18);
        using (var fill = Ink.Linear(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom), [Cream, Cream.Dark(0.06f)]))
        {
            canvas.DrawRoundRect(r, 18, 18, fill);
        }

        using (var inner = Ink.Stroke(Cream.Dark(0.14f), 2f))
        {
            // This line's corners end 4 + 7 + 12 = 23 pixels from the box, inside the 30 pixel
            // border the panel sprite declares. A larger inset or radius must stay below that
            // border, or stretching would distort the curve.
            canvas.DrawRoundRect(SKRect.Inflate(r, -7, -7), 12, 12, inner);
        }

        using var edge = Ink.Stroke(Violet.Dark(0.2f), 3f);
        canvas.DrawRoundRect(r, 18, 18, edge);
    }

    /// <summary>A window: a violet frame with a darker header band, around a cream inside.</summary>
    public static void Window(SKCanvas canvas, SKRect box, float header)
    {
        var r = SKRect.Inflate(box, -4, -4);
        DropShadow(canvas, r, 26);
        using (var frame = Ink.Linear(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom), [Violet.Light(0.25f), Violet, Violet.Dark(0.25f)]))
        {
            canvas.DrawRoundRect(r, 26, 26, frame);
        }

        using (var band = Ink.Linear(new SKPoint(0, r.Top), new SKPoint(0, r.Top + header), [Violet.Light(0.45f), Violet.Light(0.1f)]))
        {
            // The band is header - 12 pixels high, 68 for a header of 80, so a header of 12 or
            // less leaves nothing to draw.
            canvas.DrawRoundRect(new SKRect(r.Left + 6, r.Top + 6, r.Right - 6, r.Top + header - 6), 20, 20, band);
        }

        using (var gloss = Ink.Fill(Palette.White.Alpha(0.25f)))
        {
            canvas.DrawRoundRect(new SKRect(r.Left + 14, r.Top + 9, r.Right - 14, r.Top + (header * 0.42f)), 12, 12, gloss);
        }

        // For a box at 0 and a header of 80 the inside starts at 4 + 80 = 84, which is the top
        // border UiArt.Build gives the window. Change the header and that border together.
        var inside = new SKRect(r.Left + 14, r.Top + header, r.Right - 14, r.Bottom - 14);
        using (var fill = Ink.Linear(new SKPoint(0, inside.Top), new SKPoint(0, inside.Bottom), [Cream.Dark(0.05f), Cream]))
        {
            canvas.DrawRoundRect(inside, 14, 14, fill);
        }

        using (var innerEdge = Ink.Stroke(Violet.Dark(0.35f), 2.5f))
        {
            canvas.DrawRoundRect(inside, 14, 14, innerEdge);
        }

        // Drawn last so that the outline lies over the rims of the frame and the shadow.
        using var edge = Ink.Stroke(Violet.Dark(0.55f), 3f);
        canvas.DrawRoundRect(r, 26, 26, edge);
    }

    /// <summary>A glossy pill button: lit top half, a darker lip underneath, a dark outline.</summary>
    public static void Button(SKCanvas canvas, SKRect box, SKColor colour)
    {
        var r = SKRect.Inflate(box, -4, -4);
        var lip = new SKRect(r.Left, r.Top + 6, r.Right, r.Bottom);
        var face = new SKRect(r.Left, r.Top, r.Right, r.Bottom - 6);
        // Half the face height makes the ends full half circles. A 160x76 box gives a face of 76 -
        // 8 - 6 = 62 pixels and a radius of 31, so the curve ends 35 pixels from the side, just
        // inside the sprite's border of 36.
        var radius = face.Height / 2f;
        using (var under = Ink.Fill(colour.Dark(0.45f)))
        {
            // The lip has the size of the face but sits 6 pixels lower. The face then covers all
            // but a crescent at the bottom, so the lip must be painted first.
            canvas.DrawRoundRect(lip, radius, radius, under);
        }

        using (var body = Ink.Linear(new SKPoint(0, face.Top), new SKPoint(0, face.Bottom), [colour.Light(0.3f), colour, colour.Dark(0.12f)]))
        {
            canvas.DrawRoundRect(face, radius, radius, body);
        }

        using (var gloss = Ink.Linear(new SKPoint(0, face.Top), new SKPoint(0, face.MidY), [Palette.White.Alpha(0.7f), Palette.White.Alpha(0.1f)]))
        {
            // The sides are pulled in because the pill is already curving here: with a radius of
            // 31, the face 4 pixels below its top begins about 16 pixels in, and the shine starts
            // at 18.6.
            var shine = new SKRect(face.Left + (radius * 0.6f), face.Top + 4, face.Right - (radius * 0.6f), face.MidY);
            canvas.DrawRoundRect(shine, shine.Height / 2, shine.Height / 2, gloss);
        }

        using var edge = Ink.Stroke(Palette.OutlineOf(colour), 3f);
        // The outline spans face and lip together, so it is 6 pixels taller than either and gets
        // short straight sides between its curves.
        canvas.DrawRoundRect(new SKRect(r.Left, r.Top, r.Right, r.Bottom), radius, radius, edge);
    }

    /// <summary>A round button, blank (for an icon on top) or with the close cross.</summary>
    public static void RoundButton(SKCanvas canvas, SKRect box, SKColor colour, bool cross)
    {
        var c = new SKPoint(box.MidX, box.MidY);
        // Only the width sets the radius, so the box should be square. A 72 pixel box gives 31,
        // and the lower circle, moved down by 3, ends at 36 + 3 + 31 = 70, still within the box.
        var radius = (box.Width / 2f) - 5;
        using (var under = Ink.Fill(colour.Dark(0.45f)))
        {
            canvas.DrawCircle(c.X, c.Y + 3, radius, under);
        }

        using var disc = new SKPathBuilder();
        disc.AddCircle(c.X, c.Y - 1, radius - 1);
        using var path = disc.Detach();
        Shading.Gem(canvas, path, colour, 0.8f);
        if (cross)
        {
            var d = radius * 0.42f;
            using var shadow = Ink.Stroke(colour.Dark(0.6f), radius * 0.34f);
            using var bar = Ink.Stroke(Palette.White, radius * 0.22f);
            // Both strokes of the shadow go down before either white stroke. Painting stroke by
            // stroke would lay the second shadow across the first white bar.
            foreach (var paint in new[] { shadow, bar })
            {
                canvas.DrawLine(c.X - d, c.Y - d, c.X + d, c.Y + d, paint);
                canvas.DrawLine(c.X + d, c.Y - d, c.X - d, c.Y + d, paint);
            }
        }
    }

    /// <summary>A red count badge with a white ring.</summary>
    public static void Badge(SKCanvas canvas, SKRect box)
    {
        var c = new SKPoint(box.MidX, box.MidY);
        var radius = (box.Width / 2f) - 2;
        using var ring = Ink.Fill(Palette.White);
        // The ring is a full white disc. The red disc over it is 3 pixels smaller in radius, which
        // leaves the ring showing: 18 against 15 for a 40 pixel box.
        canvas.DrawCircle(c, radius, ring);
        using var disc = new SKPathBuilder();
        disc.AddCircle(c.X, c.Y, radius - 3);
        using var path = disc.Detach();
        Shading.Gem(canvas, path, ButtonRed, 0.6f);
    }

    /// <summary>The recessed track of a progress bar, or its bright fill.</summary>
    public static void Progress(SKCanvas canvas, SKRect box, bool fill)
    {
        var r = SKRect.Inflate(box, -2, -2);
        // The round ends fix the sprite's side borders: the 32 pixel high track gives 2 + 14 = 16
        // and the 28 pixel high fill 2 + 12 = 14, as UiArt.Build states them.
        var radius = r.Height / 2f;
        if (!fill)
        {
            using var track = Ink.Linear(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom), [Palette.Night, Palette.Slate]);
            canvas.DrawRoundRect(r, radius, radius, track);
            using var edge = Ink.Stroke(Palette.White.Alpha(0.85f), 2f);
            // Pulled in by 1 so that the 2 pixel stroke ends on the rim of the track. The radius
            // is then slightly more than half the height, and Skia scales it down to fit.
            canvas.DrawRoundRect(SKRect.Inflate(r, -1, -1), radius, radius, edge);
            return;
        }

        using var body = Ink.Linear(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom), [Palette.Gold.Light(0.45f), Palette.Gold, Palette.Orange]);
        canvas.DrawRoundRect(r, radius, radius, body);
        using var gloss = Ink.Fill(Palette.White.Alpha(0.5f));
        canvas.DrawRoundRect(new SKRect(r.Left + radius * 0.6f, r.Top + 2, r.Right - radius * 0.6f, r.MidY - 1), 3, 3, gloss);
        using var outline = Ink.Stroke(Palette.Orange.Dark(0.45f), 2f);
        canvas.DrawRoundRect(r, radius, radius, outline);
    }

    /// <summary>A switch: a pill track with its knob on the right (on, green) or on the left (off, grey).</summary>
    public static void Toggle(SKCanvas canvas, SKRect box, bool on)
    {
        var r = SKRect.Inflate(box, -4, -4);
        var radius = r.Height / 2f;
        var colour = on ? ButtonGreen : new SKColor(150, 150, 168);
        using (var track = Ink.Linear(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom), [colour.Dark(0.3f), colour]))
        {
            canvas.DrawRoundRect(r, radius, radius, track);
        }

        using (var edge = Ink.Stroke(colour.Dark(0.55f), 2.5f))
        {
            canvas.DrawRoundRect(r, radius, radius, edge);
        }

        // The knob's centre is one radius from the end, on the centre of the end's curve. In a
        // 96x52 box that is x = 70 for on and 26 for off, with 4 pixels of track left around the
        // knob.
        var knobCentre = new SKPoint(on ? r.Right - radius : r.Left + radius, r.MidY);
        using var knob = new SKPathBuilder();
        knob.AddCircle(knobCentre.X, knobCentre.Y, radius - 4);
        using var path = knob.Detach();
        Shading.Gem(canvas, path, new SKColor(246, 246, 252), 0.8f);
    }

    /// <summary>A tab: rounded on top, open at the bottom; the chosen tab is cream, the others violet.</summary>
    public static void Tab(SKCanvas canvas, SKRect box, bool on)
    {
        var r = new SKRect(box.Left + 4, box.Top + 4, box.Right - 4, box.Bottom - 2);
        var colour = on ? Cream : Violet.Light(0.15f);
        using var shape = new SKPathBuilder();
        shape.MoveTo(r.Left, r.Bottom);
        shape.LineTo(r.Left, r.Top + 16);
        // The arc runs a quarter turn from the left point of a 32 pixel circle to its top. Passing
        // false keeps it in the same contour, so sides and top form one line.
        shape.ArcTo(new SKRect(r.Left, r.Top, r.Left + 32, r.Top + 32), 180, 90, false);
        shape.LineTo(r.Right - 16, r.Top);
        shape.ArcTo(new SKRect(r.Right - 32, r.Top, r.Right, r.Top + 32), 270, 90, false);
        shape.LineTo(r.Right, r.Bottom);
        using var path = shape.Detach();
        using (var fill = Ink.Linear(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom), [colour.Light(0.2f), colour]))
        {
            canvas.DrawPath(path, fill);
        }

        // The path is left unclosed on purpose of its two uses: filling closes it implicitly,
        // while the stroke leaves the bottom without a line. Butt caps stop the two ends exactly
        // at r.Bottom.
        using var edge = Ink.Stroke(Violet.Dark(0.45f), 3f);
        edge.StrokeCap = SKStrokeCap.Butt;
        canvas.DrawPath(path, edge);
    }

    /// <summary>
    /// Must be called before the piece is painted, with the piece's own corner radius. The top is
    /// lowered by 3 and the sides pulled in by 1, so the piece covers all but the blurred rim,
    /// mostly below it.
    /// </summary>
    private static void DropShadow(SKCanvas canvas, SKRect r, float radius)
    {
        using var shadow = Ink.Fill(SKColors.Black.Alpha(0.35f)).Blur(2.5f);
        canvas.DrawRoundRect(new SKRect(r.Left + 1, r.Top + 3, r.Right - 1, r.Bottom), radius, radius, shadow);
    }
}
