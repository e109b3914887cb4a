using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.FieldObjects;
using Vexo.Core;
using Vexo.Core.Collections;

namespace Vexo.Board.Model.Flow;

/// <summary>
/// A maximal straight run of flow cells along one gravity. Pieces move along it one cell per step, leave it at its
/// downstream end into the next road or an entry portal, and enter it from a road above, from exit portals or
/// diagonally. A generator at its top feeds a route that may run through many roads and portals.
/// </summary>
public sealed class RoadSegment
{
    private const int MaxRouteRoads = 1000;

    // Every route walk takes a fresh stamp, so a cell is on the walk's route exactly when it carries the walk's stamp.
    private static long s_routeStamp;

    // The route buffer of the step's generator walks; the flow of one board runs on one thread at a time.
    [ThreadStatic]
    private static List<TrafficCell>? t_route;

    private Guid _roadId;
    private bool _isHavePortalIn;

    // The generator route from the road's first cell as the last walk found it, in walk order, and whether it came
    // back to its start; it stands while the roads stand, since it reads nothing but the roads and their links.
    private readonly List<TrafficCell> _generatorRoute = new();
    private bool _isGeneratorRouteLooped;
    private bool _isGeneratorRouteKnown;
    // Whether the last generator marking found a generator at the road's top.
    private bool _isLastMarking;
    // The cells of the generator route after its first that held generator pool entries at the pool stamp.
    private readonly List<TrafficCell> _routePoolCells = new();
    private long _routePoolStamp = -1;

    /// <summary>The ways pieces enter the road from outside: a feeding road's out source and one source per exit portal.</summary>
    public readonly List<MoveSource> DirectInMoveSource = new();

    /// <summary>The way pieces leave the road: into an entry portal, or from its last cell on along its gravity.</summary>
    // A field, not a property: the step re-aims its portal exit in place.
    public MoveSource DirectOutMoveSource;

    public RoadSegment(Direction roadSegmentGravityDirection, bool isDefaultGravity)
    {
        GravityDirection = roadSegmentGravityDirection;
        IsDefaultGravity = isDefaultGravity;
    }

    /// <summary>The road's cells from the upstream end (index 0) to the downstream end.</summary>
    public List<TrafficCell> TrafficCellsInSegment { get; } = new();

    public Direction GravityDirection { get; private set; }

    /// <summary>An id for diagnostic texts only, made when first asked for.</summary>
    public Guid RoadId => _roadId == Guid.Empty ? _roadId = LocalIds.Next() : _roadId;

    /// <summary>Whether the road's flow leads, directly or through further roads, into an entry portal.</summary>
    public bool IsHavePortalIn
    {
        get => _isHavePortalIn;
        set
        {
            if (_isHavePortalIn != value)
            {
                _isHavePortalIn = value;
                Owner?.NoteMarkChanged();
            }
        }
    }

    /// <summary>The model whose pool handed the road out; null for a road made on its own.</summary>
    internal TrafficModel? Owner { get; set; }

    /// <summary>Whether the road follows the board's gravity.</summary>
    public bool IsDefaultGravity { get; private set; }

    /// <summary>Makes the road as new, for another pass: no cells, no sources, a new id when one is asked for.</summary>
    internal void Reuse(Direction roadSegmentGravityDirection, bool isDefaultGravity)
    {
        TrafficCellsInSegment.Clear();
        DirectInMoveSource.Clear();
        DirectOutMoveSource = default;
        IsHavePortalIn = false;
        _roadId = Guid.Empty;
        _isGeneratorRouteKnown = false;
        _isLastMarking = false;
        _routePoolStamp = -1;
        GravityDirection = roadSegmentGravityDirection;
        IsDefaultGravity = isDefaultGravity;
    }

