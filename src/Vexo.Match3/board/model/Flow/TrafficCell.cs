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
public sealed partial class TrafficCell : IEquatable<TrafficCell>
{
    // The step's candidate buffer for GetBlendedSourceForMove; the flow of one board runs on one thread at a time.
    [ThreadStatic]
    private static List<MoveSource>? t_activeSources;

    private bool _isHavePlaceholder;
    private bool _isFreeForMovableObjects = true;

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

    /// <summary>Whether the cell lies on a generator's route.</summary>
    public bool IsCapturedByGenerator { get; set; }

    /// <summary>Whether a generator would spawn here.</summary>
    public bool IsHaveGenerator { get; set; }

    /// <summary>Whether a piece has moved into the cell in the current step.</summary>
    public bool IsMoveDoneInCurrentTick { get; set; }

    /// <summary>The board cell, equal to the cell's place in the traffic map.</summary>
    public Point LocalCoordinates { get; }

    /// <summary>The sources registered for the current step, in registration order.</summary>
    public List<MoveSource> MoveFromCandidates { get; } = new();

    /// <summary>The cell's falling objects, moved together as one group.</summary>
    public List<IFieldObject> ObjectsForMove { get; set; } = new();

    /// <summary>The sides its objects block; <c>All</c> is the whole cell.</summary>
    public Direction ObstacleHold { get; set; }

    /// <summary>The gravity of the cell's placeholder; <c>Center</c> when the cell follows the board's gravity.</summary>
    public Direction PersonalGravity { get; set; }

    /// <summary>The cell's portals by the side they sit on, in insertion order.</summary>
    public OrderedDictionary<Direction, Portal> PortalDictionary { get; private set; } = new();

    /// <summary>The road the cell belongs to.</summary>
    public RoadSegment? RoadSegment { get; set; }

    /// <summary>The sum of the cell's positions (from 1) in every generator route through it; 0 on no route.</summary>
    public int RoadWeight { get; set; }

    /// <summary>The entries of the generator pools of the cell's objects, as the last rebuild counted them.</summary>
    internal int GeneratorPoolEntries { get; private set; }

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
        _isFreeForMovableObjects && ObjectsForMove.Count == 0 && _isHavePlaceholder && ObstacleHold != Direction.All;

    public bool IsHaveCustomGravity => _isHavePlaceholder && PersonalGravity != Direction.Center;

    public bool IsCanBeSourceForMove => ObjectsForMove.Count > 0 && !IsMoveDoneInCurrentTick;

    /// <summary>Clears the flow state of the last pass; the rotation counter, the generator mark and the portals stay.</summary>
    public void SetDefaultParameters()
    {
        _isFreeForMovableObjects = true;
        IsCapturedByGenerator = false;
        _isHavePlaceholder = false;
        IsMoveDoneInCurrentTick = false;
        ObstacleHold = Direction.Center;
        PersonalGravity = Direction.Center;
        Empty(MoveFromCandidates);
        Empty(ObjectsForMove);
        RoadSegment = null;
        RoadWeight = 0;
    }

    /// <summary>Rebuilds the cell from the objects standing on it.</summary>
    public void UpdateState(IMatch3LogicData match3LogicData) =>
        UpdateState(match3LogicData, match3LogicData.FieldUpdateSettings.MoveGravityDirection);

