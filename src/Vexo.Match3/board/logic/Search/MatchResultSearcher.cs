using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Logic.Patterns;
using Vexo.Board.Model;
using Vexo.Core;

namespace Vexo.Board.Logic.Search;

/// <summary>
/// Walks the sorted pattern list over a colour snapshot and hands out one result per call, resuming at the entry and
/// anchor where the previous call stopped. Anchors run by rows from the bottom up, each row left to right.
/// </summary>
public sealed class MatchResultSearcher
{
    private readonly List<int> _currentColorsBody = [];
    private ColorMapData _mapData;
    private IFieldGrid? _currentFieldGrid;
    private int _fieldWidth;
    private int _fieldHeight;
    private IReadOnlyList<MatchPattern> _patternCollection = [];
    private int _currentPatternIndex;
    private int _coloredPosition = -1;

    /// <summary>False once every entry has been searched.</summary>
    public bool IsHaveMoreData { get; private set; }

    public void ResetSearcher(IFieldGrid fieldGrid, IMatchPatternLibrary library, HashSet<Point>? area)
    {
        _currentFieldGrid = fieldGrid;
        _fieldWidth = fieldGrid.Width;
        _fieldHeight = fieldGrid.Height;
        _mapData = GetColoredMap(fieldGrid, area);
        _patternCollection = library.GetAllMatchPatterns();
        _currentPatternIndex = 0;
        _coloredPosition = -1;
        IsHaveMoreData = true;
    }

    /// <summary>The colour snapshot of the board, limited to the area when one is given.</summary>
    public static ColorMapData GetColoredMap(IFieldGrid fieldGrid, HashSet<Point>? area)
    {
        var width = fieldGrid.Width;
        var height = fieldGrid.Height;
        var colors = new int[width, height];
        var min = fieldGrid.MinDownLeftPoint;
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
            {
                colors[x, y] = -1;
                var cell = new Point(x, y) + min;
                if (area != null && !area.Contains(cell))
                {
                    continue;
                }

                foreach (var fieldObject in FieldGridSearch.GetAllFieldObjectsByPosition(fieldGrid, cell, false))
                {
                    var state = fieldObject.StateParameters;
                    if (state.IsUseColorForMatch.Current || state.IsCanSwap.Current)
                    {
                        var color = fieldObject.InfoParameters.Color;
                        if (color != ObjectColor.RandomColor)
                        {
                            colors[x, y] = (int)color;
                        }

                        break;
                    }

                    if (state.IsHideOtherColors.Current)
                    {
                        break;
                    }
                }
            }
        }

        return new ColorMapData(colors);
    }

    /// <summary>The next match (or, with <paramref name="isSearchPotential"/>, the next hint); no cells when the search has ended.</summary>
    public MatchResult GetMatchResults(bool isSearchPotential)
    {
        var colors = _mapData.ColorData;
        var total = _fieldWidth * _fieldHeight;
        while (_currentPatternIndex < _patternCollection.Count)
        {
            var entry = _patternCollection[_currentPatternIndex];
            for (var j = _coloredPosition + 1; j < total; j++)
            {
                _coloredPosition = j;
                var x = j % _fieldWidth;
                var y = j / _fieldWidth;
                var color = colors[x, y];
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
        foreach (var cell in result.MatchPositions)
        {
            var local = cell - min;
            _mapData.ColorData[local.x, local.y] = 0;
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

            var cellColor = _mapData.ColorData[cx, cy];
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
        foreach (var candidate in body[differing].Candidats)
        {
            var cx = x + candidate.x;
            var cy = y + candidate.y;
            if (cx < 0 || cy < 0 || cx >= _fieldWidth || cy >= _fieldHeight || _mapData.ColorData[cx, cy] != d)
            {
                continue;
            }

            (directions ??= []).Add(candidate - differingOffset);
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
        var cells = new List<Point>(body.Count);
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
            Bonus = entry.GetBonusConvertByDirection(entry.CurrentRotation) is { } converter ? converter.Convert : null,
        };
    }
}
