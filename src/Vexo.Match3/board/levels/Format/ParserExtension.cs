using System.Globalization;
using System.Text;

namespace Vexo.Board.Levels.Format;

/// <summary>The parser's cell-index conversion on (x, y) pairs, list-to-text, and the object parameter keys.</summary>
public static class ParserExtension
{
    public const string Position = "pos";
    public const string LocationInCell = "loc";
    public const string Level = "level";
    public const string Gravity = "gravity";
    public const string Path = "path";
    public const string MoveType = "moveType";
    public const string Reverse = "reverse";
    public const string Frequency = "freq";
    public const string SpamTypes = "spam";
    public const string TransformerTypes = "trans";
    public const string Color = "color";
    public const string HiddenPivot = "piv";
    public const string HiddenSize = "size";
    public const string HiddenFlip = "flip";
    public const string HiddenOrient = "ori";
    public const string HiddenBinded = "bind";
    public const string TeleportId = "tid";
    public const string MovesToShow = "show";
    public const string CountGenerate = "cntGen";

    /// <summary>
    /// The cell (left + i mod width, bottom + i div width), truncated toward zero. Computed in 64 bits so that no
    /// index or width read from a text can overflow the division; a width of 0 is the caller's to refuse.
    /// </summary>
    public static KeyValuePair<int, int> ConvertIndexToPoint(int index, KeyValuePair<int, int> bottomLeft, int width)
    {
        long i = index;
        long w = width;
        var x = unchecked((int)(bottomLeft.Key + (i % w)));
        var y = unchecked((int)(bottomLeft.Value + (i / w)));
        return new KeyValuePair<int, int>(x, y);
    }

    /// <summary>The index x + width × (y − bottom) − left, with 32-bit wrap-around.</summary>
    public static int ConvertPointToIndex(KeyValuePair<int, int> point, KeyValuePair<int, int> bottomLeft, int width) =>
        unchecked(point.Key + (width * (point.Value - bottomLeft.Value)) - bottomLeft.Key);

    /// <summary>
    /// <paramref name="key"/> and ":" (nothing for an empty key), then the items as 32-bit integers (enumeration items
    /// by their numbers) joined by <paramref name="separator"/>.
    /// </summary>
    public static string ConvertListToJsonKeyValue<T>(string? key, IEnumerable<T>? list, string separator)
    {
        var builder = new StringBuilder();
        if (!string.IsNullOrEmpty(key))
        {
            builder.Append(key).Append(':');
        }

        if (list is null)
        {
            return builder.ToString();
        }

        var first = true;
        foreach (var item in list)
        {
            if (!first)
            {
                builder.Append(separator);
            }

            first = false;
            builder.Append(ToInt32(item).ToString(CultureInfo.InvariantCulture));
        }

        return builder.ToString();
    }

    private static int ToInt32<T>(T item) => item switch
    {
        null => 0,
        Enum e => Convert.ToInt32(e, CultureInfo.InvariantCulture),
        _ => Convert.ToInt32(item, CultureInfo.InvariantCulture),
    };
}
