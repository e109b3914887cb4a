using System.Numerics;

namespace Vexo.Ui.Toolkit;

/// <summary>A straight flight through deflection points: the path runs from the start through every point of
/// <see cref="DeflectionPoints"/> in order to the end, in straight segments.</summary>
public class BezierFly<T> : LinearFly<T>
{
    /// <summary>Points in the host's local space the path passes.</summary>
    public List<Vector2> DeflectionPoints { get; set; } = new();

    public override Vector3[] ConvertedPoints(Vector2 start, Vector2 end)
    {
        var points = new Vector3[DeflectionPoints.Count + 2];
        points[0] = new Vector3(start, 0f);
        for (var i = 0; i < DeflectionPoints.Count; i++)
        {
            points[i + 1] = new Vector3(DeflectionPoints[i], 0f);
        }

        points[^1] = new Vector3(end, 0f);
        return points;
    }
}
