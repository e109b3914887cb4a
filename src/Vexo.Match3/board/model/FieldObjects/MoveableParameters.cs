/*
 * Holds a piece's route and its progress along it, together with the switch and schedule that
 * govern its steps. CopyTo carries settings and progress alike, so a copy resumes at the same step
 * and in the same direction as its source.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Core;

namespace Vexo.Board.Model.FieldObjects;

/// <summary>The movement part. A new or cloned part has <see cref="IsMoveDone"/> false; a reset one has it true.</summary>
public sealed class MoveableParameters : IMoveableParameters
{
    public bool IsEnable { get; set; }

    public MoveType MoveType { get; set; }

    public PathScheduleType PathScheduleType { get; set; }

    public Point[]? PathPoints { get; set; }

    public int Frequency { get; set; }

    public int CurrentPathPoints { get; set; }

    public bool IsMoveDone { get; set; }

    public bool IsRevert { get; set; }

    public int SkippedMoves { get; set; }

    public bool IsPartAlive { get; set; }

    public ICopyParameters Clone() => new MoveableParameters();

    public void CopyFrom(ICopyParameters? source)
    {
        if (source is not null)
        {
            ((IMoveableParameters)source).CopyTo(this);
        }
    }

    /// <summary>The route array is shared with the target.</summary>
    public void CopyTo(ICopyParameters? target)
    {
        if (target is null)
        {
            return;
        }

        var to = (IMoveableParameters)target;
        to.IsEnable = IsEnable;
        to.MoveType = MoveType;
        to.PathScheduleType = PathScheduleType;
        to.PathPoints = PathPoints;
        to.Frequency = Frequency;
        // The index has meaning only against the route copied with it: index 2 of a five-step
        // route is past the end of a two-step one.
        to.CurrentPathPoints = CurrentPathPoints;
        // Overwrites the target's own mark, so a target that had finished its pass counts as
        // unfinished if the source has not.
        to.IsMoveDone = IsMoveDone;
        to.IsRevert = IsRevert;
        to.SkippedMoves = SkippedMoves;
    }

    public void ResetParameters()
    {
        IsEnable = false;
        MoveType = MoveType.None;
        PathScheduleType = PathScheduleType.None;
        PathPoints = null;
        Frequency = 0;
        // Goes back to 0 together with the route, so a route assigned later starts at its first
        // step.
        CurrentPathPoints = 0;
        IsMoveDone = true;
        IsRevert = false;
        SkippedMoves = 0;
    }
}
