using Vexo.Board.Logic.Patterns;
using Vexo.Core;

namespace Vexo.Board.Logic.Search;

/// <summary>The entries of the pattern collection placed on the grid for the mask searches.</summary>
public sealed partial class MatchResultSearcher
{
    // Makes the placements of the collection searched now, unless they are those of the same collection on a grid of
    // this size (a library filled anew holds new entries, so its first and last entries are compared too).
    private void CheckPlacements()
    {
        _isPlacementsChecked = true;
        var count = _patternCollection.Count;
        if (ReferenceEquals(_placementsPatterns, _patternCollection) && _placementsWidth == _fieldWidth
            && _placementsHeight == _fieldHeight && _placementsCount == count
            && (count == 0 || (ReferenceEquals(_placements[0].Entry, _patternCollection[0])
                && ReferenceEquals(_placements[count - 1].Entry, _patternCollection[count - 1]))))
        {
            return;
        }

        if (_placements.Length < count)
        {
            _placements = new Placement[count];
        }

        var cells = 0;
        for (var i = 0; i < count; i++)
        {
            cells += _patternCollection[i].GetAllBodyParts().Count;
        }

        if (_shifts.Length < cells)
        {
            _shifts = new int[cells];
        }

        _entriesByRuns.AsSpan().Clear();
        var firstShift = 0;
        for (var i = 0; i < count; i++)
        {
            var placement = MakePlacement(_patternCollection[i], firstShift);
            firstShift += placement.ShiftCount;
            _placements[i] = placement;
            if (i < SortedEntryBits)
            {
                var (rowRun, columnRun) = LongestLines(placement.Entry.GetAllBodyParts());
                FileEntryByRuns(i, rowRun, columnRun);
            }
        }

        _rowStarts = RowStarts(_fieldWidth, _fieldHeight);
        _placementsPatterns = _patternCollection;
        _placementsWidth = _fieldWidth;
        _placementsHeight = _fieldHeight;
        _placementsCount = count;
    }

    // The cells a row of three can start at without running past its row's end.
    private static UInt128 RowStarts(int width, int height)
    {
        if (width < 3)
        {
            return UInt128.Zero;
        }

        var row = (UInt128.One << (width - 2)) - UInt128.One;
        var starts = UInt128.Zero;
        for (var y = 0; y < height; y++)
        {
            starts |= row << (y * width);
        }

        return starts;
    }

    private Placement MakePlacement(MatchPattern entry, int firstShift)
    {
        var body = entry.GetAllBodyParts();
        var shifts = _shifts.AsSpan(firstShift, body.Count);
        var swapInto = 0u;
        int minX = 0, maxX = 0, minY = 0, maxY = 0;
        for (var k = 0; k < body.Count; k++)
        {
            if (k < SwapIntoBits && body[k].Candidats.Count > 0)
            {
                swapInto |= 1u << k;
            }

            var offset = body[k].RelativePosition;
            shifts[k] = offset.x + (offset.y * _fieldWidth);
            minX = Math.Min(minX, offset.x);
            maxX = Math.Max(maxX, offset.x);
            minY = Math.Min(minY, offset.y);
            maxY = Math.Max(maxY, offset.y);
        }

        var (line, lineStart) = FindLineOfThree(body);
        var lineShift = lineStart.x + (lineStart.y * _fieldWidth);

        // Anchors x in [-minX, width - 1 - maxX], y in [-minY, height - 1 - maxY]; a shift then never wraps a row.
        var firstX = -minX;
        var lastX = _fieldWidth - 1 - maxX;
        var firstY = -minY;
        var lastY = _fieldHeight - 1 - maxY;
        if (firstX > lastX || firstY > lastY)
        {
            return new Placement(entry, UInt128.Zero, firstShift, body.Count, swapInto, line, lineShift);
        }

        var rowLength = lastX - firstX + 1;
        var row = (rowLength == MaskCells ? UInt128.MaxValue : (UInt128.One << rowLength) - UInt128.One) << firstX;
        var inside = UInt128.Zero;
        for (var y = firstY; y <= lastY; y++)
        {
            inside |= row << (y * _fieldWidth);
        }

        return new Placement(entry, inside, firstShift, body.Count, swapInto, line, lineShift);
    }

