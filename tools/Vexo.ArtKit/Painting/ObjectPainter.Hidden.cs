/*
 * Paints a gold tablet over a block of cells, then sets one round gem in the middle of each cell,
 * walking the grid row by row.
 */
using SkiaSharp;

namespace Vexo.ArtKit.Painting;

internal static partial class ObjectPainter
{
    /// <summary>A hidden treasure spanning several cells: a golden tablet with a carved border and inlaid gems, one
    /// gem per cell so that its size reads at a glance.</summary>
    public static void Relic(SKCanvas canvas, SKRect area, int columns, int rows)
    {
        var r = SKRect.Inflate(area, -10, -10);
        using var builder = new SKPathBuilder();
        builder.AddRoundRect(r, 18, 18);
        using var path = builder.Detach();
        Shading.Gem(canvas, path, Palette.Gold.Dark(0.05f), 0.7f);
        using (var carving = Ink.Stroke(Palette.Gold.Dark(0.45f), 3f))
        {
            canvas.DrawRoundRect(SKRect.Inflate(r, -10, -10), 10, 10, carving);
        }

        // Cells divide the full area, not the shrunken tablet, so the gems stay centred on the
        // cells beneath.
        var cellW = area.Width / columns;
        var cellH = area.Height / rows;
        var colours = Palette.GameColors;
        for (var y = 0; y < rows; y++)
        {
            for (var x = 0; x < columns; x++)
            {
                // Runs through the colours in reading order, starting at an offset equal to
                // columns so that the width shifts the first colour. With 2 columns, the first gem
                // of the second row takes index 2 + 0 + 2 = 4, wrapped by the colour count.
                var colour = colours[((y * columns) + x + columns) % colours.Count];
                var gemCell = new SKRect(area.Left + (x * cellW), area.Top + (y * cellH), area.Left + ((x + 1) * cellW), area.Top + ((y + 1) * cellH));
                // Trims 30 percent from each side: a cell 100 wide gets a gem of radius 20 in a
                // socket of radius 24.
                var inset = SKRect.Inflate(gemCell, -gemCell.Width * 0.3f, -gemCell.Height * 0.3f);
                using var socket = Ink.Fill(Palette.Gold.Dark(0.55f));
                canvas.DrawCircle(inset.MidX, inset.MidY, (inset.Width / 2) + 4, socket);
                using var gem = new SKPathBuilder();
                gem.AddCircle(inset.MidX, inset.MidY, inset.Width / 2);
                using var gemPath = gem.Detach();
                Shading.Gem(canvas, gemPath, Palette.Of(colour));
            }
        }
    }
}
