using Rader3Iduriviru.GameEnum;
using Vexo.Core;

namespace Vexo.Board.Model.Flow;

/// <summary>
/// The board's flow model: the grid of flow cells, the roads, the portal groups and the custom gravity paths.
/// The map's cell at board coordinates (x, y) sits at array index (x − <see cref="Origin"/>.x, y − <see cref="Origin"/>.y);
/// the origin is (0, 0) unless a board reaches below zero, so for every ordinary board the index is the cell itself.
/// </summary>
public sealed class TrafficModel
{
    private TrafficCell[,]? _trafficMap;
    private TrafficCell[] _cellsInRowOrder = [];
    // One bit per cell in row order, set for every cell that is not settled (a settled cell may have its bit set too).
    private ulong[] _unsettled = [];
    // One bit per cell in row order, set for every cell with generator pool entries as its last rebuild counted them.
    private ulong[] _generators = [];
    // One bit per cell in row order, set for a settled cell whose generator mark is the answer it keeps.
    private ulong[] _quietGenerators = [];
    // Whether the bits stand for the cells as the last rebuild left them, for this objects stamp and gravity.
    private bool _isSettleKnown;
    private long _settleStamp;
    private Direction _settleGravity;
    private Direction[,]? _lastGravityMap;
    private readonly Dictionary<Point, Point[]> _customGravityPath = new(PointEqualityComparer.Instance);

    // Roads made by earlier passes, handed out again when a pass rebuilds its roads from freshly cleared cells.
    private readonly List<RoadSegment> _roadPool = new();
    private int _roadsTaken;

    // Whether the roads in the list were built by a pass from the cells' recorded layouts, for this gravity.
    private bool _isRoadsKept;
    private Direction _roadsGravity;

    // Whether the last marking of the standing roads was idle, at the marks stamp and pool stamp it ran at.
    private bool _isMarkingKept;
    private long _keptMarksStamp;
    private long _keptMarkingPoolStamp;

    /// <summary>Whether the traffic map has been set up for the current board.</summary>
    public bool IsInit { get; set; }

    /// <summary>The board's portal groups; made with the model and never replaced.</summary>
    public PortalNavigator PortalNavigator { get; } = new();

    /// <summary>The path steps of every board object that moves along a path, by object id; kept by the board mutations.</summary>
    public Dictionary<Guid, Point[]> CustomPathDictionary { get; } = new();

    /// <summary>The board's roads in processing order.</summary>
    public List<RoadSegment> RoadSegmentsList { get; } = new();

    /// <summary>The number of columns of the traffic map.</summary>
    public int Width { get; private set; }

    /// <summary>The number of rows of the traffic map.</summary>
    public int Height { get; private set; }

    /// <summary>The board cell held at array index (0, 0): (0, 0), or lower where a board reaches below zero.</summary>
    public Point Origin { get; private set; }

    /// <summary>The cell array, indexed [column, row] from <see cref="Origin"/>; writing it sets the extent.</summary>
    public TrafficCell[,]? TrafficMap
    {
        get => _trafficMap;
        set => SetTrafficMap(value, Point.Zero);
    }

    /// <summary>The map's cells row by row from the bottom, each row from the left, as they stood when the map was set.</summary>
    internal ReadOnlySpan<TrafficCell> CellsInRowOrder => _cellsInRowOrder;

    public bool IsInRange(int x, int y)
    {
        var column = unchecked((long)x - Origin.x);
        var row = unchecked((long)y - Origin.y);
        return column >= 0 && column < Width && row >= 0 && row < Height;
    }

    public bool IsInRange(Point point) => IsInRange(point.x, point.y);

    /// <summary>The cell at the board coordinates, or null outside the map.</summary>
    public TrafficCell? GetTrafficCell(int x, int y) =>
        _trafficMap != null && IsInRange(x, y) ? _trafficMap[x - Origin.x, y - Origin.y] : null;

    public TrafficCell? GetTrafficCell(Point point) => GetTrafficCell(point.x, point.y);

    /// <summary>Each cell's own gravity (<c>Center</c> where it follows the board's), indexed like the map. The same
    /// array is answered again while nothing in it changed, so callers only read it.</summary>
    public Direction[,] GetGravityMap()
    {
        if (_trafficMap == null)
        {
            return new Direction[Width, Height];
        }

        if (_lastGravityMap is { } last && last.GetLength(0) == Width && last.GetLength(1) == Height && IsGravityMap(last))
        {
            return last;
        }

        var map = new Direction[Width, Height];
        for (var x = 0; x < Width; x++)
        {
            for (var y = 0; y < Height; y++)
            {
                map[x, y] = _trafficMap[x, y].PersonalGravity;
            }
        }

        _lastGravityMap = map;
        return map;
    }

