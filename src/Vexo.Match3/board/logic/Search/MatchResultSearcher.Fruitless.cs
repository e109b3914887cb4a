using System.Runtime.Intrinsics;
using Vexo.Board.Logic.Patterns;
using Vexo.Board.Model;

namespace Vexo.Board.Logic.Search;

/// <summary>The memory of the last match search that found nothing.</summary>
public sealed partial class MatchResultSearcher
{
    // A match search reads nothing but the snapshot and the entries, so on the same board, with the same entries and
    // an equal snapshot, it finds nothing again; nor where cells only lost their colour, since a match needs every
    // cell of it coloured. Most passes of a cascade change no settled piece's colour, or only set pieces falling.
    private int[] _fruitlessColors = [];
    private IFieldGrid? _fruitlessGrid;
    private IReadOnlyList<MatchPattern>? _fruitlessPatterns;
    private int _fruitlessPatternCount;
    private int _fruitlessWidth;

    /// <summary>
    /// Whether a match search on the snapshot just taken is known to find nothing: the last match search found nothing
    /// on the same board with the same entries, on a snapshot that had every cell as now, bar cells now without a
    /// colour a match can have. Otherwise, after such a search, the search that follows looks only for matches in
    /// the colours of the cells that have a new one.
    /// </summary>
    public bool IsKnownFruitless()
    {
        _matchColours = AnyColour;
        var colors = _colors;
        if (!ReferenceEquals(_fruitlessGrid, _currentFieldGrid)
            || !ReferenceEquals(_fruitlessPatterns, _patternCollection)
            || _fruitlessPatternCount != _patternCollection.Count
            || _fruitlessWidth != _fieldWidth
            || colors.Length != _fruitlessColors.Length)
        {
            return false;
        }

        var fresh = NewColours(colors, _fruitlessColors);
        if (fresh == 0)
        {
            return true;
        }

        _matchColours = fresh;
        return false;
    }

    // The colours a match may have, as flags; all of them when the search is not narrowed.
    private const uint AnyColour = uint.MaxValue;

    private uint _matchColours = AnyColour;

    // The colours (above 0) of the cells whose colour is not the one they had then: a match that took none of those
    // cells was there then, so a match now has one of their colours. Every colour when one of them is of several flags.
    private static uint NewColours(ReadOnlySpan<int> colors, ReadOnlySpan<int> then)
    {
        var flags = 0;
        var mixed = 0;
        var j = 0;
        if (Vector256.IsHardwareAccelerated)
        {
            var flagsLanes = Vector256<int>.Zero;
            var mixedLanes = Vector256<int>.Zero;
            for (; j <= colors.Length - Vector256<int>.Count; j += Vector256<int>.Count)
            {
                var now = Vector256.Create(colors.Slice(j, Vector256<int>.Count));
                var fresh = now & Vector256.GreaterThan(now, Vector256<int>.Zero)
                    & ~Vector256.Equals(now, Vector256.Create(then.Slice(j, Vector256<int>.Count)));
                flagsLanes |= fresh;
                mixedLanes |= fresh & (fresh - Vector256<int>.One);
            }

            flags = OrLanes(flagsLanes);
            mixed = OrLanes(mixedLanes);
        }

        for (; j < colors.Length; j++)
        {
            var color = colors[j];
            if (color > 0 && color != then[j])
            {
                flags |= color;
                mixed |= color & (color - 1);
            }
        }

        return mixed != 0 ? AnyColour : (uint)flags;
    }

    /// <summary>Ends a match search on the snapshot taken: remembers it when the search found nothing, else forgets.</summary>
    public void RememberMatchSearch(bool isFruitless)
    {
        if (!isFruitless)
        {
            _fruitlessGrid = null;
            return;
        }

        var colors = _colors;
        if (_fruitlessColors.Length != colors.Length)
        {
            _fruitlessColors = new int[colors.Length];
        }

        colors.CopyTo(_fruitlessColors, 0);
        _fruitlessGrid = _currentFieldGrid;
        _fruitlessPatterns = _patternCollection;
        _fruitlessPatternCount = _patternCollection.Count;
        _fruitlessWidth = _fieldWidth;
    }
}
