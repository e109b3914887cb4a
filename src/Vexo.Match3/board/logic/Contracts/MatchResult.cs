using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Destruction;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Flow;
using Vexo.Board.Model.Matchers;
using Vexo.Board.Rules.Triggers;
using Vexo.Core;

namespace Vexo.Board.Logic.Contracts;

/// <summary>One match found by the pattern search, or one hint.</summary>
public struct MatchResult
{
    /// <summary>The board cells of the shape in body order, the shape's origin first; none when the search ended.</summary>
    public List<Point> MatchPositions;

    /// <summary>The shape's name.</summary>
    public string PatternName;

    /// <summary>The colour of the match (for a hint, the colour the swap would complete).</summary>
    public ObjectColor PatternColor;

    /// <summary>For a hint, the cell of the one shape cell of another colour; (0, 0) for a match.</summary>
    public Point CandidatPosition;

    /// <summary>For a hint, unit steps to neighbours of the shape's colour; none for a match.</summary>
    public List<Point>? CandidatsDirections;

    /// <summary>The conversion that turns a piece into the shape's special piece, or none.</summary>
    public Action<IFieldObject>? Bonus;
}
