namespace Vexo.Engine.Drawing;

/// <summary>An integer rectangle: the top-left corner and a size.</summary>
public readonly record struct RectInt(int X, int Y, int Width, int Height)
{
    public int XMax => X + Width;

    public int YMax => Y + Height;

    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>The area both rectangles cover; empty (zero size) when they do not meet.</summary>
    public RectInt Intersect(RectInt other)
    {
        var x = Math.Max(X, other.X);
        var y = Math.Max(Y, other.Y);
        var xMax = Math.Min(XMax, other.XMax);
        var yMax = Math.Min(YMax, other.YMax);
        return new RectInt(x, y, Math.Max(0, xMax - x), Math.Max(0, yMax - y));
    }
}
