namespace Vexo.Engine.Drawing;

/// <summary>An integer rectangle: the top-left corner and a size.</summary>
public readonly record struct RectInt(int X, int Y, int Width, int Height);