    private bool IsGravityMap(Direction[,] map)
    {
        for (var x = 0; x < Width; x++)
        {
            for (var y = 0; y < Height; y++)
            {
                if (map[x, y] != _trafficMap![x, y].PersonalGravity)
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>
    /// The paths of the cells with a gravity of their own, one per cell that no neighbour flows into; a path that has
    /// not changed since the last call is returned as the same array.
    /// </summary>
    public List<Point[]> GetCustomGravityPath()
    {
        var result = new List<Point[]>();
        if (_trafficMap == null)
        {
            return result;
        }

        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var cell = _trafficMap[x, y];
                var coordinates = cell.LocalCoordinates;
                if (!cell.IsHaveCustomGravity || FilterByNearTrafficCells(Point.Direction2Point(cell.PersonalGravity), cell))
                {
                    _customGravityPath.Remove(coordinates);
                    continue;
                }

                var hasOld = _customGravityPath.TryGetValue(coordinates, out var oldPath);
                var path = CollectRoute(cell, oldPath);
                if (!hasOld || !ReferenceEquals(path, oldPath))
                {
                    _customGravityPath[coordinates] = path;
                }

                result.Add(path);
            }
        }

        return result;
    }

    /// <summary>Moves on whenever objects anywhere may have changed in a way the cells read and the cells holding
    /// them cannot be told apart, or the board was emptied: every cell then reads its objects again.</summary>
    internal long ObjectsStamp { get; private set; }

    /// <summary>Whether an object changed its shape in place since the board was last emptied, so that it may be
    /// filed in cells its shape does not cover.</summary>
    internal bool IsFilingApartFromShapes { get; private set; }

    /// <summary>Objects may have changed in a way the cells read; see <see cref="ObjectsStamp"/>.</summary>
    internal void NoteObjectsChanged() => ObjectsStamp++;

    internal void NoteFilingApartFromShapes() => IsFilingApartFromShapes = true;

    /// <summary>Moves on when the board is emptied, which drops the cell map's lists: a cell's list found before
    /// stands while this has not moved (the map only ever adds lists otherwise).</summary>
    internal long FilingGeneration { get; private set; }

    /// <summary>The board was emptied: every cell reads again, and no object is filed any more.</summary>
    internal void NoteBoardEmptied()
    {
        NoteObjectsChanged();
        IsFilingApartFromShapes = false;
        FilingGeneration++;
    }

    /// <summary>Whether the cells' move candidates are those this step's registration would make: the last
    /// registration came right after a rebuild, and the roads, their links and the generator marks (all it reads)
    /// are as they were then. Set by each rebuild, used by the step that follows it.</summary>
    internal bool IsRegistrationKept { get; private set; }

    // Whether the cells' candidates are exactly one registration, made by the step right after a rebuild.
    private bool _hasCleanRegistration;
    private bool _isRebuiltSinceStep;

    /// <summary>After a rebuild: keeps the candidates when the marks are the last pass's and they are one clean
    /// registration; otherwise drops every cell's candidates for the step to register anew.</summary>
    internal void KeepOrForgetRegistration(bool isMarksKept)
    {
        _isRebuiltSinceStep = true;
        IsRegistrationKept = isMarksKept && _hasCleanRegistration;
        if (IsRegistrationKept)
        {
            return;
        }

        _hasCleanRegistration = false;
        if (_trafficMap != null)
        {
            foreach (var cell in _trafficMap)
            {
                cell.ForgetCandidates();
            }
        }
    }

    /// <summary>A step has registered its candidates (or kept them); without a rebuild before it, they were added to
    /// the last step's.</summary>
    internal void NoteStepRegistered()
    {
        _hasCleanRegistration = _isRebuiltSinceStep;
        _isRebuiltSinceStep = false;
        IsRegistrationKept = false;
    }

    /// <summary>Candidates were filed or dropped apart from the step's registration.</summary>
    internal void NoteCandidatesChanged() => _hasCleanRegistration = false;

    /// <summary>Forgets the roads and paths for the next board; the cell array and the portal groups stay.</summary>
    public void Reset()
    {
        IsInit = false;
        _isSettleKnown = false;
        _isMarkingKept = false;
        ForgetRegistration();
        NoteObjectsChanged();
        _isRoadsKept = false;
        RoadSegmentsList.Clear();
        CustomPathDictionary.Clear();
        _customGravityPath.Clear();
    }

    /// <summary>Starts handing out the pooled roads from the first again.</summary>
    internal void ReleaseRoads()
    {
        _roadsTaken = 0;
        _isRoadsKept = false;
        _isMarkingKept = false;
    }

    /// <summary>Whether the roads were built by a pass for this gravity and still stand for the cells' recorded layouts.</summary>
    internal bool IsRoadsKeptFor(Direction gravity) => _isRoadsKept && _roadsGravity == gravity;

    /// <summary>Whether the roads the last pass built or restored stand for the cells' recorded layouts.</summary>
    internal bool IsRoadsKept => _isRoadsKept;

    /// <summary>Marks the roads just built from the cells as standing for this gravity.</summary>
    internal void KeepRoads(Direction gravity)
    {
        _isRoadsKept = true;
        _roadsGravity = gravity;
    }

    /// <summary>Forgets that the roads stand for the cells' layouts (roads built some other way).</summary>
    internal void DropKeptRoads()
    {
        _isRoadsKept = false;
        _isMarkingKept = false;
    }

    /// <summary>Moves on whenever a cell's generator mark, or a road's portal mark, changes.</summary>
    internal long MarksStamp { get; private set; }

    internal void NoteMarkChanged() => MarksStamp++;

    /// <summary>The generator mark of the cell at the place in row order changed: it no longer stands for the answer
    /// the cell keeps.</summary>
    internal void NoteMarkChanged(int rowIndex)
    {
        MarksStamp++;
        _quietGenerators[rowIndex >> 6] &= ~(1UL << rowIndex);
    }

    /// <summary>Whether marking the standing roads again would change no mark and find every road's marks those of
    /// the pass before: the last marking did so, every road's first cell lay on a generator route (so standing
    /// pieces switched nothing off) and no road led into a portal, and no mark and no pool count changed since.</summary>
    internal bool IsMarkingKept(long poolStamp) =>
        _isMarkingKept && _keptMarksStamp == MarksStamp && _keptMarkingPoolStamp == poolStamp;

    /// <summary>A marking of the standing roads changed nothing, every road's first cell lies on a generator route and
    /// no road leads into a portal; see <see cref="IsMarkingKept"/>.</summary>
    internal void KeepMarking(long poolStamp)
    {
        _isMarkingKept = true;
        _keptMarksStamp = MarksStamp;
        _keptMarkingPoolStamp = poolStamp;
    }

    internal void DropKeptMarking() => _isMarkingKept = false;

    /// <summary>Whether the kept marking still stands as it was made: then every road's first cell lies on a
    /// generator route, and no road leaves through a portal or leads into one (see <see cref="KeepMarking"/>), so a
    /// step's diagonal and portal rounds would find nothing. The marks are all that changes those while the roads
    /// stand, and a marking that may change the routes first drops the kept one.</summary>
    internal bool IsKeptMarkingStanding => _isMarkingKept && _keptMarksStamp == MarksStamp;

    /// <summary>A road as new: a pooled one when there is one left, else a new one that joins the pool.</summary>
    internal RoadSegment TakeRoad(Direction gravityDirection, bool isDefaultGravity)
    {
        if (_roadsTaken < _roadPool.Count)
        {
            var road = _roadPool[_roadsTaken++];
            road.Reuse(gravityDirection, isDefaultGravity);
            return road;
        }

        var made = new RoadSegment(gravityDirection, isDefaultGravity) { Owner = this };
        _roadPool.Add(made);
        _roadsTaken++;
        return made;
    }

    internal void SetTrafficMap(TrafficCell[,]? map, Point origin)
    {
        _isRoadsKept = false;
        _isMarkingKept = false;
        _isSettleKnown = false;
        GeneratorPoolStamp++;
        ForgetRegistration();
        _trafficMap = map;
        Origin = map == null ? Point.Zero : origin;
        Width = map?.GetLength(0) ?? 0;
        Height = map?.GetLength(1) ?? 0;
        foreach (var old in _cellsInRowOrder)
        {
            old?.Place(null, 0);
        }

        var cells = _cellsInRowOrder.Length == Width * Height ? _cellsInRowOrder : new TrafficCell[Width * Height];
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var index = (y * Width) + x;
                cells[index] = map![x, y];
                cells[index]?.Place(this, index);
            }
        }

