using System.Numerics;

namespace Vexo.Board.View.Coordinates;

/// <summary>A disc on screen (the boss's surroundings); a random position is uniform over its area, at depth 0.</summary>
public readonly struct VisualCoordinateCircle : IVisualCoordinate
{
    public VisualCoordinateCircle(Vector3 center, float radius)
    {
        Center = center;
        Radius = radius;
    }

    public Vector3 Center { get; }

    public float Radius { get; }

    public Vector3 GetCenter() => Center;

    public Vector3 GetRandomPosition()
    {
        // Each call seeds its own generator from the clock: two calls within one clock tick give the same point.
        var random = new Random(unchecked((int)DateTime.Now.Ticks));
        var angle = 2.0 * Math.PI * random.NextDouble();
        var distance = Radius * Math.Sqrt(random.NextDouble());
        return new Vector3((float)(Center.X + (distance * Math.Cos(angle))), (float)(Center.Y + (distance * Math.Sin(angle))), 0f);
    }

    public override string ToString() => "[VisualCoordinate: Center " + Center + ", Radius " + Radius;
}