    /// <summary>Sets the road's in and out sources from its portals and links its last cell to the next road.</summary>
    public void ConnectRoadSegmentToOthers(TrafficModel trafficModel)
    {
        var hasEntryPortal = false;
        foreach (var cell in TrafficCellsInSegment)
        {
            foreach (var (side, portal) in cell.PortalDictionary)
            {
                if (EnumExtended.IsMaskHaveEnum(cell.ObstacleHold, side))
                {
                    continue;
                }

                var source = trafficModel.PortalNavigator.BindPortalGroupToPortal(portal);
                switch (portal.PortalState)
                {
                    case PortalState.DirectFromPortal:
                        DirectInMoveSource.Add(source);
                        break;
                    case PortalState.InPortal:
                        DirectOutMoveSource = source;
                        hasEntryPortal = true;
                        break;
                }
            }
        }

        if (hasEntryPortal || TrafficCellsInSegment.Count == 0)
        {
            return;
        }

        var last = TrafficCellsInSegment[^1];
        var next = trafficModel.GetTrafficCell(last.LocalCoordinates + Point.Direction2Point(GravityDirection));
        if (next == null || !next.HasPlaceholderObject || next.ObstacleHold == Direction.All || next.RoadSegment == null
            || next.RoadSegment.GravityDirection == GravityDirection.Invert())
        {
            // Roads flowing head-on into each other are not linked.
            return;
        }

        DirectOutMoveSource = new MoveSource(last, next);
        if (next.RoadSegment.TrafficCellsInSegment[0] == next)
        {
            next.RoadSegment.DirectInMoveSource.Add(DirectOutMoveSource);
        }
    }

    /// <summary>Whether a straight scan of the road would find no move: it was scanned, and no cell of it has given
    /// its pieces away since, other than to the cell below it within that scan (which the scan then visits), nor
    /// been rebuilt or changed its generator mark since, nor has the cell feeding it from another road. Sources only
    /// lose their pieces within a step, so only a cell emptied anew could take a move; between steps a cell's flow
    /// state changes only in its rebuild. A step with a new registration scans every road.</summary>
    internal bool IsScanSettled { get; private set; }

    /// <summary>A cell of the road gave its pieces away: its next scan may find a move.</summary>
    internal void UnsettleScan() => IsScanSettled = false;

    /// <summary>The cell of the road was rebuilt or changed its generator mark: the road's next scan, and that of the
    /// road the cell feeds as the road's last cell, may find a move.</summary>
    internal void NoteCellChanged(TrafficCell cell)
    {
        IsScanSettled = false;
        if (ReferenceEquals(DirectOutMoveSource.FromTrafficCell, cell))
        {
            DirectOutMoveSource.ToTrafficCell?.RoadSegment?.UnsettleScan();
        }
    }

    /// <summary>Registers this step's straight candidates, picks the portal exit for the step and files the out source.</summary>
    public void DirectMoveRegister(IFieldGrid fieldGrid)
    {
        IsScanSettled = false;
        for (var i = 0; i < TrafficCellsInSegment.Count - 1; i++)
        {
            var cell = TrafficCellsInSegment[i];
            var below = TrafficCellsInSegment[i + 1];
            if (!cell.IsMoveDoneInCurrentTick && below.RoadWeight >= cell.RoadWeight)
            {
                below.AddCandidate(new MoveSource(cell, below));
            }
        }

        DirectOutMoveSource.Reset(fieldGrid);
        DirectOutMoveSource.SetupSourceMoveToDestination();
    }

    /// <summary>The first cell when a generator spawns there and the cell is not wholly blocked; otherwise null.</summary>
    public TrafficCell? GetTopGenerator()
    {
        if (TrafficCellsInSegment.Count == 0)
        {
            return null;
        }

        var first = TrafficCellsInSegment[0];
        return first.IsHaveGenerator && first.ObstacleHold != Direction.All ? first : null;
    }

