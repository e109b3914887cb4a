using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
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
        if (!_isPlacementsChecked)
        {
            CheckPlacements();
        }

        // A hint may lie in any colour: masks made for a narrowed match search are made again in full.
        if (!_isMasksBuilt || (isSearchPotential && _isMasksNarrowed))
        {
            BuildMasks(isSearchPotential ? AnyColour : _matchColours);
        }

        // Of the first entries, those that may match the snapshot as it is now (every entry for a hint).
        var candidates = isSearchPotential ? ulong.MaxValue : MatchCandidates();
        var total = _fieldWidth * _fieldHeight;
        var count = _patternCollection.Count;
        while (_currentPatternIndex < count)
        {
            if (_currentPatternIndex < SortedEntryBits)
            {
                var rest = candidates >> _currentPatternIndex;
                if ((rest & 1) == 0)
                {
                    // The entries up to the next candidate find nothing.
                    _coloredPosition = -1;
                    _currentPatternIndex = rest == 0 ? Math.Min(count, SortedEntryBits) : _currentPatternIndex + BitOperations.TrailingZeroCount(rest);
                    continue;
                }
            }

            var from = _coloredPosition + 1;
            if (from < total)
            {
                var anchors = (isSearchPotential ? HintAnchors(_currentPatternIndex) : MatchingAnchors(_currentPatternIndex))
                    & ~((UInt128.One << from) - UInt128.One);
                while (anchors != UInt128.Zero)
                {
                    var entry = _placements[_currentPatternIndex].Entry;
                    var j = (int)UInt128.TrailingZeroCount(anchors);
                    anchors &= anchors - UInt128.One;
                    _coloredPosition = j;
                    var x = j % _fieldWidth;
                    var y = j / _fieldWidth;
                    var color = _colors[j];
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
    // has swap candidates every other cell shares one colour above 0 with a reference cell r (not k). Cells past the
    // placement's swap bits count as having candidates: that only tests more anchors in full.
    private UInt128 HintAnchors(int entryIndex)
    {
        ref readonly var placement = ref _placements[entryIndex];
        var inside = placement.Inside;
        var shifts = placement.ShiftsIn(_shifts);
        if (inside == UInt128.Zero || shifts.Length < 3)
        {
            return UInt128.Zero;
        }

        var anchors = UInt128.Zero;
        for (var k = 0; k < shifts.Length; k++)
        {
            if (k < SwapIntoBits && (placement.SwapInto & (1u << k)) == 0)
            {
                continue;
            }

            // The cells r of the anchors whose entry cells but k share r's colour, moved back to the anchors once.
            var r = k == 0 ? 1 : 0;
            var atR = SameColorAt(0);
            for (var i = 0; i < shifts.Length && atR != UInt128.Zero; i++)
            {
                if (i != k && i != r)
                {
                    atR &= SameColorAt(shifts[i] - shifts[r]);
                }
            }

            anchors |= inside & ShiftBack(atR, shifts[r]);
        }

        return anchors & ColouredCells();
    }

    // The cells with a colour of 0 or more, valid while its stamp equals the masks' stamp.
    private UInt128 _colouredCells;
    private long _colouredStamp = -1;

    private UInt128 ColouredCells()
    {
        if (_colouredStamp != _masksStamp)
        {
            var coloured = _uncolouredMask;
            for (var c = 0; c < _colorMasks.Count; c++)
            {
                coloured |= _colorMasks[c];
            }

            _colouredCells = coloured;
            _colouredStamp = _masksStamp;
        }

        return _colouredCells;
    }

    // The anchors whose cell at the shift is in the mask.
    private static UInt128 ShiftBack(UInt128 mask, int shift) => shift >= 0 ? mask >> shift : mask << -shift;

    // Single colours are flags of one bit below this one; each has its mask by the bit's place while they are made.
    private const int SingleColorBits = 31;

    // Whether the masks hold only some of the snapshot's single colours.
    private bool _isMasksNarrowed;

    // Makes the masks from the snapshot, of the single colours among those given (a colour of several flags always
    // has its mask).
    private void BuildMasks(uint colours)
    {
        _isMasksBuilt = true;
        _isMasksNarrowed = false;
        _maskColors.Clear();
        _colorMasks.Clear();
        _masksStamp++;
        _builtStamp = _masksStamp;
        _takenSinceBuild = UInt128.Zero;
        if (!Vector256.IsHardwareAccelerated || !TryBuildSingleColorMasks(colours))
        {
            BuildMasksCellByCell();
        }
    }

    // Eight cells at a time, when every colour is a single flag: the mask of a flag takes bit b of each cell, the
    // colours' masks come in the order of their flags as BuildMasksCellByCell gives them, those of flags outside
    // the given colours left out. False, with nothing made, on a snapshot with a colour of more than one flag.
    private bool TryBuildSingleColorMasks(uint colours)
    {
        var colors = _colors;
        var lanes = Vector256<int>.Count;
        var whole = colors.Length - (colors.Length % lanes);
        var flags = Vector256<int>.Zero;
        var mixed = Vector256<int>.Zero;
        ulong uncolouredLow = 0, uncolouredHigh = 0;
        for (var j = 0; j < whole; j += lanes)
        {
            var cells = Vector256.Create(colors.AsSpan(j, lanes));
            var colour = cells & ~Vector256.ShiftRightArithmetic(cells, 31);
            flags |= colour;
            mixed |= colour & (colour - Vector256<int>.One);
            AddBits(ref uncolouredLow, ref uncolouredHigh, j, Vector256.Equals(cells, Vector256<int>.Zero).ExtractMostSignificantBits());
        }

        var tailFlags = 0;
        for (var j = whole; j < colors.Length; j++)
        {
            var color = colors[j];
            if (color > 0)
            {
                if ((color & (color - 1)) != 0)
                {
                    return false;
                }

                tailFlags |= color;
            }
            else if (color == 0)
            {
                AddBits(ref uncolouredLow, ref uncolouredHigh, j, 1);
            }
        }

        if (mixed != Vector256<int>.Zero)
        {
            return false;
        }

        var present = (uint)(tailFlags | OrLanes(flags));
        var seen = present & colours;
        _isMasksNarrowed = seen != present;

        // Colours of one byte take each 32 cells as one vector of bytes: one compare a colour where eight-cell
        // vectors take four.
        var bytes = seen <= byte.MaxValue ? colors.Length / ByteLanes : 0;
        Span<Vector256<byte>> packed = stackalloc Vector256<byte>[MaskCells / ByteLanes];
        for (var k = 0; k < bytes; k++)
        {
            packed[k] = PackColours(colors.AsSpan(k * ByteLanes, ByteLanes));
        }

        while (seen != 0)
        {
            var b = BitOperations.TrailingZeroCount(seen);
            seen &= seen - 1;
            ulong low = 0, high = 0;
            var flag = Vector256.Create((byte)(1 << (b & 7)));
            for (var k = 0; k < bytes; k++)
            {
                ulong bits = Vector256.Equals(packed[k], flag).ExtractMostSignificantBits();
                if (k < 2)
                {
                    low |= bits << (k * ByteLanes);
                }
                else
                {
                    high |= bits << ((k - 2) * ByteLanes);
                }
            }

            for (var j = bytes * ByteLanes; j < whole; j += lanes)
            {
                var cells = Vector256.Create(colors.AsSpan(j, lanes));
                var colour = cells & ~Vector256.ShiftRightArithmetic(cells, 31);
                AddBits(ref low, ref high, j, Vector256.ShiftLeft(colour, 31 - b).ExtractMostSignificantBits());
            }

            for (var j = whole; j < colors.Length; j++)
            {
                if (colors[j] == 1 << b)
                {
                    AddBits(ref low, ref high, j, 1);
                }
            }

            _maskColors.Add(1 << b);
            _colorMasks.Add(new UInt128(high, low));
        }

        _uncolouredMask = new UInt128(uncolouredHigh, uncolouredLow);
        return true;
    }

    // Cells one vector of bytes holds.
    private const int ByteLanes = 32;

    // The colours of 32 cells as bytes, a cell without a usable colour as 0; only for colours below 256.
    private static Vector256<byte> PackColours(ReadOnlySpan<int> cells)
    {
        var a = Colour(cells[..8]);
        var b = Colour(cells[8..16]);
        var c = Colour(cells[16..24]);
        var d = Colour(cells[24..32]);
        return Vector256.Narrow(Vector256.Narrow(a, b), Vector256.Narrow(c, d));

        static Vector256<uint> Colour(ReadOnlySpan<int> lanes)
        {
            var cells = Vector256.Create(lanes);
            return (cells & ~Vector256.ShiftRightArithmetic(cells, 31)).AsUInt32();
        }
    }

    // Sets the bits of cells from j on (eight at most, all in one half: j is a multiple of eight or a single cell).
    private static void AddBits(ref ulong low, ref ulong high, int j, uint bits)
    {
        if (j < 64)
        {
            low |= (ulong)bits << j;
        }
        else
        {
            high |= (ulong)bits << (j - 64);
        }
    }

    private static int OrLanes(Vector256<int> lanes)
    {
        var or = 0;
        for (var i = 0; i < Vector256<int>.Count; i++)
        {
            or |= lanes.GetElement(i);
        }

        return or;
    }

    // Makes the masks one cell at a time, the single colours into per-bit halves first.
    private void BuildMasksCellByCell()
    {
        Span<ulong> low = stackalloc ulong[SingleColorBits];
        Span<ulong> high = stackalloc ulong[SingleColorBits];
        low.Clear();
        high.Clear();
        var colors = _colors;
        var seen = 0u;
        ulong uncolouredLow = 0, uncolouredHigh = 0;
        for (var j = 0; j < colors.Length; j++)
        {
            var color = colors[j];
            if (color <= 0)
            {
                if (color == 0)
                {
                    AddBits(ref uncolouredLow, ref uncolouredHigh, j, 1);
                }

                continue;
            }

            if ((color & (color - 1)) != 0)
            {
                // The slot first: a new colour grows the list.
                var c = _maskColors.IndexOf(color);
                c = c >= 0 ? c : AddMaskColor(color);
                CollectionsMarshal.AsSpan(_colorMasks)[c] |= UInt128.One << j;
                continue;
            }

            var b = BitOperations.TrailingZeroCount(color);
            seen |= 1u << b;
            AddBits(ref low[b], ref high[b], j, 1);
        }

        _uncolouredMask = new UInt128(uncolouredHigh, uncolouredLow);
        while (seen != 0)
        {
            var b = BitOperations.TrailingZeroCount(seen);
            seen &= seen - 1;
            _maskColors.Add(1 << b);
            _colorMasks.Add(new UInt128(high[b], low[b]));
        }
    }

    // Writes the cell's colour into the snapshot; no usable colour leaves the cell as it was.
    private void SetColor(int cell, int color)
    {
        if (color != -1)
        {
            _colors[cell] = color;
        }
    }

    private int AddMaskColor(int color)
    {
        _maskColors.Add(color);
        _colorMasks.Add(UInt128.Zero);
        return _maskColors.Count - 1;
    }

    // The stamp the masks got when last made, and the cells results took since: a result only takes cells out of
    // every colour, so a pair kept from the same making loses just the pairs with a taken cell at either end.
    private long _builtStamp;
    private UInt128 _takenSinceBuild;

    // Every cell has one colour, so "all cells of the entry share the anchor's colour" is "the anchor has a colour and
    // shares it with the cell at each offset".
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private UInt128 SameColorAt(int shift)
    {
        var index = shift + MaskCells;
        ref readonly var pairs = ref _sameColorAt[index];
        return pairs.Stamp == _masksStamp ? pairs.Cells : MakeSameColorAt(shift, index);
    }

    private struct SameColorPairs
    {
        public UInt128 Cells;
        public long Stamp;
    }

    // The first read after the masks change makes the pairs; every other read is the kept mask, inline.
    private UInt128 MakeSameColorAt(int shift, int index)
    {
        ref var pairs = ref _sameColorAt[index];
        if (pairs.Stamp >= _builtStamp)
        {
            var kept = pairs.Cells & ~(_takenSinceBuild | ShiftBack(_takenSinceBuild, shift));
            pairs.Cells = kept;
            pairs.Stamp = _masksStamp;
            return kept;
        }

        var same = UInt128.Zero;
        foreach (var mask in CollectionsMarshal.AsSpan(_colorMasks))
        {
            same |= mask & (shift >= 0 ? mask >> shift : mask << -shift);
        }

        pairs.Cells = same;
        pairs.Stamp = _masksStamp;
        return same;
    }

    // The anchors at which the whole entry lies inside the grid on cells of one colour.
    private UInt128 MatchingAnchors(int entryIndex)
    {
        ref readonly var placement = ref _placements[entryIndex];
        var anchors = placement.Inside;
        if (anchors == UInt128.Zero)
        {
            return UInt128.Zero;
        }

        // An entry that holds a row or a column of three matches only where that line does: after most passes of a
        // cascade no line of three is left, and the entry is done with one test.
        if (placement.Line != LineKind.None)
        {
            anchors &= ShiftBack(placement.Line == LineKind.Row ? RowsOfThree() : ColumnsOfThree(), placement.LineShift);
            if (anchors == UInt128.Zero)
            {
                return UInt128.Zero;
            }
        }

        anchors &= SameColorAt(0);
        var shifts = placement.ShiftsIn(_shifts);
        for (var k = 0; k < shifts.Length && anchors != UInt128.Zero; k++)
        {
            anchors &= SameColorAt(shifts[k]);
        }

        return anchors;
    }

    // The longest line of one colour a board holds is counted up to this many cells; longer lines count as this long.
    private const int MaxRun = 6;

    // How many of the first entries the candidate sets cover, one bit each; later entries are always searched.
    private const int SortedEntryBits = 64;

    // For the longest row r and column c of one colour on the board (each 0 below three), at r * (MaxRun + 1) + c, the
    // first entries whose own longest row and column are no longer: no other entry can match there.
    private readonly ulong[] _entriesByRuns = new ulong[(MaxRun + 1) * (MaxRun + 1)];

    private ulong MatchCandidates() =>
        _entriesByRuns[(LongestRun(RowsOfThree(), 1) * (MaxRun + 1)) + LongestRun(ColumnsOfThree(), _fieldWidth)];

    // The longest line of one colour from the starts of its lines of three.
    private static int LongestRun(UInt128 starts, int step)
    {
        if (starts == UInt128.Zero)
        {
            return 0;
        }

        var length = 3;
        while (length < MaxRun)
        {
            starts &= starts >> step;
            if (starts == UInt128.Zero)
            {
                break;
            }

            length++;
        }

        return length;
    }

    // The cells that start a row of three of one colour going right within their row: a pair running on into the next
    // row would make the board's longest row look longer and search more entries for nothing. A cell that shares its
    // colour with the next, which shares it with the one after, starts three.
    private UInt128 RowsOfThree()
    {
        if (_rowsStamp != _masksStamp)
        {
            var pairs = SameColorAt(1);
            _rowsOfThree = pairs & (pairs >> 1) & _rowStarts;
            _rowsStamp = _masksStamp;
        }

        return _rowsOfThree;
    }

    // The cells that start a column of three of one colour going up.
    private UInt128 ColumnsOfThree()
    {
        if (_columnsStamp != _masksStamp)
        {
            var pairs = SameColorAt(_fieldWidth);
            _columnsOfThree = pairs & (pairs >> _fieldWidth);
            _columnsStamp = _masksStamp;
        }

        return _columnsOfThree;
    }
}
