using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.FieldObjects;

namespace Vexo.Board.Model.Flow;

/// <summary>The fields of a <see cref="TrafficCell"/> that the flow pass and the road scan read on every pass: the
/// settled and kept-read marks, what a kept read restores, and what a scan asks of a cell and of the cell above it.
/// Held by a base class because the runtime lays out a base's fields first, right after the type word: a cell is
/// cold at each rebuild, and these then sit on one or two cache lines instead of being spread over all of its three,
/// behind the references and counters the pass rarely reads.</summary>
public abstract class TrafficCellPassFields
{
    private protected List<IFieldObject> _objectsForMove = new();
    // The origin of the only candidate when that is a straight source into the cell, else null: kept with the
    // candidates, so a road scan reads it from the cell and not through the list and its entries.
    private protected TrafficCell? _onlyStraightOrigin;
    private protected long _keptStamp;
    private protected Direction _keptGravity;
    private protected Direction _keptPersonalGravity;
    private protected Direction _keptHold;
    private protected bool _isSettled;
    private protected bool _isReadKept;
    // Whether every falling piece of the kept read has its motion flag clear; a flag set in place says otherwise.
    private protected bool _isMoversAtRest;
    // Whether every falling piece of the kept read is a plain piece (see IsPlainPiece).
    private protected bool _isKeptMoversPlain;
    // Whether ObjectsForMove holds exactly the kept falling pieces, in order; a new list there says otherwise.
    private protected bool _isMoverListKept;
    private protected bool _keptPlaceholder;
    private protected bool _keptFree;
    private protected bool _isHavePlaceholder;
    private protected bool _isFreeForMovableObjects = true;
    private protected bool _isHaveGenerator;
    private protected bool _isMoveDoneInCurrentTick;
    // Whether ObjectsForMove holds any piece, kept with every change of the list or its content: the step's tests of
    // a cell then read the cell alone, not its list as well.
    private protected bool _hasMovers;
    // Whether the generator answer the cell was last asked while settled still holds: the read it was asked on has
    // stood since, so no more than plain pieces came or went, and those hold no generator and block nothing.
    private protected bool _isGeneratorAnswerKept;

    private protected TrafficCellPassFields()
    {
    }

    /// <summary>Whether the cell lies on a generator's route.</summary>
    public bool IsCapturedByGenerator { get; set; }

    /// <summary>The sides its objects block; <c>All</c> is the whole cell.</summary>
    public Direction ObstacleHold { get; set; }

    /// <summary>The gravity of the cell's placeholder; <c>Center</c> when the cell follows the board's gravity.</summary>
    public Direction PersonalGravity { get; set; }

    /// <summary>The generator mark the cell was given when it was last asked; see
    /// <see cref="TrafficCell.KeepGeneratorAnswer"/>.</summary>
    internal bool KeptGeneratorAnswer { get; private protected set; }
}
