/*
 * Writes dates as milliseconds and time spans as ticks, both as bare integers, and turns the
 * reader's text into those types. Numbers and strings arrive alike as text, so CreateDateTime
 * picks the form by looking at the characters.
 */
using System.Globalization;
using System.Text;

namespace Tarvisk.Core.Json.Core;

public static class DateTimeContract
{
    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>Milliseconds since 1970, truncated toward zero; the clock reading is taken as UTC.</summary>
    public static void WriteStr(StringBuilder json, object? value, JsonSerializerSettings settings)
    {
        var ms = (((DateTime)value!).Ticks - Epoch.Ticks) / TimeSpan.TicksPerMillisecond;
        json.Append(ms.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// A tick is 100 nanoseconds, so one second is written as 10000000.
    /// </summary>
    public static void WriteTimeSpanStr(StringBuilder json, object? value, JsonSerializerSettings settings)
        => json.Append(((TimeSpan)value!).Ticks.ToString(CultureInfo.InvariantCulture));

    /// <summary>Digits only (an empty text too): milliseconds since 1970 UTC; otherwise a date-and-time text.</summary>
    public static object CreateDateTime(object? node)
    {
        var text = (string)node!;
        foreach (var c in text)
        {
            if (c is < '0' or > '9')
            {
                // RoundtripKind keeps the kind given in the text: a trailing Z yields a UTC value.
                return DateTime.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
            }
        }

        var ms = text.Length == 0 ? 0 : long.Parse(text, CultureInfo.InvariantCulture);
        // Overflow throws here instead of wrapping to a wrong date; "1000" gives one second past
        // the epoch.
        return Epoch.AddTicks(checked(ms * TimeSpan.TicksPerMillisecond));
    }

    public static object CreateTimeSpan(object? node) => new TimeSpan(NumberContract.ReadLong((string)node!));
}
