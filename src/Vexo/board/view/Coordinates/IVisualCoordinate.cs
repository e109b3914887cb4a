using System.Numerics;

namespace Vexo.Board.View.Coordinates;

/// <summary>An on-screen shape a collected piece can fly to.</summary>
public interface IVisualCoordinate
{
    Vector3 GetCenter();

    Vector3 GetRandomPosition();
}
