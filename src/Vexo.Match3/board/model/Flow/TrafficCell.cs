using System.Text;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Core;

namespace Vexo.Board.Model.Flow;

/// <summary>
/// The flow state of one board cell, rebuilt from the cell's objects in every update pass: whether pieces may stand
/// there, which sides are blocked, which pieces fall, its own gravity, its portals, its road and its move sources.
/// Two cells are equal when they stand at the same coordinates.
/// </summary>
public sealed partial class TrafficCell : TrafficCellPassFields, IEquatable<TrafficCell>
{
    private OrderedDictionary<Direction, Portal> _portals = new();
    private readonly List<MoveSource> _moveFromCandidates = new();

    public TrafficCell(Point localCoordinates)
    {
        LocalCoordinates = localCoordinates;
    }

    /// <summary>
    /// The board's gravity, followed by cells without a gravity of their own. Process-wide: only one board runs its
    /// flow at a time.
    /// </summary>
    public static Direction GlobalGravity { get; set; } = Direction.Down;

    /// <summary>Rotation counter for choosing among several sources; only a new traffic map resets it.</summary>
    public int BlendingIndex { get; set; }

    /// <summary>Whether a generator would spawn here.</summary>
    public bool IsHaveGenerator
    {
        get => _isHaveGenerator;
        set
        {
            if (_isHaveGenerator != value)
            {
                // A road scan passes over generator cells, and the route marking reads them.
                RoadSegment?.NoteCellChanged(this);
                _owner?.NoteMarkChanged(RowIndex);
            }

            _isHaveGenerator = value;
            // A rebuild passing over settled cells asks only the cells with pool entries.
            if (value && GeneratorPoolEntries == 0)
            {
                Unsettle();
            }
        }
    }

    /// <summary>Whether a piece has moved into the cell in the current step.</summary>
    public bool IsMoveDoneInCurrentTick
    {
        get => _isMoveDoneInCurrentTick;
        set
        {
            _isMoveDoneInCurrentTick = value;
            if (value)
            {
                Unsettle();
            }
        }
    }

    /// <summary>The board cell, equal to the cell's place in the traffic map.</summary>
    public Point LocalCoordinates { get; }

    /// <summary>The sources registered for the current step, in registration order. A pass whose registration
    /// would be the last one's leaves them as they are (see <see cref="TrafficModel.IsRegistrationKept"/>).</summary>
    public IReadOnlyList<MoveSource> MoveFromCandidates => _moveFromCandidates;

    /// <summary>The cell's falling objects, moved together as one group.</summary>
    public List<IFieldObject> ObjectsForMove
    {
        get => _objectsForMove;
        set
        {
            _objectsForMove = value;
            _hasMovers = value.Count > 0;
            _isMoverListKept = false;
            Unsettle();
        }
    }

    /// <summary>The cell's portals by the side they sit on, in insertion order.</summary>
    public OrderedDictionary<Direction, Portal> PortalDictionary
    {
        get => _portals;
        private set
        {
            _portals = value;
            HasPortals = value.Count != 0;
        }
    }

    /// <summary>Whether <see cref="PortalDictionary"/> holds any portal (it is filled before it is set).</summary>
    internal bool HasPortals { get; private set; }

    /// <summary>The road the cell belongs to.</summary>
    public RoadSegment? RoadSegment { get; set; }

    /// <summary>The sum of the cell's positions (from 1) in every generator route through it; 0 on no route.</summary>
    public int RoadWeight { get; set; }

    /// <summary>The entries of the generator pools of the cell's objects, as the last rebuild counted them.</summary>
    internal int GeneratorPoolEntries { get; private set; }

    /// <summary>The generator pool of the one object of the cell that has one, as the last rebuild found it; null when
    /// none or several have one.</summary>
    internal ObjectType[]? GeneratorPool { get; private set; }

    /// <summary>Whether a placeholder stands here, whatever blocks the cell.</summary>
    internal bool HasPlaceholderObject => _isHavePlaceholder;

    /// <summary>What the roads are built from: whether a placeholder stands here, the cell's own gravity and the
    /// sides it blocks. With no portal anywhere, equal layouts on every cell give equal roads.</summary>
    internal (bool HasPlaceholder, Direction Gravity, Direction Hold) Layout => (_isHavePlaceholder, PersonalGravity, ObstacleHold);

    /// <summary>The cell's <see cref="Layout"/> when the roads were last built.</summary>
    internal (bool HasPlaceholder, Direction Gravity, Direction Hold) RoadsLayout { get; set; }

    /// <summary>The stamp of the last route walk that took the cell in; see <see cref="RoadSegment.CollectRoute(TrafficCell, bool, List{TrafficCell})"/>.</summary>
    internal long RouteStamp { get; set; }

    public bool IsHavePlaceholder => _isHavePlaceholder && ObstacleHold != Direction.All;

    public bool IsFreeForMovableObjects =>
        _isFreeForMovableObjects && !_hasMovers && _isHavePlaceholder && ObstacleHold != Direction.All;

