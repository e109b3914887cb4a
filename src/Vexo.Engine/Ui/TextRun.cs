namespace Vexo.Engine.Ui;

/// <summary>A stretch of a label's text in one style, or an inline sprite (empty text, a sprite name): its pixel
/// size, colour (null: the label's own, which is applied when drawn, so a colour change needs no new layout),
/// boldness and raise in pixels.</summary>
internal readonly record struct TextRun(string Text, float PixelSize, Color? Color, bool Bold, float VOffset, string? SpriteName)
{
    /// <summary>The colour drawn with a label colour of <paramref name="labelColor"/>: a marked colour keeps its own
    /// but takes the label's transparency.</summary>
    public Color ColorWith(Color labelColor) => Color is { } marked ? marked.WithAlpha(marked.A * labelColor.A) : labelColor;

    public bool SameStyle(in TextRun other) =>
        PixelSize == other.PixelSize && Color == other.Color && Bold == other.Bold && VOffset == other.VOffset &&
        SpriteName is null && other.SpriteName is null;
}