        _cellsInRowOrder = cells;
        var words = (cells.Length + 63) / 64;
        _unsettled = _unsettled.Length == words ? _unsettled : new ulong[words];
        _generators = _generators.Length == words ? _generators : new ulong[words];
        _quietGenerators = _quietGenerators.Length == words ? _quietGenerators : new ulong[words];
        Array.Clear(_unsettled);
        Array.Clear(_generators);
        Array.Clear(_quietGenerators);
    }

    /// <summary>Whether the cells' settled marks and the bits of the unsettled ones hold for a rebuild at this gravity:
    /// the last rebuild recorded them and no object changed since in a way every cell must read again.</summary>
    internal bool IsSettleKnownFor(Direction gravity) =>
        _isSettleKnown && _settleStamp == ObjectsStamp && _settleGravity == gravity;

    /// <summary>The bits of the cells a rebuild that skips settled cells rebuilds, one per cell in row order.</summary>
    internal Span<ulong> UnsettledCells => _unsettled;

    /// <summary>The bits of the cells whose generators such a rebuild asks, one per cell in row order.</summary>
    internal Span<ulong> GeneratorCells => _generators;

    /// <summary>The bits of the generator cells a generation that keeps single-entry answers need not ask: settled, and
    /// marked with the answer they keep, so a visit would change nothing.</summary>
    internal Span<ulong> QuietGeneratorCells => _quietGenerators;

    /// <summary>After a rebuild of every cell: the bits are those of the cells it left unsettled and of the generators.</summary>
    internal void RecordSettled(Direction gravity)
    {
        Array.Clear(_unsettled);
        Array.Clear(_generators);
        Array.Clear(_quietGenerators);
        var cells = _cellsInRowOrder;
        for (var i = 0; i < cells.Length; i++)
        {
            RecordCell(cells[i], i);
        }

        KeepSettled(gravity);
    }

    /// <summary>The cell at the place in row order was just rebuilt (or passed over): its bits follow it.</summary>
    internal void RecordCell(TrafficCell cell, int rowIndex)
    {
        var bit = 1UL << rowIndex;
        ref var unsettled = ref _unsettled[rowIndex >> 6];
        unsettled = cell.IsSettled ? unsettled & ~bit : unsettled | bit;
        ref var generators = ref _generators[rowIndex >> 6];
        generators = cell.GeneratorPoolEntries > 0 ? generators | bit : generators & ~bit;
        ref var quiet = ref _quietGenerators[rowIndex >> 6];
        quiet = cell.IsSettled && cell.IsGeneratorAnswerKept && cell.IsHaveGenerator == cell.KeptGeneratorAnswer ? quiet | bit : quiet & ~bit;
    }

    /// <summary>After a rebuild that kept the bits up to date: they hold for the stamp and gravity it ran at.</summary>
    internal void KeepSettled(Direction gravity)
    {
        _isSettleKnown = true;
        _settleStamp = ObjectsStamp;
        _settleGravity = gravity;
    }

    /// <summary>Changes whenever a cell of the map counts other generator pool entries, or the map is set.</summary>
    internal long GeneratorPoolStamp { get; private set; }

    internal void NoteGeneratorPoolChanged() => GeneratorPoolStamp++;

    /// <summary>The cell at the place in row order is no longer settled.</summary>
    internal void NoteUnsettled(int rowIndex) => _unsettled[rowIndex >> 6] |= 1UL << rowIndex;

    private void ForgetRegistration()
    {
        _hasCleanRegistration = false;
        IsRegistrationKept = false;
    }

    // Whether a neighbour (other than the one the cell flows to) flows into the cell by its own gravity.
    private bool FilterByNearTrafficCells(Point pointGravity, TrafficCell trafficCell)
    {
        foreach (var offset in Point.AllDirections)
        {
            if (offset == pointGravity)
            {
                continue;
            }

            var neighbour = GetTrafficCell(trafficCell.LocalCoordinates + offset);
            if (neighbour != null && neighbour.PersonalGravity != Direction.Center
                && neighbour.LocalCoordinates + Point.Direction2Point(neighbour.PersonalGravity) == trafficCell.LocalCoordinates)
            {
                return true;
            }
        }

        return false;
    }

    // The path from the start cell along the cells' own gravities, ending before the first cell without one or where
    // it would close a loop. The old path is handed back itself when it lists the same cells.
    private Point[] CollectRoute(TrafficCell start, Point[]? oldPath)
    {
        var route = new List<Point>();
        var cell = start;
        for (var index = 0; cell != null; index++)
        {
            var coordinates = cell.LocalCoordinates;
            if (route.Contains(coordinates))
            {
                break;
            }

            route.Add(coordinates);
            if (oldPath != null && (index >= oldPath.Length || oldPath[index] != coordinates))
            {
                oldPath = null;
            }

            var next = GetTrafficCell(coordinates + Point.Direction2Point(cell.PersonalGravity));
            cell = next != null && next.IsHaveCustomGravity ? next : null;
        }

        return oldPath != null && oldPath.Length == route.Count ? oldPath : route.ToArray();
    }
}
