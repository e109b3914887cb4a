using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.FieldObjects;
using Vexo.Core;

namespace Vexo.Board.Model.Flow;

/// <summary>
/// What a cell's last full rebuild read from its objects, kept for the passes after it while none of it can have
/// changed: no object was filed into or out of the cell (<see cref="ForgetRead"/>; a flow step moving plain pieces
/// updates both cells' kept pieces instead, see <see cref="IsMoveKeepingReads"/>, as does the filing of a plain piece,
/// see <see cref="NoteFiled"/> and <see cref="NoteUnfiled"/>), no object on the board was
/// converted in place beyond its motion flag or armed count and the board was not emptied
/// (<see cref="TrafficModel.ObjectsStamp"/>), and the board's gravity is the same. Cells with a grabber, a portal or an
/// object on a path always rebuild in full, since those read more than that.
/// </summary>
public sealed partial class TrafficCell
{
    private List<IFieldObject> _keptMovers = new();

    // The cell's list in the board's cell map and the filing generation it was found in.
    private List<IFieldObject>? _filed;
    private long _filedGeneration;

    /// <summary>The cell's list in the board's cell map, found once per filing generation (see
    /// <see cref="TrafficModel.FilingGeneration"/>); null when the cell was never filed.</summary>
    internal List<IFieldObject>? FiledObjects(IFieldGrid fieldGrid)
    {
        var generation = fieldGrid.TrafficModel.FilingGeneration;
        if (_filed == null || _filedGeneration != generation)
        {
            _filed = fieldGrid.SortedMainFieldObjects.GetValueOrDefault(LocalCoordinates);
            _filedGeneration = generation;
        }

        return _filed;
    }

    /// <summary>An object was filed into or out of the cell: the next rebuild reads its objects again.</summary>
    internal void ForgetRead()
    {
        _isReadKept = false;
        _isGeneratorAnswerKept = false;
        Unsettle();
    }

    /// <summary>The object was just filed into the cell. A plain piece (see <see cref="IsPlainPiece"/>) filed where the
    /// kept read holds no falling piece adds nothing to it but itself as the one falling piece, so the read stays with
    /// it; anything else makes the next rebuild read the objects again.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    internal void NoteFiled(IFieldObject fieldObject)
    {
        if (!_isReadKept || _keptMovers.Count != 0 || !IsPlainPiece(fieldObject))
        {
            ForgetRead();
            return;
        }

        _keptMovers.Add(fieldObject);
        _isKeptMoversPlain = true;
        _isMoverListKept = false;
        // A spawned piece comes in moving; the next read clears its flag, as a full one would.
        _isMoversAtRest = false;
        Unsettle();
    }

    /// <summary>The object was just taken out of the cell. One of the kept read's plain falling pieces took nothing
    /// else into the read, so the read stays without it, the others in their order; anything else makes the next
    /// rebuild read the objects again.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    internal void NoteUnfiled(IFieldObject fieldObject)
    {
        var index = _isReadKept && _isKeptMoversPlain ? IndexOf(_keptMovers, fieldObject) : -1;
        if (index < 0)
        {
            ForgetRead();
            return;
        }

        _keptMovers.RemoveAt(index);
        _isMoverListKept = false;
        Unsettle();
    }

    /// <summary>A motion flag of an object filed here may have been set in place: the next kept read looks at them.</summary>
    internal void NoteMotion()
    {
        _isMoversAtRest = false;
        Unsettle();
    }

    /// <summary>
    /// Whether a straight or diagonal move of the origin's falling pieces into the free destination leaves both
    /// cells' kept reads right but for their falling pieces: both reads are kept, the origin's pieces are those it
    /// read, and every one is a plain piece (one cell, no blocker, placeholder, generator pool, grabber, portal or
    /// path), which adds nothing else to what a cell reads.
    /// </summary>
    internal static bool IsMoveKeepingReads(TrafficCell origin, TrafficCell destination)
    {
        return origin._isReadKept && origin._isKeptMoversPlain && destination._isReadKept && destination._keptMovers.Count == 0
            && (origin._isMoverListKept || IsSameList(origin.ObjectsForMove, origin._keptMovers));
    }

    /// <summary>After a move <see cref="IsMoveKeepingReads"/> allowed: both cells keep their reads, the origin with no
    /// falling pieces and the destination with the moved ones in the order its filing lists them, as a full read
    /// would give; their motion flags are set, so the destination's next read looks at them. The destination is
    /// marked moved, and the cells exchange their piece lists: the origin's new list is the destination's empty one,
    /// and the destination's holds its one moved piece or needs the order of its filing.</summary>
    internal static void FinishPlainMove(IFieldGrid fieldGrid, TrafficCell origin, TrafficCell destination)
    {
        origin._isReadKept = true;
        destination._isReadKept = true;
        destination._isMoversAtRest = false;
        destination._isKeptMoversPlain = true;
        var movers = destination._keptMovers;
        // The destination held no falling piece, so its falling pieces are the moved ones: one alone needs no order,
        // and the cells just exchange their lists.
        if (origin._keptMovers.Count == 1)
        {
            destination._keptMovers = origin._keptMovers;
            origin._keptMovers = movers;
        }
        else
        {
            foreach (var fieldObject in destination.FiledObjects(fieldGrid)!)
            {
                if (fieldObject.MoveableParameters is { MoveType: MoveType.ByGravity })
                {
                    movers.Add(fieldObject);
                }
            }

            origin._keptMovers.Clear();
        }

        destination._isMoveDoneInCurrentTick = true;
        (origin._objectsForMove, destination._objectsForMove) = (destination._objectsForMove, origin._objectsForMove);
        (origin._hasMovers, destination._hasMovers) = (destination._hasMovers, origin._hasMovers);
        origin._isMoverListKept = !origin._hasMovers;
        destination._isMoverListKept = destination._objectsForMove.Count <= 1 && IsSameList(destination._objectsForMove, destination._keptMovers);
        origin.Unsettle();
        destination.Unsettle();
    }