    /// <summary>
    /// Fills the road's free cells, downstream first, each from its chosen straight or portal source; a cell emptied
    /// by a move is free at once, so one call shifts a whole column by one cell.
    /// </summary>
    public bool PushMove(IFieldGrid fieldGrid)
    {
        var isMoved = false;
        // The road's cells stay as they are through a step.
        var cells = CollectionsMarshal.AsSpan(TrafficCellsInSegment);
        IsScanSettled = true;
        for (var i = cells.Length - 1; i >= 0; i--)
        {
            var cell = cells[i];
            if (!cell.IsFreeForMovableObjects || cell.IsHaveGenerator)
            {
                continue;
            }

            // The cell above is nearly always the only candidate: reading it before the candidates, not through them,
            // lets both reads wait at once.
            var above = i > 0 ? cells[i - 1] : null;
            var isAboveSource = above != null && above.IsCanBeSourceForMove;
            TrafficCell? origin;
            if (cell.TryGetOnlyStraightOrigin(out var only))
            {
                // Most cells have one candidate, the cell above: it moves when it holds unmoved pieces.
                if (!(ReferenceEquals(only, above) ? isAboveSource : only.IsCanBeSourceForMove))
                {
                    continue;
                }

                cell.BlendingIndex++;
                MoveStraight(only, cell, fieldGrid);
                origin = only;
            }
            else
            {
                origin = MoveFromBlendedSource(cell, fieldGrid);
                if (origin == null)
                {
                    continue;
                }
            }

            isMoved = true;
            // The cell above is visited next; any other origin's road has a cell to scan again.
            if (i == 0 || !ReferenceEquals(origin, cells[i - 1]))
            {
                origin.RoadSegment?.UnsettleScan();
            }
        }

        return isMoved;
    }

    // The rarer cell of a scan, with several candidates or a portal one: moves from the source in rotation and answers
    // its origin, or null when no source is live. Kept out of the scan, whose frame stays small.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static TrafficCell? MoveFromBlendedSource(TrafficCell cell, IFieldGrid fieldGrid)
    {
        var source = cell.GetBlendedSourceForMove(fieldGrid);
        var origin = source.FromTrafficCell;
        if (!source.IsMade || source.ToTrafficCell == null || origin == null)
        {
            return null;
        }

        MoveObjects(source, fieldGrid);
        return origin;
    }

    /// <summary>
    /// Takes at most one diagonal piece, into the topmost free cell with a usable diagonal source, and only while the
    /// road's upper end is empty and not on a generator route.
    /// </summary>
    public bool PushDiagonalMove(IFieldGrid fieldGrid, bool isUsePortal)
    {
        foreach (var cell in TrafficCellsInSegment)
        {
            if (cell.IsCapturedByGenerator || !cell.IsFreeForMovableObjects)
            {
                return false;
            }

            if (IsFedStraightInto(cell))
            {
                return false;
            }

            var source = cell.GetBlendedSourceForDiagonalMove(fieldGrid.TrafficModel);
            var origin = source.FromTrafficCell;
            if (source.IsMade && source.ToTrafficCell != null && origin != null
                && (origin.RoadSegment?.IsHavePortalIn != true || isUsePortal))
            {
                MoveObjects(source, fieldGrid);
                origin.RoadSegment?.UnsettleScan();
                return true;
            }
        }

        return false;
    }

    /// <summary>Finds the route of the road's generator and switches off generators further down it; with
    /// <paramref name="isRoadsStanding"/> (the roads and their links are those of the pass before) the route the last
    /// walk found serves again. True when the route's marks would be those of the last call: the roads stand and the
    /// road marks the same known route, or none, again. <see cref="MarkGeneratorRoute"/> makes the marks.
    /// A <paramref name="poolStamp"/> of 0 or more says that only cells with generator pool entries may have a
    /// generator, and which pool counts the cells hold (<see cref="TrafficModel.GeneratorPoolStamp"/>).</summary>
    internal bool SetGeneratorPath(bool isRoadsStanding, long poolStamp)
    {
        var generator = GetTopGenerator();
        var isMarking = generator != null;
        var isSame = isRoadsStanding && isMarking == _isLastMarking && (!isMarking || _isGeneratorRouteKnown);
        _isLastMarking = isMarking;
        if (generator == null)
        {
            return isSame;
        }

        var cells = _generatorRoute;
        if (!isRoadsStanding || !_isGeneratorRouteKnown)
        {
            cells.Clear();
            _isGeneratorRouteLooped = CollectRoute(generator, false, cells);
            _isGeneratorRouteKnown = true;
            _routePoolStamp = -1;
        }

        // Most routes hold no other generator: the walk looks only at the cells that may have one.
        var candidates = cells;
        if (poolStamp >= 0)
        {
            if (_routePoolStamp != poolStamp)
            {
                _routePoolCells.Clear();
                for (var i = 1; i < cells.Count; i++)
                {
                    if (cells[i].GeneratorPoolEntries > 0)
                    {
                        _routePoolCells.Add(cells[i]);
                    }
                }

                _routePoolStamp = poolStamp;
            }

            candidates = _routePoolCells;
        }

        var isLooped = _isGeneratorRouteLooped;
        for (var i = 0; i < candidates.Count; i++)
        {
            var cell = candidates[i];
            if (!ReferenceEquals(cell, generator) && cell.IsHaveGenerator)
            {
                cell.IsHaveGenerator = isLooped;
            }
        }

        return isSame;
    }

