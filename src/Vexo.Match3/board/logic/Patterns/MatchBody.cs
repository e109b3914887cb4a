using System.Collections.ObjectModel;
using Rader3Iduriviru.GameEnum;
using Vexo.Core;

namespace Vexo.Board.Logic.Patterns;

/// <summary>
/// One cell of a match shape, with the neighbouring cells from which a piece of the shape's colour can be swapped
/// into it. Candidates are offsets from the shape's origin, like the cell itself, and lie outside the shape.
/// </summary>
public sealed class MatchBody
{
    private readonly List<Point> _candidats = [];

    public MatchBody(int x, int y, params Point[]? candidats)
    {
        RelativePosition = new Point(x, y);
        if (candidats != null)
        {
            _candidats.AddRange(candidats);
        }

        Candidats = new ReadOnlyCollection<Point>(_candidats);
    }

    private MatchBody(Point position, List<Point> candidats)
    {
        RelativePosition = position;
        _candidats = candidats;
        Candidats = new ReadOnlyCollection<Point>(_candidats);
    }

    public IReadOnlyList<Point> Candidats { get; }

    /// <summary>The cell's offset from the shape's origin.</summary>
    public Point RelativePosition { get; }

    /// <summary>
    /// The points turned into the orientation; Right unmirrored gives a plain copy, and a direction that is not a
    /// single flag drops every point.
    /// </summary>
    public static List<Point>? ChangeDirection(Direction direction, bool isFlip, IReadOnlyList<Point>? points)
    {
        if (points == null)
        {
            return null;
        }

        var result = new List<Point>(points.Count);
        foreach (var p in points)
        {
            Point? turned = (direction, isFlip) switch
            {
                (Direction.Right, false) => p,
                (Direction.Right, true) => new Point(p.x, -p.y),
                (Direction.Up, false) => new Point(-p.y, p.x),
                (Direction.Up, true) => new Point(p.y, p.x),
                (Direction.Left, false) => new Point(-p.x, -p.y),
                (Direction.Left, true) => new Point(-p.x, p.y),
                (Direction.Down, false) => new Point(p.y, -p.x),
                (Direction.Down, true) => new Point(-p.y, -p.x),
                _ => null,
            };
            if (turned is { } t)
            {
                result.Add(t);
            }
        }

        return result;
    }

    /// <summary>The cell in the orientation; Right unmirrored is this very cell.</summary>
    public MatchBody CopyByDirection(Direction direction, bool isFlip)
    {
        if (direction == Direction.Right && !isFlip)
        {
            return this;
        }

        var position = ChangeDirection(direction, isFlip, [RelativePosition])!;
        return new MatchBody(
            position.Count > 0 ? position[0] : RelativePosition,
            ChangeDirection(direction, isFlip, _candidats)!);
    }
}
