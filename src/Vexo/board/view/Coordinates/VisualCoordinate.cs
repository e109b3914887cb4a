/*
 * A target without extent: its random position is the centre itself, so repeated calls give the
 * same point, unlike VisualCoordinateCircle's.
 */
using System.Numerics;

namespace Vexo.Board.View.Coordinates;

/// <summary>A point on screen.</summary>
public readonly struct VisualCoordinate : IVisualCoordinate
{
    public VisualCoordinate(Vector3 center)
    {
        Center = center;
    }

    public Vector3 Center { get; }

    public Vector3 GetCenter() => Center;

    public Vector3 GetRandomPosition() => Center;

    public override string ToString() => "[VisualCoordinate: Center " + Center;
}