    public bool IsHaveCustomGravity => _isHavePlaceholder && PersonalGravity != Direction.Center;

    public bool IsCanBeSourceForMove => _hasMovers && !IsMoveDoneInCurrentTick;

    /// <summary>Whether <see cref="ObjectsForMove"/> holds any piece.</summary>
    internal bool HasMovers => _hasMovers;

    /// <summary>Clears the flow state of the last pass; the rotation counter, the generator mark and the portals stay.</summary>
    public void SetDefaultParameters()
    {
        ClearReadState();
        ClearPassMarks();
        ForgetCandidates();
    }

    // All of the last pass's state read from the objects. The road and its marks are left to the roads' pass, which
    // keeps them while the roads stand.
    private void ClearReadState()
    {
        Unsettle();
        _isFreeForMovableObjects = true;
        _isHavePlaceholder = false;
        _isMoveDoneInCurrentTick = false;
        ObstacleHold = Direction.Center;
        PersonalGravity = Direction.Center;
        Empty(ObjectsForMove);
        _hasMovers = false;
        _isMoverListKept = false;
    }

    /// <summary>Rebuilds the cell from the objects standing on it, without move candidates.</summary>
    public void UpdateState(IMatch3LogicData match3LogicData)
    {
        var fieldGrid = match3LogicData.FieldGridModel;
        var model = fieldGrid.TrafficModel;
        UpdateState(fieldGrid, model, match3LogicData.FieldUpdateSettings.MoveGravityDirection);
        ForgetCandidates();
        model.NoteCandidatesChanged();
    }

    /// <summary>As <see cref="UpdateState(IMatch3LogicData)"/>, with the board, its flow model and the board's gravity
    /// of the pass, for the pass's rebuild: the candidates are left to its registration.</summary>
    internal void UpdateState(IFieldGrid fieldGrid, TrafficModel model, Direction boardGravity)
    {
        RoadSegment?.NoteCellChanged(this);
        if (IsReadKept(model, boardGravity))
        {
            UpdateFromKeptRead(fieldGrid);
            Settle();
            return;
        }

        var objects = FiledObjects(fieldGrid) ?? fieldGrid.EmptyFieldObjectsList;
        ClearReadState();
        // The generator answer is asked again after a full read.
        _isGeneratorAnswerKept = false;
        // Grabbers, portals and blockers on a path read more than the cell's filing and its objects' kinds.
        var isKeepable = true;

        IFieldObject? placeholder = null;
        for (var i = 0; i < objects.Count; i++)
        {
            if (objects[i].StateParameters.Current.Has(PieceStates.Placeholder))
            {
                placeholder = objects[i];
                break;
            }
        }

        if (placeholder != null)
        {
            _isHavePlaceholder = true;
            PersonalGravity = placeholder.InfoParameters.GravityDirection;
        }

        var previousPortals = PortalDictionary;
        OrderedDictionary<Direction, Portal>? portals = null;
        var generatorEntries = 0;
        ObjectType[]? onlyPool = null;
        for (var i = 0; i < objects.Count; i++)
        {
            var fieldObject = objects[i];
            if (fieldObject.GeneratorParameters?.SpamTypes is { Length: > 0 } pool)
            {
                generatorEntries += pool.Length;
                // A second pool makes the entries more than its own.
                onlyPool = generatorEntries == pool.Length ? pool : null;
            }

            var moveable = fieldObject.MoveableParameters;
            isKeepable &= moveable?.PathPoints is not { Length: > 0 };
            if (moveable != null && moveable.MoveType == MoveType.ByGravity)
            {
                // A piece that is not moving is already filed as such: resetting it again would change nothing.
                if (moveable.IsMoveDone)
                {
                    FieldGridControl.SetMotionFlag(fieldGrid, fieldObject, moveable, false);
                }

                ObjectsForMove.Add(fieldObject);
                _hasMovers = true;
            }

            var obstacle = fieldObject.ObstacleParameters;
            if (obstacle != null && EnumExtended.IsMaskHaveEnum(obstacle.Type, ObstacleType.BlockMove))
            {
                var gravity = PersonalGravity != Direction.Center ? PersonalGravity : boardGravity;
                if (MoveableParametersExtension.IsCustomPathSameAsDirection(moveable, gravity))
                {
                    // A blocker that itself travels along gravity keeps its road but takes no pieces in.
                    _isFreeForMovableObjects = false;
                }
                else
                {
                    var side = fieldObject.InfoParameters.DirectionInPosition;
                    ObstacleHold |= side == Direction.Center ? Direction.All : side;
                }
            }

            var grabber = fieldObject.GrabberParameters;
            if (grabber != null)
            {
                isKeepable = false;
                for (var k = 0; k < objects.Count; k++)
                {
                    var held = objects[k];
                    if (held.MoveableParameters?.MoveType == MoveType.ByGravity && grabber.IsHoldByGrab(held))
                    {
                        ObstacleHold = Direction.All;
                        break;
                    }
                }
            }

            if (fieldObject.PortalParameters != null)
            {
                isKeepable = false;
                var side = fieldObject.InfoParameters.DirectionInPosition;
                var placeholderMoveable = placeholder?.MoveableParameters;
                if (placeholderMoveable?.MoveType == MoveType.Conveyor
                    && (MoveableParametersExtension.IsCustomPathSameAsDirection(placeholderMoveable, side)
                        || MoveableParametersExtension.IsCustomPathSameAsDirection(placeholderMoveable, side.Invert())))
                {
                    // A conveyor uses the portals along its track itself.
                    continue;
                }

                if (!previousPortals.TryGetValue(side, out var portal)
                    || portal.Object.InfoParameters.Id != fieldObject.InfoParameters.Id)
                {
                    portal = new Portal(fieldObject, side, this);
                }

                (portals ??= new OrderedDictionary<Direction, Portal>())[side] = portal;
            }
        }

        GeneratorPool = onlyPool;
        if (GeneratorPoolEntries != generatorEntries)
        {
            GeneratorPoolEntries = generatorEntries;
            _owner?.NoteGeneratorPoolChanged();
        }

        // A cell that had no portals and has none keeps its empty map.
        PortalDictionary = portals ?? (previousPortals.Count == 0 ? previousPortals : new OrderedDictionary<Direction, Portal>());
        KeepRead(model, boardGravity, isKeepable);
        Settle();
    }

