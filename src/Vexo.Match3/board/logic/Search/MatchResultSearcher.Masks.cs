using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Logic.Patterns;
using Vexo.Core;

namespace Vexo.Board.Logic.Search;

/// <summary>The searches on bit masks, for boards of up to <see cref="MaskCells"/> cells.</summary>
public sealed partial class MatchResultSearcher
{
    // The match or hint search of GetMatchResults on masks: the same entries and anchors in the same order. A match
    // is an anchor where the entry lies inside the grid and every cell of it has the anchor's colour (above 0); a hint
    // is tested in full as there, but only at anchors where all cells of the entry but one share a colour above 0,
    // since no other anchor can give one.
    private MatchResult GetResultsByMasks(bool isSearchPotential)
    {
        if (!_isMasksBuilt)
        {
            BuildColorMasks();
        }

        var total = _fieldWidth * _fieldHeight;
        while (_currentPatternIndex < _patternCollection.Count)
        {
            var entry = _patternCollection[_currentPatternIndex];
            var from = _coloredPosition + 1;
            if (from < total)
            {
                var anchors = (isSearchPotential ? HintAnchors(_currentPatternIndex) : MatchingAnchors(_currentPatternIndex))
                    & ~((UInt128.One << from) - UInt128.One);
                while (anchors != UInt128.Zero)
                {
                    var j = (int)UInt128.TrailingZeroCount(anchors);
                    anchors &= anchors - UInt128.One;
                    _coloredPosition = j;
                    var x = j % _fieldWidth;
                    var y = j / _fieldWidth;
                    var color = _mapData.ColorData[x, y];
                    if (!isSearchPotential)
                    {
                        return MakeResult(entry, x, y, (ObjectColor)color, Point.None, null);
                    }

                    if (GetColorMapData(entry, x, y, color, true) && TryMakeHint(entry, x, y, out var hint))
                    {
                        return hint;
                    }
                }
            }

            _coloredPosition = -1;
            _currentPatternIndex++;
        }

        IsHaveMoreData = false;
        return default;
    }

    // The anchors inside the grid, on a cell with a colour of 0 or more, at which for some cell k of the entry that
    // has swap candidates every other cell shares one colour above 0 with a reference cell r (not k).
    private UInt128 HintAnchors(int entryIndex)
    {
        var (entry, inside, shifts) = Placement(entryIndex);
        var body = entry.GetAllBodyParts();
        if (inside == UInt128.Zero || body.Count < 3)
        {
            return UInt128.Zero;
        }

        var coloured = _uncolouredMask;
        for (var c = 0; c < _colorMasks.Count; c++)
        {
            coloured |= _colorMasks[c];
        }

        var anchors = UInt128.Zero;
        for (var k = 0; k < body.Count; k++)
        {
            if (body[k].Candidats.Count == 0)
            {
                continue;
            }

            var r = k == 0 ? 1 : 0;
            var atK = inside & ShiftBack(SameColorAt(0), shifts[r]);
            for (var i = 0; i < body.Count && atK != UInt128.Zero; i++)
            {
                if (i != k && i != r)
                {
                    atK &= ShiftBack(SameColorAt(shifts[i] - shifts[r]), shifts[r]);
                }
            }

            anchors |= atK;
        }

        return anchors & coloured;
    }

    // The anchors whose cell at the shift is in the mask.
    private static UInt128 ShiftBack(UInt128 mask, int shift) => shift >= 0 ? mask >> shift : mask << -shift;

    private void BuildColorMasks()
    {
        _maskColors.Clear();
        _colorMasks.Clear();
        _uncolouredMask = UInt128.Zero;
        var colors = _mapData.ColorData;
        for (var y = 0; y < _fieldHeight; y++)
        {
            for (var x = 0; x < _fieldWidth; x++)
            {
                var color = colors[x, y];
                if (color <= 0)
                {
                    if (color == 0)
                    {
                        _uncolouredMask |= UInt128.One << (x + (y * _fieldWidth));
                    }

                    continue;
                }

                var c = _maskColors.IndexOf(color);
                if (c < 0)
                {
                    c = _maskColors.Count;
                    _maskColors.Add(color);
                    _colorMasks.Add(UInt128.Zero);
                }

                _colorMasks[c] |= UInt128.One << (x + (y * _fieldWidth));
            }
        }

        _isMasksBuilt = true;
        _masksStamp++;
    }

