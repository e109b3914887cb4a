namespace Vexo.Core;

/// <summary>The one comparer of every point-keyed map and set; its hash is exactly x XOR y.</summary>
public sealed class PointEqualityComparer : IEqualityComparer<Point>
{
    public static readonly PointEqualityComparer Instance = new();

    private PointEqualityComparer()
    {
    }

    public bool Equals(Point p1, Point p2) => p1.x == p2.x && p1.y == p2.y;

    public int GetHashCode(Point p) => p.x ^ p.y;
}
