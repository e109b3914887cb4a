using System.Globalization;
using System.Text;

namespace Vexo.Core.Values;

/// <summary>Small collection, text and object helpers.</summary>
public static class Utils
{
    public static int[] Long2DoubleInt(long value) => [unchecked((int)value), unchecked((int)(value >> 32))];

    public static long DoubleInt2Long(int low, int high) => (long)(uint)low + ((long)high << 32);

    public static bool IsNullOrEmpty<T>(IEnumerable<T>? items)
    {
        if (items == null)
        {
            return true;
        }

        return items.TryGetNonEnumeratedCount(out var count) ? count == 0 : !items.Any();
    }

    /// <summary>A mask with bit (i mod 64) set for every true element i.</summary>
    public static long CombineBits(bool[]? bits)
    {
        long mask = 0;
        if (bits == null)
        {
            return mask;
        }

        for (var i = 0; i < bits.Length; i++)
        {
            if (bits[i])
            {
                mask |= 1L << (i % 64);
            }
        }

        return mask;
    }

    /// <summary>All 2^length bool arrays, false before true, element 0 varying slowest.</summary>
    public static List<bool[]> CalcAllBoolCombinations(int length)
    {
        if (length < 1)
        {
            throw new IndexOutOfRangeException("A combination needs at least one element.");
        }

        if (length > 30)
        {
            throw new ArgumentOutOfRangeException(nameof(length), length, "Too many combinations to list.");
        }

        var count = 1 << length;
        var result = new List<bool[]>(count);
        for (var n = 0; n < count; n++)
        {
            var combination = new bool[length];
            for (var i = 0; i < length; i++)
            {
                combination[i] = (n & (1 << (length - 1 - i))) != 0;
            }

            result.Add(combination);
        }

        return result;
    }

    public static string BoolArrayToBinString(bool[] bits)
    {
        ArgumentNullException.ThrowIfNull(bits);
        var text = new StringBuilder(bits.Length);
        foreach (var bit in bits)
        {
            text.Append(bit ? '1' : '0');
        }

        return text.ToString();
    }

    /// <summary>Every item's text followed by the separator ("null" for an absent item); the separator also ends the text.</summary>
    public static string ItemsToString<T>(IEnumerable<T> items, string separator)
    {
        ArgumentNullException.ThrowIfNull(items);
        var text = new StringBuilder();
        foreach (var item in items)
        {
            text.Append(item?.ToString() ?? "null").Append(separator);
        }

        return text.ToString();
    }

    public static string ItemsToString<T>(IEnumerable<T> items, Func<T, string>? formatter, string separator)
    {
        if (formatter == null)
        {
            return ItemsToString(items, "; ");
        }

        ArgumentNullException.ThrowIfNull(items);
        var text = new StringBuilder();
        foreach (var item in items)
        {
            text.Append(item == null ? "null" : formatter(item)).Append(separator);
        }

        return text.ToString();
    }

    /// <summary>The items' decimal texts with the separator between them (none at the end).</summary>
    public static string ItemsToString(IList<int> items, string separator)
    {
        ArgumentNullException.ThrowIfNull(items);
        return string.Join(separator, items.Select(i => i.ToString(CultureInfo.InvariantCulture)));
    }

    public static string Join(int[] items, string separator) => ItemsToString((IList<int>)items, separator);

    /// <summary>Splits at every separator and parses each piece; an empty text is one empty piece and fails.</summary>
    public static List<int> StringToListOfInt(string text, char separator)
    {
        ArgumentNullException.ThrowIfNull(text);
        var pieces = text.Split(separator);
        var result = new List<int>(pieces.Length);
        foreach (var piece in pieces)
        {
            result.Add(int.Parse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture));
        }

        return result;
    }

    public static T? SafeCast<T>(object? value) => value is T typed ? typed : default;

    /// <summary>The enumeration's values in ascending order, none when the type is no enumeration.</summary>
    public static Array? GetEnumValues(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!type.IsEnum)
        {
            return null;
        }

        var values = System.Enum.GetValuesAsUnderlyingType(type);
        var sorted = System.Enum.GetValues(type);
        Array.Sort(values, sorted);
        return sorted;
    }

    public static T[]? GetEnumValues<T>() => (T[]?)GetEnumValues(typeof(T));
}