    // Every cell has one colour, so "all cells of the entry share the anchor's colour" is "the anchor has a colour and
    // shares it with the cell at each offset".
    private UInt128 SameColorAt(int shift)
    {
        var index = shift + MaskCells;
        if (_sameColorStamps[index] == _masksStamp)
        {
            return _sameColorAt[index];
        }

        var same = UInt128.Zero;
        for (var c = 0; c < _colorMasks.Count; c++)
        {
            var mask = _colorMasks[c];
            same |= mask & (shift >= 0 ? mask >> shift : mask << -shift);
        }

        _sameColorAt[index] = same;
        _sameColorStamps[index] = _masksStamp;
        return same;
    }

    // The anchors at which the whole entry lies inside the grid on cells of one colour.
    private UInt128 MatchingAnchors(int entryIndex)
    {
        var (_, inside, shifts) = Placement(entryIndex);
        if (inside == UInt128.Zero)
        {
            return UInt128.Zero;
        }

        var anchors = inside & SameColorAt(0);
        for (var k = 0; k < shifts.Length && anchors != UInt128.Zero; k++)
        {
            anchors &= SameColorAt(shifts[k]);
        }

        return anchors;
    }

    private (MatchPattern Entry, UInt128 Inside, int[] Shifts) Placement(int entryIndex)
    {
        if (!ReferenceEquals(_placementsPatterns, _patternCollection) || _placementsWidth != _fieldWidth || _placementsHeight != _fieldHeight)
        {
            _placements.Clear();
            _placementsPatterns = _patternCollection;
            _placementsWidth = _fieldWidth;
            _placementsHeight = _fieldHeight;
        }

        while (_placements.Count <= entryIndex)
        {
            _placements.Add(MakePlacement(_patternCollection[_placements.Count]));
        }

        var entry = _patternCollection[entryIndex];
        if (!ReferenceEquals(_placements[entryIndex].Entry, entry))
        {
            // The library was filled anew.
            _placements[entryIndex] = MakePlacement(entry);
        }

        return _placements[entryIndex];
    }

    private (MatchPattern Entry, UInt128 Inside, int[] Shifts) MakePlacement(MatchPattern entry)
    {
        var body = entry.GetAllBodyParts();
        var shifts = new int[body.Count];
        int minX = 0, maxX = 0, minY = 0, maxY = 0;
        for (var k = 0; k < body.Count; k++)
        {
            var offset = body[k].RelativePosition;
            shifts[k] = offset.x + (offset.y * _fieldWidth);
            minX = Math.Min(minX, offset.x);
            maxX = Math.Max(maxX, offset.x);
            minY = Math.Min(minY, offset.y);
            maxY = Math.Max(maxY, offset.y);
        }

        // Anchors x in [-minX, width - 1 - maxX], y in [-minY, height - 1 - maxY]; a shift then never wraps a row.
        var firstX = -minX;
        var lastX = _fieldWidth - 1 - maxX;
        var firstY = -minY;
        var lastY = _fieldHeight - 1 - maxY;
        if (firstX > lastX || firstY > lastY)
        {
            return (entry, UInt128.Zero, shifts);
        }

        var rowLength = lastX - firstX + 1;
        var row = (rowLength == MaskCells ? UInt128.MaxValue : (UInt128.One << rowLength) - UInt128.One) << firstX;
        var inside = UInt128.Zero;
        for (var y = firstY; y <= lastY; y++)
        {
            inside |= row << (y * _fieldWidth);
        }

        return (entry, inside, shifts);
    }
}