    /// <summary>After <see cref="SetGeneratorPath"/> found a generator: marks its route and adds the route positions
    /// to the weights.</summary>
    internal void MarkGeneratorRoute()
    {
        if (!_isLastMarking)
        {
            return;
        }

        var cells = _generatorRoute;
        for (var i = 0; i < cells.Count; i++)
        {
            var cell = cells[i];
            cell.IsCapturedByGenerator = true;
            cell.RoadWeight += i + 1;
        }
    }

    /// <summary>The route of the road's generator as this pass marked it, when the roads and their links stand
    /// (no portal re-aims an exit within the step, so the step's walk would find the same cells); otherwise null.</summary>
    internal List<TrafficCell>? StandingGeneratorRoute(bool isRoadsStanding) =>
        isRoadsStanding && _isGeneratorRouteKnown && _generatorRoute.Count > 0 ? _generatorRoute : null;

    /// <summary>Marks every road that flows straight into this one as leading into an entry portal.</summary>
    public void SetPortalPath()
    {
        foreach (var source in DirectInMoveSource)
        {
            if (source.IsPortalSource)
            {
                continue;
            }

            var road = source.FromTrafficCell?.RoadSegment;
            if (road != null && !road.IsHavePortalIn)
            {
                road.IsHavePortalIn = true;
                road.SetPortalPath();
            }
        }
    }

    /// <summary>Pieces standing in a road no generator feeds switch off the generators downstream of them.</summary>
    public void SetGeneratorPathBySegmentsWithObjects()
    {
        TrafficCell? start = null;
        foreach (var cell in TrafficCellsInSegment)
        {
            if (cell.IsCapturedByGenerator)
            {
                return;
            }

            if (cell.HasMovers)
            {
                start = cell;
                break;
            }
        }

        if (start == null)
        {
            return;
        }

        var route = RouteBuffer();
        CollectRoute(start, true, route);
        foreach (var cell in route)
        {
            if (!ReferenceEquals(cell, start))
            {
                cell.IsHaveGenerator = false;
            }
        }

        route.Clear();
    }

    /// <summary>
    /// Walks the flow from <paramref name="topGenerator"/> down its roads, branching at portal groups into every exit
    /// on a road, and records the cells in <paramref name="route"/>. With <paramref name="isSnapping"/> the walk stops
    /// where a road flows into the middle of another. Answers whether the walk came back to its start cell.
    /// </summary>
    public static bool CollectRoute(TrafficCell topGenerator, bool isSnapping, BranchedList<TrafficCell> route)
    {
        var sink = new BranchedRoute(route);
        return WalkRoute(topGenerator, isSnapping, ref sink);
    }

    /// <summary>
    /// The same walk recorded flat, in the order the cells are met, after the list's current content. Every cell of
    /// one board's map stands for its own coordinates, so a cell is known to be on the route by a stamp.
    /// </summary>
    internal static bool CollectRoute(TrafficCell topGenerator, bool isSnapping, List<TrafficCell> route)
    {
        var sink = new StampedRoute(route, Interlocked.Increment(ref s_routeStamp));
        return WalkRoute(topGenerator, isSnapping, ref sink);
    }

    /// <summary>An empty list for one generator walk at a time (emptied here too, in case a walk threw).</summary>
    internal static List<TrafficCell> RouteBuffer()
    {
        var route = t_route ??= new List<TrafficCell>();
        route.Clear();
        return route;
    }

