using System.Numerics;

namespace Vexo.Engine.Drawing;

/// <summary>Sizes of text as the backend's fonts draw it.</summary>
public interface IFontMetrics
{
    /// <summary>The width and line height of one line of text at a pixel size.</summary>
    Vector2 MeasureLine(string text, float pixelSize);
}
