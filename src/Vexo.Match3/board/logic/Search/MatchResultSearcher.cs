using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Logic.Patterns;
using Vexo.Board.Model;
using Vexo.Board.Model.FieldObjects;
using Vexo.Core;
using Vexo.Core.Collections;

namespace Vexo.Board.Logic.Search;

/// <summary>
/// Walks the sorted pattern list over a colour snapshot and hands out one result per call, resuming at the entry and
/// anchor where the previous call stopped. Anchors run by rows from the bottom up, each row left to right.
/// </summary>
public sealed partial class MatchResultSearcher
{
    // Boards up to this many cells run the match search on bit masks, one bit per cell at index x + y * width.
    private const int MaskCells = 128;

    private readonly List<int> _currentColorsBody = [];

    // Per colour of the snapshot, the cells of that colour; made from the snapshot when a search first needs them (a
    // snapshot known to find nothing needs none), kept in step by CleanByResult.
    private readonly List<int> _maskColors = [];
    private readonly List<UInt128> _colorMasks = [];

    // The cells of colour 0 (a piece without a colour, or a cell a result took).
    private UInt128 _uncolouredMask;

    // Whether the masks were made from the snapshot taken (only a grid of up to MaskCells cells has them).
    private bool _isMasksBuilt;

    // For a shift s (at index s + MaskCells), the cells j whose colour the cell j + s shares; valid while its stamp
    // equals the masks' stamp, which every rebuild and every cleaned result moves on. Mask and stamp side by side:
    // a read takes one cache line.
    private readonly SameColorPairs[] _sameColorAt = new SameColorPairs[(2 * MaskCells) + 1];
    private long _masksStamp;

    // The colour snapshot, one value per cell at x + y * width: -1 no usable colour or outside the area, 0 a piece
    // without a colour or a cell an earlier result of the same search took, otherwise the piece's colour flag.
    private int[] _colors = [];
    private IFieldGrid? _currentFieldGrid;
    private int _fieldWidth;
    private int _fieldHeight;
    private IReadOnlyList<MatchPattern> _patternCollection = [];

    // Per entry of the pattern collection, the anchors at which it lies inside the grid and the mask shift of each
    // of its cells: they depend only on the entry and the grid's size, so they are kept while both stay; checked
    // once per search.
    private Placement[] _placements = [];
    private IReadOnlyList<MatchPattern>? _placementsPatterns;
    private int _placementsCount;
    private int _placementsWidth;
    private int _placementsHeight;
    private bool _isPlacementsChecked;

    // The cells a row of three may start at on a grid of the placements' size.
    private UInt128 _rowStarts;

    // The rows and columns of three of one colour, valid while their stamps equal the masks' stamp.
    private UInt128 _rowsOfThree;
    private UInt128 _columnsOfThree;
    private long _rowsStamp = -1;
    private long _columnsStamp = -1;
    private int _currentPatternIndex;
    private int _coloredPosition = -1;

    /// <summary>False once every entry has been searched.</summary>
    public bool IsHaveMoreData { get; private set; }

    /// <summary>Starts a search over the board's cells, or only over those of the area when one is given.</summary>
    public void ResetSearcher(IFieldGrid fieldGrid, IMatchPatternLibrary library, HashSet<Point>? area)
    {
        StartSnapshot(fieldGrid);
        var min = fieldGrid.MinDownLeftPoint;
        var map = fieldGrid.SortedMainFieldObjects;
        if (area != null && area.Count < map.Count)
        {
            // Each cell is written once whatever the order, so a small area is walked by its own cells.
            foreach (var cell in area)
            {
                if (map.GetValueOrDefault(cell) is { } objects)
                {
                    SetColorAt(cell, min, ColorOf(objects));
                }
            }

            StartSearch(library);
            return;
        }

        var cells = map.Cells;
        var lists = map.Lists;
        for (var entry = 0; entry < lists.Length; entry++)
        {
            var cell = cells[entry];
            var x = cell.x - min.x;
            var y = cell.y - min.y;
            if (x >= 0 && x < _fieldWidth && y >= 0 && y < _fieldHeight && (area == null || area.Contains(cell)))
            {
                SetColor(x + (y * _fieldWidth), ColorOf(lists[entry]));
            }
        }

        StartSearch(library);
    }

