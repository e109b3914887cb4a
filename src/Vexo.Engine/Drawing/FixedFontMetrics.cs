using System.Numerics;

namespace Vexo.Engine.Drawing;

/// <summary>Metrics without real fonts, for headless runs: every character is half the pixel size wide and a line
/// is 1.2 times the pixel size high.</summary>
public sealed class FixedFontMetrics : IFontMetrics
{
    public Vector2 MeasureLine(string text, float pixelSize) =>
        new(text.Length * pixelSize * 0.5f, pixelSize * 1.2f);
}
