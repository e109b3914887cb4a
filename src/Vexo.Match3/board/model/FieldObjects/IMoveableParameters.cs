using Rader3Iduriviru.GameEnum;
using Vexo.Core;

namespace Vexo.Board.Model.FieldObjects;

/// <summary>The movement part of pieces that fall, follow a route or carry other pieces.</summary>
public interface IMoveableParameters : ICopyParameters
{
    bool IsEnable { get; set; }

    MoveType MoveType { get; set; }

    PathScheduleType PathScheduleType { get; set; }

    /// <summary>The route as one-cell steps in walking order: point k+1 = point k + PathPoints[k].</summary>
    Point[]? PathPoints { get; set; }

    /// <summary>The piece steps once every this many moves; 0 or less: never.</summary>
    int Frequency { get; set; }

    /// <summary>The index of the path point where the piece stands (the next step of its route).</summary>
    int CurrentPathPoints { get; set; }

    /// <summary>The piece has finished its movement for the current pass.</summary>
    bool IsMoveDone { get; set; }

    /// <summary>The route is being walked backwards.</summary>
    bool IsRevert { get; set; }

    int SkippedMoves { get; set; }
}