    /// <summary>As the other overload, with the area of the cells that hold any of <paramref name="areaObjects"/>.</summary>
    public void ResetSearcher(IFieldGrid fieldGrid, IMatchPatternLibrary library, List<IFieldObject> areaObjects)
    {
        // Only the cells of the objects are read, each once per object on it: a cell read twice gets the same colour.
        // A piece that led its cell when last read says so itself until it changes (see FieldObject.IsSnapshotKept),
        // so most pieces of a pass are read without their parts or their cell's list.
        StartSnapshot(fieldGrid);
        var min = fieldGrid.MinDownLeftPoint;
        var map = fieldGrid.SortedMainFieldObjects;
        for (var i = 0; i < areaObjects.Count; i++)
        {
            var areaObject = areaObjects[i];
            if (areaObject is FieldObject { IsSnapshotKept: true } kept)
            {
                SetColorAt(kept.SnapshotCell, min, kept.SnapshotColor);
                continue;
            }

            var info = areaObject.InfoParameters;
            var cell = info.Position;
            if (map.GetValueOrDefault(cell) is not { } objects)
            {
                continue;
            }

            if ((areaObject.StateParameters.Current & ColorGivers) != 0 && objects.Count > 0 && ReferenceEquals(objects[0], areaObject))
            {
                var color = SnapshotColor(info.Color);
                (areaObject as FieldObject)?.KeepSnapshot(cell, color);
                SetColorAt(cell, min, color);
            }
            else
            {
                SetColorAt(cell, min, ColorOf(objects));
            }
        }

        StartSearch(library);
    }

    // Every cell of the snapshot starts without a colour, sized to the board; the masks wait for the search.
    private void StartSnapshot(IFieldGrid fieldGrid)
    {
        _currentFieldGrid = fieldGrid;
        _fieldWidth = fieldGrid.Width;
        _fieldHeight = fieldGrid.Height;
        var total = _fieldWidth * _fieldHeight;
        if (_colors.Length != total)
        {
            _colors = new int[total];
        }

        _colors.AsSpan().Fill(-1);
        _isMasksBuilt = false;
        _matchColours = AnyColour;
    }

    private void StartSearch(IMatchPatternLibrary library)
    {
        _patternCollection = library.GetAllMatchPatterns();
        _currentPatternIndex = 0;
        _coloredPosition = -1;
        IsHaveMoreData = true;
        _isPlacementsChecked = false;
    }

    // The states of an object whose colour its cell takes.
    private const PieceStates ColorGivers = PieceStates.UseColorForMatch | PieceStates.CanSwap;

    // The colour a cell's objects give the snapshot: that of the first object used by colour or by swap (none for a
    // random colour), unless an object hiding the colours comes first.
    private static int ColorOf(List<IFieldObject> objects)
    {
        // A leader whose kept read still holds gives the colour it gave then, without its parts being read.
        if (objects.Count > 0 && objects[0] is FieldObject { IsSnapshotKept: true } kept)
        {
            return kept.SnapshotColor;
        }

        for (var i = 0; i < objects.Count; i++)
        {
            var fieldObject = objects[i];
            var states = fieldObject.StateParameters.Current;
            if ((states & ColorGivers) != 0)
            {
                return SnapshotColor(fieldObject.InfoParameters.Color);
            }

            if (states.Has(PieceStates.HideOtherColors))
            {
                break;
            }
        }

        return -1;
    }

    // Writes the colour of a board cell inside the grid; cells outside it are not in the snapshot.
    private void SetColorAt(Point cell, Point min, int color)
    {
        var x = cell.x - min.x;
        var y = cell.y - min.y;
        if (x >= 0 && x < _fieldWidth && y >= 0 && y < _fieldHeight)
        {
            SetColor(x + (y * _fieldWidth), color);
        }
    }

    private static int SnapshotColor(ObjectColor color) => color == ObjectColor.RandomColor ? -1 : (int)color;

    /// <summary>The next match (or, with <paramref name="isSearchPotential"/>, the next hint); no cells when the search has ended.</summary>
    public MatchResult GetMatchResults(bool isSearchPotential)
    {
        if (_fieldWidth * _fieldHeight <= MaskCells)
        {
            return GetResultsByMasks(isSearchPotential);
        }

        var colors = _colors;
        var total = _fieldWidth * _fieldHeight;
        while (_currentPatternIndex < _patternCollection.Count)
        {
            var entry = _patternCollection[_currentPatternIndex];
            for (var j = _coloredPosition + 1; j < total; j++)
            {
                _coloredPosition = j;
                var x = j % _fieldWidth;
                var y = j / _fieldWidth;
                var color = colors[j];
                if (color < 0 || (color == 0 && !isSearchPotential))
                {
                    continue;
                }

                if (!GetColorMapData(entry, x, y, color, isSearchPotential))
                {
                    continue;
                }

                if (!isSearchPotential)
                {
                    return MakeResult(entry, x, y, (ObjectColor)color, Point.None, null);
                }

                if (TryMakeHint(entry, x, y, out var hint))
                {
                    return hint;
                }
            }

            _coloredPosition = -1;
            _currentPatternIndex++;
        }

        IsHaveMoreData = false;
        return default;
    }