    private static bool WalkRoute<TRoute>(TrafficCell topGenerator, bool isSnapping, ref TRoute route)
        where TRoute : struct, IRoute
    {
        var roadsLeft = MaxRouteRoads;
        var current = topGenerator;
        while (current?.RoadSegment is { } road)
        {
            var cells = road.TrafficCellsInSegment;
            for (var i = cells.IndexOf(current); i >= 0 && i < cells.Count; i++)
            {
                var cell = cells[i];
                if (route.Contains(cell))
                {
                    return cell.Equals(topGenerator);
                }

                route.Add(cell);
            }

            var outSource = road.DirectOutMoveSource;
            current = null;
            if (outSource.IsPortalSource)
            {
                foreach (var exitCell in outSource.GetAllAvailablePortalsDestinations())
                {
                    if (route.Contains(exitCell))
                    {
                        continue;
                    }

                    route.OpenBranch();
                    WalkRoute(exitCell, isSnapping, ref route);
                    route.CloseBranch();
                }
            }
            else if (outSource.IsMade && outSource.ToTrafficCell != null && outSource.FromTrafficCell != null)
            {
                var nextRoad = outSource.ToTrafficCell.RoadSegment;
                if (isSnapping && (nextRoad == null || !nextRoad.DirectInMoveSource.Contains(outSource)))
                {
                    return false;
                }

                current = outSource.ToTrafficCell;
            }

            roadsLeft--;
            if (roadsLeft == 0)
            {
                throw new InvalidOperationException("Infinity while");
            }
        }

        return false;
    }

    /// <summary>
    /// Moves every falling piece of the source's origin cell to its destination, logging a Move per piece for a
    /// straight or diagonal move, or a Portal and two Syncs (both portal objects) in one new group per piece for a
    /// portal move. The destination is then marked, and the two cells exchange their piece lists.
    /// </summary>
    public static void MoveObjects(MoveSource blendedSource, IFieldGrid fieldGridModel)
    {
        // Callers move only sources with both cells.
        var origin = blendedSource.FromTrafficCell!;
        var destination = blendedSource.ToTrafficCell!;
        if (!blendedSource.IsPortalSource)
        {
            MoveStraight(origin, destination, fieldGridModel);
            return;
        }

        MoveThroughPortal(blendedSource, origin, destination, fieldGridModel);
        destination.IsMoveDoneInCurrentTick = true;
        (origin.ObjectsForMove, destination.ObjectsForMove) = (destination.ObjectsForMove, origin.ObjectsForMove);
    }

    // A straight or diagonal move of MoveObjects.
    private static void MoveStraight(TrafficCell origin, TrafficCell destination, IFieldGrid fieldGridModel)
    {
        if (TrafficCell.IsMoveKeepingReads(origin, destination))
        {
            MovePlainPieces(origin, destination, fieldGridModel);
            return;
        }

        MoveEachPiece(origin, destination, fieldGridModel);
    }

    // A move whose cells read again afterwards; rare in a step, so kept out of the scan.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void MoveEachPiece(TrafficCell origin, TrafficCell destination, IFieldGrid fieldGridModel)
    {
        foreach (var fieldObject in origin.ObjectsForMove)
        {
            MoveStraight(fieldObject, destination, fieldGridModel);
        }

        destination.IsMoveDoneInCurrentTick = true;
        (origin.ObjectsForMove, destination.ObjectsForMove) = (destination.ObjectsForMove, origin.ObjectsForMove);
    }

    // The reads are kept only over plain pieces, whose cells the move refiles directly.
    private static void MovePlainPieces(TrafficCell origin, TrafficCell destination, IFieldGrid fieldGridModel)
    {
        // Moving a piece leaves the cells' piece lists alone.
        var pieces = origin.ObjectsForMove;
        for (var i = 0; i < pieces.Count; i++)
        {
            var fieldObject = pieces[i];
            if (!FieldGridControl.TryMovePlainPiece(fieldGridModel, fieldObject, origin, destination))
            {
                MoveStraight(fieldObject, destination, fieldGridModel);
            }
        }

        TrafficCell.FinishPlainMove(fieldGridModel, origin, destination);
    }

    private static void MoveStraight(IFieldObject fieldObject, TrafficCell destination, IFieldGrid fieldGridModel)
    {
        var changeData = new ChangeData(fieldObject.InfoParameters.Id, null, null, default);
        FieldGridControl.MoveFieldObject(fieldGridModel, fieldObject, destination.LocalCoordinates, changeData, true);
        SetMoving(fieldObject, fieldGridModel);
    }

