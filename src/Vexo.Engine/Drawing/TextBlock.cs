namespace Vexo.Engine.Drawing;

/// <summary>
/// Text split into lines at "\n" and measured at one pixel size with one set of fonts. Measuring is the costly part
/// of drawing text, so a drawer keeps its block and measures again only when the text, the size or the fonts change.
/// </summary>
internal sealed record TextBlock(string Text, float PixelSize, IFontMetrics Fonts, string[] Lines, float[] Widths, float Width, float Height)
{
    /// <summary>The height of one line.</summary>
    public float LineHeight => Height / Lines.Length;

    /// <summary>The block of the text, reusing <paramref name="previous"/> when it still fits.</summary>
    public static TextBlock Measure(TextBlock? previous, IFontMetrics fonts, string text, float pixelSize)
    {
        if (previous is not null && ReferenceEquals(previous.Text, text) && previous.PixelSize == pixelSize && ReferenceEquals(previous.Fonts, fonts))
        {
            return previous;
        }

        var lines = text.Split('\n');
        var widths = new float[lines.Length];
        var width = 0f;
        var lineHeight = 0f;
        for (var i = 0; i < lines.Length; i++)
        {
            var m = fonts.MeasureLine(lines[i], pixelSize);
            widths[i] = m.X;
            width = MathF.Max(width, m.X);
            lineHeight = MathF.Max(lineHeight, m.Y);
        }

        return new TextBlock(text, pixelSize, fonts, lines, widths, width, lineHeight * lines.Length);
    }

    /// <summary>The left edge of a line inside the block for an alignment column (0 left, 1 centre, 2 right).</summary>
    public float LineLeft(int line, int column) => column switch
    {
        0 => 0f,
        1 => (Width - Widths[line]) * 0.5f,
        _ => Width - Widths[line],
    };
}
