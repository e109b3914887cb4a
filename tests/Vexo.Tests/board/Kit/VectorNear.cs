using System.Numerics;

namespace Vexo.Tests.Board.Kit;

/// <summary>Board positions equal within a tolerance in units.</summary>
internal sealed class VectorNear(float tolerance) : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= tolerance;

    public int GetHashCode(Vector2 obj) => 0;
}
