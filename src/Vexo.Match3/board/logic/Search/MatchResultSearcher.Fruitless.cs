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
    /// usable colour.
    /// </summary>
    public bool IsKnownFruitless()
    {
        var colors = _colors;
        return ReferenceEquals(_fruitlessGrid, _currentFieldGrid)
            && ReferenceEquals(_fruitlessPatterns, _patternCollection)
            && _fruitlessPatternCount == _patternCollection.Count
            && _fruitlessWidth == _fieldWidth
            && colors.Length == _fruitlessColors.Length
            && IsWithinFruitless(colors, _fruitlessColors);
    }

    // Whether every cell has the colour it had then or none it can match with.
    private static bool IsWithinFruitless(ReadOnlySpan<int> colors, ReadOnlySpan<int> then)
    {
        var j = 0;
        if (Vector256.IsHardwareAccelerated)
        {
            var none = Vector256.Create(-1);
            for (; j <= colors.Length - Vector256<int>.Count; j += Vector256<int>.Count)
            {
                var now = Vector256.Create(colors.Slice(j, Vector256<int>.Count));
                var kept = Vector256.Equals(now, Vector256.Create(then.Slice(j, Vector256<int>.Count))) | Vector256.Equals(now, none);
                if (kept != Vector256<int>.AllBitsSet)
                {
                    return false;
                }
            }
        }

        for (; j < colors.Length; j++)
        {
            if (colors[j] != then[j] && colors[j] != -1)
            {
                return false;
            }
        }

        return true;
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
