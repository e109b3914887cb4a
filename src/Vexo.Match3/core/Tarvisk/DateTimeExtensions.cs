namespace Tarvisk.Core;

/// <summary>
/// Unix time conversions. The date-time's own clock reading is used as it stands: a local value is not turned
/// into UTC first, because the server and the stored rows were written that way.
/// </summary>
public static class DateTimeExtensions
{
    public static readonly DateTime StartDate = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>Whole seconds since <see cref="StartDate"/>, clamped to the 32-bit range the protocol carries.</summary>
    public static int ToUnixTime(this DateTime dateTime)
    {
        var seconds = ToUnixTimeSeconds(dateTime);
        return (int)Math.Clamp(seconds, int.MinValue, int.MaxValue);
    }

    public static long ToUnixTimeSeconds(this DateTime dateTime)
        => (dateTime.Ticks - StartDate.Ticks) / TimeSpan.TicksPerSecond;

    public static long ToUnixTimeMilliseconds(this DateTime dateTime)
        => (dateTime.Ticks - StartDate.Ticks) / TimeSpan.TicksPerMillisecond;

    public static DateTime ToDateTime(this int seconds) => FromTicks((long)seconds * TimeSpan.TicksPerSecond, nameof(seconds));

    public static DateTime ToDateTime(this long milliseconds)
    {
        // Bound first so the multiplication cannot wrap into a plausible date.
        const long maxMilliseconds = long.MaxValue / TimeSpan.TicksPerMillisecond;
        if (milliseconds is > maxMilliseconds or < -maxMilliseconds)
        {
            throw new ArgumentOutOfRangeException(nameof(milliseconds), milliseconds, "The moment lies outside the representable dates.");
        }

        return FromTicks(milliseconds * TimeSpan.TicksPerMillisecond, nameof(milliseconds));
    }

    private static DateTime FromTicks(long offsetTicks, string paramName)
    {
        var ticks = StartDate.Ticks + offsetTicks;
        if (ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks)
        {
            throw new ArgumentOutOfRangeException(paramName, "The moment lies outside the representable dates.");
        }

        return new DateTime(ticks, DateTimeKind.Utc);
    }
}