    /// <summary>Drops the registered move candidates.</summary>
    internal void ForgetCandidates()
    {
        Empty(_moveFromCandidates);
        _onlyStraightOrigin = null;
    }

    /// <summary>Files a copy of the source last among the cell's move candidates.</summary>
    internal void AddCandidate(in MoveSource source)
    {
        _moveFromCandidates.Add(source);
        _onlyStraightOrigin = _moveFromCandidates.Count == 1 && !source.IsPortalSource && ReferenceEquals(source.ToTrafficCell, this)
            ? source.FromTrafficCell
            : null;
    }

    // Emptied from the end: for the one or two entries a cell holds this is cheaper than a clear of the whole list.
    private static void Empty<T>(List<T> list)
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            list.RemoveAt(i);
        }
    }

    /// <summary>The cell just upstream in the cell's road, or null for the road's first cell (or a cell on no road).</summary>
    public TrafficCell? GetPreviousTrafficCell()
    {
        if (RoadSegment == null)
        {
            return null;
        }

        var cells = RoadSegment.TrafficCellsInSegment;
        var index = cells.IndexOf(this);
        return index > 0 ? cells[index - 1] : null;
    }

    /// <summary>Whether this cell blocks the side towards the neighbour, or the neighbour blocks the side towards this cell.</summary>
    public bool IsHaveObstaclesBetween(TrafficCell nearCell)
    {
        var side = Point.Point2Direction(nearCell.LocalCoordinates - LocalCoordinates);
        return EnumExtended.IsMaskHaveEnum(ObstacleHold, side) || EnumExtended.IsMaskHaveEnum(nearCell.ObstacleHold, side.Invert());
    }

    /// <summary>Whether a portal sits on the side between this cell and the neighbour, on either cell.</summary>
    public bool IsHavePortalBetween(TrafficCell nearCell)
    {
        var side = Point.Point2Direction(nearCell.LocalCoordinates - LocalCoordinates);
        return PortalDictionary.ContainsKey(side) || nearCell.PortalDictionary.ContainsKey(side.Invert());
    }

    /// <summary>A diagnostic text of the cell's flow state.</summary>
    public string Info(bool isUseColor)
    {
        var text = new StringBuilder();
        text.Append(LocalCoordinates.ToString())
            .Append(", Placeholder:").Append(IsHavePlaceholder)
            .Append(", Gravity:").Append(PersonalGravity)
            .Append(", IsFreeForMove:").Append(IsFreeForMovableObjects)
            .Append(", ObstHold:").Append(ObstacleHold)
            .Append(", IsHaveGenerator:").Append(IsHaveGenerator)
            .Append(", IsCapturedByGenerator:").Append(IsCapturedByGenerator);
        if (PortalDictionary.Count > 0)
        {
            text.Append(", [Portals:");
            foreach (var (side, portal) in PortalDictionary)
            {
                text.Append('(').Append(side).Append('-').Append(portal.Object).Append(')');
            }

            text.Append(']');
        }

        if (RoadSegment != null)
        {
            text.Append(", [RoadId:").Append(RoadSegment.RoadId.ToString()).Append(']');
        }

        return text.ToString();
    }

    public bool Equals(TrafficCell? other) => other is not null && LocalCoordinates == other.LocalCoordinates;

    public override bool Equals(object? obj) => obj is TrafficCell other && Equals(other);

    public override int GetHashCode() => PointEqualityComparer.Instance.GetHashCode(LocalCoordinates);

    public override string ToString() => LocalCoordinates.ToString();
}
