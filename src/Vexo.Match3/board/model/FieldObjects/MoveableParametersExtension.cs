using Rader3Iduriviru.GameEnum;
using Vexo.Core;

namespace Vexo.Board.Model.FieldObjects;

public static class MoveableParametersExtension
{
    /// <summary>Whether the route's step at the current index is the direction's unit offset; false without a part,
    /// without a route, or past its end.</summary>
    public static bool IsCustomPathSameAsDirection(this IMoveableParameters? part, Direction direction)
    {
        var path = part?.PathPoints;
        if (path is null || part!.CurrentPathPoints < 0 || part.CurrentPathPoints >= path.Length)
        {
            return false;
        }

        return path[part.CurrentPathPoints] == Point.Direction2Point(direction);
    }
}