    private static bool IsPlainPiece(IFieldObject fieldObject)
    {
        if (fieldObject.MoveableParameters is not { MoveType: MoveType.ByGravity, PathPoints: not { Length: > 0 } }
            || fieldObject.ShapeParameters?.CustomShape is { } shape && shape is not [{ x: 0, y: 0 }])
        {
            return false;
        }

        return (fieldObject.ObstacleParameters is not { } obstacle || !EnumExtended.IsMaskHaveEnum(obstacle.Type, ObstacleType.BlockMove))
            && fieldObject.GrabberParameters == null
            && fieldObject.PortalParameters == null
            && (fieldObject.GeneratorParameters?.SpamTypes?.Length ?? 0) == 0
            && !fieldObject.StateParameters.Current.Has(PieceStates.Placeholder);
    }

    /// <summary>What a spawn here needs of the cell's objects, from the kept read while it is what a full read would
    /// give now (the pieces filed in or out since were plain ones): the generator pool entries and the cell's gravity.
    /// False when the read does not hold or something holds the whole cell, which may be a closing blocker.</summary>
    internal bool TryKeptSpawnRead(TrafficModel model, Direction boardGravity, out int poolEntries, out Direction gravity)
    {
        poolEntries = GeneratorPoolEntries;
        gravity = _keptPersonalGravity != Direction.Center ? _keptPersonalGravity : boardGravity;
        return IsReadKept(model, boardGravity) && _keptHold != Direction.All;
    }

    private bool IsReadKept(TrafficModel model, Direction boardGravity) =>
        _isReadKept && _keptStamp == model.ObjectsStamp && _keptGravity == boardGravity;

    private void KeepRead(TrafficModel model, Direction boardGravity, bool isKeepable)
    {
        _isReadKept = isKeepable;
        if (!isKeepable)
        {
            return;
        }

        _keptStamp = model.ObjectsStamp;
        _keptGravity = boardGravity;
        _keptPlaceholder = _isHavePlaceholder;
        _keptFree = _isFreeForMovableObjects;
        _keptPersonalGravity = PersonalGravity;
        _keptHold = ObstacleHold;
        _keptMovers.Clear();
        _keptMovers.AddRange(ObjectsForMove);
        _isMoverListKept = true;
        // The full read has just cleared every falling piece's flag.
        _isMoversAtRest = true;
        _isKeptMoversPlain = true;
        foreach (var mover in ObjectsForMove)
        {
            _isKeptMoversPlain &= IsPlainPiece(mover);
        }
    }

    // The full rebuild's result and its side effect, the motion-flag reset of the falling pieces, in the same order.
    // A pass leaves a kept cell's falling pieces where they were (moving one refiles it), so its list usually still
    // holds them and is rebuilt only when it does not.
    private void UpdateFromKeptRead(IFieldGrid fieldGrid)
    {
        _isFreeForMovableObjects = _keptFree;
        _isHavePlaceholder = _keptPlaceholder;
        _isMoveDoneInCurrentTick = false;
        ObstacleHold = _keptHold;
        PersonalGravity = _keptPersonalGravity;
        var movers = ObjectsForMove;
        // A list marked otherwise nearly always differs (a piece was filed into or out of the cell): it is copied
        // without a compare first.
        if (!_isMoverListKept)
        {
            Empty(movers);
            // A span copy: the list overload asks the source for its count and copy through interfaces.
            movers.AddRange(CollectionsMarshal.AsSpan(_keptMovers));
            _hasMovers = movers.Count > 0;
        }

        _isMoverListKept = true;

        if (!_isMoversAtRest)
        {
            FieldGridControl.SetAtRest(fieldGrid, movers);
            _isMoversAtRest = true;
        }

        if (HasPortals)
        {
            PortalDictionary = new OrderedDictionary<Direction, Portal>();
        }
    }

    // By identity: a piece filed twice stands twice, and the first is the one a full read lists first.
    private static int IndexOf(List<IFieldObject> list, IFieldObject fieldObject)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], fieldObject))
            {
                return i;
            }
        }

        return -1;
    }

    private static bool IsSameList(List<IFieldObject> list, List<IFieldObject> kept)
    {
        if (list.Count != kept.Count)
        {
            return false;
        }

        for (var i = 0; i < list.Count; i++)
        {
            if (!ReferenceEquals(list[i], kept[i]))
            {
                return false;
            }
        }

        return true;
    }
}
