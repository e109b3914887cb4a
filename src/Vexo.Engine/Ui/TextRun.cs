namespace Vexo.Engine.Ui;

/// <summary>A stretch of a label's text in one style, or an inline sprite (empty text, a sprite name): its pixel
/// size, colour, boldness and raise in pixels.</summary>
internal readonly record struct TextRun(string Text, float PixelSize, Color Color, bool Bold, float VOffset, string? SpriteName)
{
    public bool SameStyle(in TextRun other) =>
        PixelSize == other.PixelSize && Color == other.Color && Bold == other.Bold && VOffset == other.VOffset &&
        SpriteName is null && other.SpriteName is null;
}