    private static void MoveThroughPortal(MoveSource blendedSource, TrafficCell origin, TrafficCell destination, IFieldGrid fieldGridModel)
    {
        // A portal source with both cells has both portals.
        var entry = blendedSource.PortalFrom!;
        var exit = blendedSource.PortalTo!;
        foreach (var fieldObject in origin.ObjectsForMove)
        {
            var id = fieldObject.InfoParameters.Id;
            exit.SetPassedObjects(id);
            var group = SyncGroup.Make(EffectEnum.PortalMove, ObjectColor.Uncertain);
            var changeData = new ChangeData(id, group, null, default);
            FieldGridControl.MoveFieldObjectByPortal(
                fieldGridModel, fieldObject, destination.LocalCoordinates, entry.Direction, exit.Direction.Invert(), changeData);
            group.AddId(entry.Object.InfoParameters.Id);
            group.AddId(exit.Object.InfoParameters.Id);
            FieldGridControl.SyncFieldObject(fieldGridModel, entry.Object, changeData);
            FieldGridControl.SyncFieldObject(fieldGridModel, exit.Object, changeData);
            SetMoving(fieldObject, fieldGridModel);
        }
    }

    // A piece that moved already in this step is already filed as moving. Only falling pieces are moved, and every
    // one of them has a movable part.
    private static void SetMoving(IFieldObject fieldObject, IFieldGrid fieldGridModel)
    {
        var moveable = fieldObject.MoveableParameters!;
        if (!moveable.IsMoveDone)
        {
            FieldGridControl.SetMotionFlag(fieldGridModel, fieldObject, moveable, true);
        }
    }

    /// <summary>A diagnostic text of the road's extent and sources.</summary>
    public string Info(bool isUseColor)
    {
        var text = new StringBuilder("[RoadId: ").Append(RoadId.ToString());
        if (TrafficCellsInSegment.Count > 1)
        {
            text.Append(", From: ").Append(TrafficCellsInSegment[0].LocalCoordinates.ToString())
                .Append(", To: ").Append(TrafficCellsInSegment[^1].LocalCoordinates.ToString());
        }
        else if (TrafficCellsInSegment.Count == 1)
        {
            text.Append(", Single: ").Append(TrafficCellsInSegment[0].LocalCoordinates.ToString());
        }

        if (DirectInMoveSource.Count > 0)
        {
            text.Append(", In: ");
            for (var i = 0; i < DirectInMoveSource.Count; i++)
            {
                if (i > 0)
                {
                    text.Append(',');
                }

                text.Append(DirectInMoveSource[i].Info(false, true));
            }
        }

        if (DirectOutMoveSource.IsExist)
        {
            text.Append(", Out: ").Append(DirectOutMoveSource.Info(false, false));
        }

        return text.ToString();
    }

    // A road fed straight from another road takes no diagonal pieces into that cell.
    private bool IsFedStraightInto(TrafficCell cell)
    {
        foreach (var source in DirectInMoveSource)
        {
            if (!source.IsPortalSource && source.ToTrafficCell != null && source.ToTrafficCell.Equals(cell))
            {
                return true;
            }
        }

        return false;
    }

    private interface IRoute
    {
        bool Contains(TrafficCell cell);

        void Add(TrafficCell cell);

        void OpenBranch();

        void CloseBranch();
    }

    private readonly struct BranchedRoute(BranchedList<TrafficCell> list) : IRoute
    {
        public bool Contains(TrafficCell cell) => list.Contains(cell);

        public void Add(TrafficCell cell) => list.Add(cell);

        public void OpenBranch() => list.OpenBranch();

        public void CloseBranch() => list.CloseBranch();
    }

    private readonly struct StampedRoute(List<TrafficCell> list, long stamp) : IRoute
    {
        public bool Contains(TrafficCell cell) => cell.RouteStamp == stamp;

        public void Add(TrafficCell cell)
        {
            cell.RouteStamp = stamp;
            list.Add(cell);
        }

        public void OpenBranch()
        {
        }

        public void CloseBranch()
        {
        }
    }

}
