/*
 * Writes numbers as culture-independent JSON text and supplies the parsers that turn number text
 * back into values. Int and long are read by ReadLong, which wraps instead of failing on overflow;
 * double, float, decimal and the remaining widths go through the .NET conversions picked in
 * MakeValueParser. TypeUtils.BuildParser chooses among these parsers, and TypeUtils.Cast deals
 * with a null node before any of them runs.
 */
using System.Globalization;
using System.Text;

namespace Tarvisk.Core.Json.Core;

public static class NumberContract
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static void WriteIntStr(StringBuilder json, object? value, JsonSerializerSettings settings)
        => json.Append(((IFormattable)value!).ToString(null, Invariant));

    /// <summary>Shortest of 15 or 17 significant digits (7 or 9 for float) that reads back to the same value.</summary>
    public static void WriteDoubleStr(StringBuilder json, object? value, JsonSerializerSettings settings)
    {
        if (value is float f)
        {
            var shortFloat = f.ToString("G7", Invariant);
            json.Append(float.Parse(shortFloat, NumberStyles.Float, Invariant).Equals(f) ? shortFloat : f.ToString("G9", Invariant));
            return;
        }

        var d = (double)value!;
        // 0.1 survives the 15-digit trial and is written as 0.1. The sum 0.1 + 0.2 shortens to
        // 0.3, which reads back as another double, so 17 digits are written: 0.30000000000000004.
        var shortText = d.ToString("G15", Invariant);
        json.Append(double.Parse(shortText, NumberStyles.Float, Invariant).Equals(d) ? shortText : d.ToString("G17", Invariant));
    }

    /// <summary>
    /// A decimal carries its scale, so trailing zeros are kept: 1.50m is written as 1.50.
    /// </summary>
    public static void WriteDecimalStr(StringBuilder json, object? value, JsonSerializerSettings settings)
        => json.Append(((decimal)value!).ToString(Invariant));

    /// <summary>
    /// Keeps the low 32 bits of the long without an overflow error: "2147483648" becomes
    /// -2147483648.
    /// </summary>
    public static object CreateInt(object? node) => unchecked((int)ReadLong((string)node!));

    public static object CreateLong(object? node) => ReadLong((string)node!);

    /// <summary>
    /// The lenient integer rule: signs anywhere set the sign, a point ends the reading, every other character
    /// folds in as a digit with wrapping arithmetic.
    /// </summary>
    public static long ReadLong(string text)
    {
        long value = 0;
        var negative = false;
        foreach (var c in text)
        {
            if (c == '+')
            {
                negative = false;
            }
            else if (c == '-')
            {
                negative = true;
            }
            else if (c == '.')
            {
                break;
            }
            else
            {
                // For "-12.9" the value grows to 1, then 12; the point ends the loop and the sign
                // is applied last, giving -12.
                value = unchecked((value * 10) + (c - '0'));
            }
        }

        return negative ? unchecked(-value) : value;
    }

    /// <summary>Doubles, floats, decimals and the other integer widths, read culture-independently.</summary>
    public static GenericParser MakeValueParser(Type type)
    {
        if (type == typeof(double))
        {
            return node => node is bool b ? (b ? 1d : 0d) : double.Parse((string)node!, NumberStyles.Float, Invariant);
        }

        if (type == typeof(float))
        {
            return node => node is bool b ? (b ? 1f : 0f) : float.Parse((string)node!, NumberStyles.Float, Invariant);
        }

        if (type == typeof(decimal))
        {
            return node => node is bool b ? (b ? 1m : 0m) : decimal.Parse((string)node!, NumberStyles.Float, Invariant);
        }

        // Reached by value types such as byte and uint. Out-of-range text throws here instead of
        // wrapping: "300" fails for byte. A bool node converts to 1 or 0.
        return node => node is string or bool
            ? Convert.ChangeType(node, type, Invariant)
            : throw new InvalidCastException("Unable to read " + Describe(node) + " into " + type.FullName);
    }

    internal static string Describe(object? node) => node switch
    {
        null => "null",
        JsonObjectNode => "an object",
        List<object?> => "an array",
        _ => node.GetType().Name,
    };
}
