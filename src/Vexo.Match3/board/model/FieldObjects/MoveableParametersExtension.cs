using Rader3Iduriviru.GameEnum;
using Vexo.Core;

namespace Vexo.Board.Model.FieldObjects;

public static class MoveableParametersExtension
{
    /// <summary>Whether the route's step at the current index, each coordinate clamped to -1..1, is the direction's unit
    /// offset; false without a part, without a route, or past its end.</summary>
    public static bool IsCustomPathSameAsDirection(this IMoveableParameters? part, Direction direction)
    {
        var path = part?.PathPoints;
        if (path is null || part!.CurrentPathPoints < 0 || part.CurrentPathPoints >= path.Length)
        {
            return false;
        }

        var step = path[part.CurrentPathPoints];
        var unit = new Point(Math.Clamp(step.x, -1, 1), Math.Clamp(step.y, -1, 1));
        return unit == Point.Direction2Point(direction);
    }
}