    /// <summary>As <see cref="UpdateState(IMatch3LogicData)"/>, with the board's gravity of the pass.</summary>
    internal void UpdateState(IMatch3LogicData match3LogicData, Direction boardGravity)
    {
        var fieldGrid = match3LogicData.FieldGridModel;
        if (IsReadKept(fieldGrid.TrafficModel, boardGravity))
        {
            UpdateFromKeptRead(fieldGrid);
            return;
        }

        var objects = FiledObjects(fieldGrid) ?? fieldGrid.EmptyFieldObjectsList;
        SetDefaultParameters();
        // Grabbers, portals and blockers on a path read more than the cell's filing and its objects' kinds.
        var isKeepable = true;

        IFieldObject? placeholder = null;
        for (var i = 0; i < objects.Count; i++)
        {
            if (objects[i].StateParameters.IsPlaceholder.Current)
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
        for (var i = 0; i < objects.Count; i++)
        {
            var fieldObject = objects[i];
            generatorEntries += fieldObject.GeneratorParameters?.SpamTypes?.Length ?? 0;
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

        GeneratorPoolEntries = generatorEntries;

        // A cell that had no portals and has none keeps its empty map.
        PortalDictionary = portals ?? (previousPortals.Count == 0 ? previousPortals : new OrderedDictionary<Direction, Portal>());
        KeepRead(fieldGrid.TrafficModel, boardGravity, isKeepable);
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

    /// <summary>
    /// The two diagonal neighbours on the downstream (<paramref name="isDirectionOut"/>) or upstream side of the cell,
    /// the one on the right hand of an observer looking along the road's gravity first.
    /// </summary>
    public List<Point> GetDiagonalsByGravity(bool isDirectionOut)
    {
        var result = new List<Point>(2);
        if (RoadSegment != null && TryGetDiagonals(RoadSegment.GravityDirection, isDirectionOut, out var first, out var second))
        {
            result.Add(first);
            result.Add(second);
        }

        return result;
    }

    /// <summary>The upstream diagonal neighbours that can slide a piece into this cell now, forward along their own road.</summary>
    public List<Point> GetAvailableDiagonalDirections(TrafficModel trafficModel)
    {
        var result = GetDiagonalsByGravity(false);
        for (var i = result.Count - 1; i >= 0; i--)
        {
            if (!IsDiagonalSourceAvailable(trafficModel, result[i]))
            {
                result.RemoveAt(i);
            }
        }

        return result;
    }

    /// <summary>The source of this step's straight or portal move into the cell, in rotation; a default value when none is live.</summary>
    public MoveSource GetBlendedSourceForMove(IFieldGrid fieldGrid)
    {
        if (MoveFromCandidates.Count == 0)
        {
            return default;
        }

        var active = t_activeSources ??= new List<MoveSource>();
        active.Clear();
        foreach (var candidate in MoveFromCandidates)
        {
            var source = candidate;
            var entry = source.PortalFrom;
            if (source.IsPortalSource && entry != null
                && (!source.IsExist || source.PortalTo == null || source.PortalTo.Location == null || entry.Location == null))
            {
                // The exit chosen at registration is gone; ask the group again.
                source.SetPortalTo(source.PortalGroup!.GetPortalDestination(entry, fieldGrid));
            }

            if (source.IsSourceActiveForMove())
            {
                active.Add(source);
            }
        }

        if (active.Count == 0)
        {
            return default;
        }

        var chosen = active[BlendingIndex % active.Count];
        BlendingIndex++;
        active.Clear();
        return chosen;
    }

    /// <summary>The source of a diagonal slide into the cell, in rotation; a default value when none is available.</summary>
    public MoveSource GetBlendedSourceForDiagonalMove(TrafficModel trafficModel)
    {
        // The points and the order of GetAvailableDiagonalDirections, without its lists.
        if (RoadSegment == null || !TryGetDiagonals(RoadSegment.GravityDirection, false, out var first, out var second))
        {
            return default;
        }

        var isFirst = IsDiagonalSourceAvailable(trafficModel, first);
        var isSecond = IsDiagonalSourceAvailable(trafficModel, second);
        var count = (isFirst ? 1 : 0) + (isSecond ? 1 : 0);
        if (count == 0)
        {
            return default;
        }

        var point = isFirst && (!isSecond || BlendingIndex % count == 0) ? first : second;
        BlendingIndex++;
        // The point passed the availability tests, so its cell exists.
        return new MoveSource(trafficModel.GetTrafficCell(point)!, this);
    }

    // The two diagonal neighbours for a road of this gravity, right hand first; none for a gravity that is not one side.
    private bool TryGetDiagonals(Direction gravity, bool isDirectionOut, out Point first, out Point second)
    {
        var side = isDirectionOut ? gravity : gravity.Invert();
        var basePoint = LocalCoordinates + Point.Direction2Point(side);
        switch (gravity)
        {
            case Direction.Down:
                first = basePoint + Point.Left;
                second = basePoint + Point.Right;
                return true;
            case Direction.Up:
                first = basePoint + Point.Right;
                second = basePoint + Point.Left;
                return true;
            case Direction.Left:
                first = basePoint + Point.Up;
                second = basePoint + Point.Down;
                return true;
            case Direction.Right:
                first = basePoint + Point.Down;
                second = basePoint + Point.Up;
                return true;
            default:
                first = default;
                second = default;
                return false;
        }
    }

    // Whether the neighbour at the point holds unmoved pieces that its own road carries towards this cell.
    private bool IsDiagonalSourceAvailable(TrafficModel trafficModel, Point point)
    {
        var neighbour = trafficModel.GetTrafficCell(point);
        return neighbour != null
            && neighbour._isHavePlaceholder
            && neighbour.ObstacleHold != Direction.All
            && neighbour.ObjectsForMove.Count > 0
            && !neighbour.IsMoveDoneInCurrentTick
            && neighbour.RoadSegment != null
            && EnumExtended.IsMaskHaveEnum(
                Point.Point2Direction(LocalCoordinates - neighbour.LocalCoordinates), neighbour.RoadSegment.GravityDirection);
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