    // The first cell of the entry that starts a row of three of its cells, else one that starts a column of three.
    private static (LineKind Line, Point Start) FindLineOfThree(List<MatchBody> body)
    {
        foreach (var kind in (ReadOnlySpan<LineKind>)[LineKind.Row, LineKind.Column])
        {
            var step = kind == LineKind.Row ? new Point(1, 0) : new Point(0, 1);
            for (var k = 0; k < body.Count; k++)
            {
                var start = body[k].RelativePosition;
                if (HasCell(body, start + step) && HasCell(body, start + step + step))
                {
                    return (kind, start);
                }
            }
        }

        return (LineKind.None, Point.Zero);
    }

    // Offsets of an entry's cells this far from its anchor fit the bit lines of LongestLines.
    private const int LineBitsOrigin = 8;

    // The entry's longest row and column of cells, as the board's are counted: 0 below three, at most MaxRun. An entry
    // reaching farther than the bit lines hold counts as having none, so it is searched on every board.
    private static (int Row, int Column) LongestLines(List<MatchBody> body)
    {
        Span<uint> rows = stackalloc uint[2 * LineBitsOrigin];
        Span<uint> columns = stackalloc uint[2 * LineBitsOrigin];
        for (var k = 0; k < body.Count; k++)
        {
            var x = body[k].RelativePosition.x + LineBitsOrigin;
            var y = body[k].RelativePosition.y + LineBitsOrigin;
            if ((uint)x >= 2 * LineBitsOrigin || (uint)y >= 2 * LineBitsOrigin)
            {
                return (0, 0);
            }

            rows[y] |= 1u << x;
            columns[x] |= 1u << y;
        }

        return (LongestRunOfBits(rows), LongestRunOfBits(columns));
    }

    private static int LongestRunOfBits(ReadOnlySpan<uint> lines)
    {
        var longest = 0;
        foreach (var line in lines)
        {
            // Each step drops the last bit of every run of ones.
            var length = 0;
            for (var bits = line; bits != 0; bits &= bits >> 1)
            {
                length++;
            }

            longest = Math.Max(longest, length);
        }

        return longest < 3 ? 0 : Math.Min(longest, MaxRun);
    }

    // The entry may match on every board whose longest row and column of one colour are at least its own.
    private void FileEntryByRuns(int entryIndex, int rowRun, int columnRun)
    {
        for (var r = rowRun; r <= MaxRun; r++)
        {
            for (var c = columnRun; c <= MaxRun; c++)
            {
                _entriesByRuns[(r * (MaxRun + 1)) + c] |= 1UL << entryIndex;
            }
        }
    }

    private static bool HasCell(List<MatchBody> body, Point cell)
    {
        for (var k = 0; k < body.Count; k++)
        {
            if (body[k].RelativePosition == cell)
            {
                return true;
            }
        }

        return false;
    }

    private enum LineKind : byte
    {
        None,
        Row,
        Column,
    }

    // How many of an entry's first cells the placement tells apart by whether a swap can fill them; the hint search
    // tries every later cell.
    private const int SwapIntoBits = 32;

    // The mask shifts of the cells of every placed entry, entry after entry: one array, so a search reads an entry's
    // shifts without first loading an array of its own.
    private int[] _shifts = [];

    // An entry of the pattern collection placed on the grid: the anchors at which it lies inside, where the mask
    // shifts of its cells start among the shifts and how many there are, which of its first cells have swap candidates (bit k for cell k: the hint search reads them
    // here, not from the entry's cells, which have mostly left the cache by the time it runs), and a row or column of
    // three among them with the shift of its first cell.
    private readonly record struct Placement(MatchPattern Entry, UInt128 Inside, int FirstShift, int ShiftCount, uint SwapInto, LineKind Line, int LineShift)
    {
        public ReadOnlySpan<int> ShiftsIn(int[] shifts) => new(shifts, FirstShift, ShiftCount);
    }
}
