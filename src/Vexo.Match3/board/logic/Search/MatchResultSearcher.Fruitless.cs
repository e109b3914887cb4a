using Vexo.Board.Logic.Patterns;
using Vexo.Board.Model;

namespace Vexo.Board.Logic.Search;

/// <summary>The memory of the last match search that found nothing.</summary>
public sealed partial class MatchResultSearcher
{
    // A match search reads nothing but the snapshot and the entries, so on the same board, with the same entries and
    // an equal snapshot, it finds nothing again. Most passes of a cascade change no settled piece's colour.
    private int[] _fruitlessColors = [];
    private IFieldGrid? _fruitlessGrid;
    private IReadOnlyList<MatchPattern>? _fruitlessPatterns;
    private int _fruitlessPatternCount;
    private int _fruitlessWidth;

    /// <summary>
    /// Whether a match search on the snapshot just taken is known to find nothing: the last match search found nothing
    /// on an equal snapshot of the same board with the same entries.
    /// </summary>
    public bool IsKnownFruitless()
    {
        var colors = _colors;
        return ReferenceEquals(_fruitlessGrid, _currentFieldGrid)
            && ReferenceEquals(_fruitlessPatterns, _patternCollection)
            && _fruitlessPatternCount == _patternCollection.Count
            && _fruitlessWidth == _fieldWidth
            && colors.Length == _fruitlessColors.Length
            && colors.AsSpan().SequenceEqual(_fruitlessColors);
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