    /// <summary>Marks the result's cells as used, so no later result of this search takes them.</summary>
    public void CleanByResult(MatchResult result)
    {
        var min = _currentFieldGrid!.MinDownLeftPoint;
        var taken = UInt128.Zero;
        foreach (var cell in result.MatchPositions)
        {
            var local = cell - min;
            var index = local.x + (local.y * _fieldWidth);
            _colors[index] = 0;
            taken |= UInt128.One << index;
        }

        if (_isMasksBuilt && taken != UInt128.Zero)
        {
            var kept = ~taken;
            for (var c = 0; c < _colorMasks.Count; c++)
            {
                _colorMasks[c] &= kept;
            }

            _uncolouredMask |= taken;
            _takenSinceBuild |= taken;
            _masksStamp++;
        }
    }

    /// <summary>
    /// Whether the entry lies inside the grid at the anchor and, for a match, every cell has the anchor's colour; the
    /// hint search records the colours under the cells instead.
    /// </summary>
    public bool GetColorMapData(MatchPattern entry, int x, int y, int color, bool isSearchPotential)
    {
        var body = entry.GetAllBodyParts();
        while (_currentColorsBody.Count < body.Count)
        {
            _currentColorsBody.Add(-1);
        }

        for (var k = 0; k < body.Count; k++)
        {
            var offset = body[k].RelativePosition;
            var cx = x + offset.x;
            var cy = y + offset.y;
            if (cx < 0 || cy < 0 || cx >= _fieldWidth || cy >= _fieldHeight)
            {
                return false;
            }

            var cellColor = _colors[cx + (cy * _fieldWidth)];
            if (isSearchPotential)
            {
                _currentColorsBody[k] = cellColor;
            }
            else if (cellColor != color)
            {
                return false;
            }
        }

        return true;
    }

    private bool TryMakeHint(MatchPattern entry, int x, int y, out MatchResult result)
    {
        result = default;
        var c0 = _currentColorsBody[0];
        var c1 = _currentColorsBody[1];
        var c2 = _currentColorsBody[2];
        int d;
        if (c0 == c1 && c1 != 0)
        {
            d = c1;
        }
        else if (c1 == c2 && c2 != 0)
        {
            d = c1;
        }
        else if (c0 == c2 && c2 != 0)
        {
            d = c0;
        }
        else
        {
            return false;
        }

        if (d == -1)
        {
            return false;
        }

        var body = entry.GetAllBodyParts();
        var differing = -1;
        for (var k = 0; k < body.Count; k++)
        {
            if (_currentColorsBody[k] == d)
            {
                continue;
            }

            if (differing >= 0)
            {
                return false;
            }

            differing = k;
        }

        if (differing < 0 || body[differing].Candidats.Count == 0)
        {
            return false;
        }

        var differingOffset = body[differing].RelativePosition;
        List<Point>? directions = null;
        var candidates = body[differing].Candidats;
        for (var i = 0; i < candidates.Count; i++)
        {
            var candidate = candidates[i];
            var cx = x + candidate.x;
            var cy = y + candidate.y;
            if (cx < 0 || cy < 0 || cx >= _fieldWidth || cy >= _fieldHeight || _colors[cx + (cy * _fieldWidth)] != d)
            {
                continue;
            }

            (directions ??= ScratchLists<Point>.Take()).Add(candidate - differingOffset);
        }

        if (directions == null)
        {
            return false;
        }

        var candidatCell = new Point(x, y) + differingOffset + _currentFieldGrid!.MinDownLeftPoint;
        result = MakeResult(entry, x, y, (ObjectColor)d, candidatCell, directions);
        return true;
    }

    private MatchResult MakeResult(MatchPattern entry, int x, int y, ObjectColor color, Point candidat, List<Point>? directions)
    {
        var origin = new Point(x, y) + _currentFieldGrid!.MinDownLeftPoint;
        var body = entry.GetAllBodyParts();
        // A match trigger hands its list back once it has run.
        var cells = ScratchLists<Point>.Take();
        cells.EnsureCapacity(body.Count);
        foreach (var part in body)
        {
            cells.Add(origin + part.RelativePosition);
        }

        return new MatchResult
        {
            MatchPositions = cells,
            PatternName = entry.PatternName,
            PatternColor = color,
            CandidatPosition = candidat,
            CandidatsDirections = directions,
            Bonus = entry.GetBonusConvertByDirection(entry.CurrentRotation) is { } converter ? converter.ConvertAction : null,
        };
    }
}
