using System.Text;

namespace Vexo.Core;

/// <summary>The current time as a Unix time stamp, and the timer texts shown on screen.</summary>
public static class TimeUtils
{
    private static readonly DateTime s_unixEpoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>The moment every reading is measured from; the Unix epoch unless moved by <see cref="SetOffset"/>.</summary>
    public static DateTime EpochStart { get; private set; } = s_unixEpoch;

    /// <summary>Whole seconds since <see cref="EpochStart"/>, truncated toward zero. 64-bit so it does not run out in
    /// 2038; narrow it only where a message or a table field is 32-bit.</summary>
    public static long UnixTimeStamp => (DateTime.UtcNow - EpochStart).Ticks / TimeSpan.TicksPerSecond;

    /// <summary>Whole milliseconds since <see cref="EpochStart"/>, truncated toward zero.</summary>
    public static long UnixTimeStampMilliseconds => (long)(DateTime.UtcNow - EpochStart).TotalMilliseconds;

    /// <summary>Moves the epoch later; offsets add up.</summary>
    public static void SetOffset(int seconds) => EpochStart = EpochStart.AddSeconds(seconds);

    /// <summary>The UTC moment of a time stamp, always from the fixed Unix epoch.</summary>
    public static DateTime GetDateTimeByTimeStamp(long timeStamp) => s_unixEpoch.AddSeconds(timeStamp);

    public static int GetCountDays(int first, int second) => (first - second) / 86400;

    public static int HoursToSeconds(int hours) => unchecked(hours * 3600);

    public static int DaysToSeconds(int days) => unchecked(days * 86400);

    /// <summary>Two digits below 10 ("07"); a negative number gets the leading "0" too.</summary>
    public static string AddZero(int number) => number > 9 ? number.ToString() : "0" + number;

    /// <summary>mm:ss with the minutes not wrapped at 60.</summary>
    public static string ConvertSecondsTo_mmyy(int seconds)
    {
        var text = new StringBuilder();
        AppendMinutesSeconds(text, seconds);
        return text.ToString();
    }

    /// <summary>hh:mm:ss, the hours only from an hour on and not wrapped at 24.</summary>
    public static string ConvertSecondsTo_hhmmyy(int seconds)
    {
        var text = new StringBuilder();
        if (seconds >= 3600)
        {
            text.Append(AddZero(seconds / 3600)).Append(':');
        }

        AppendMinutesSeconds(text, seconds % 3600);
        return text.ToString();
    }

    /// <summary>Days rounded up with the symbol above one day; else hh:mm from an hour on; else mm:ss.</summary>
    public static string ConvertSecondsTo_dd_or_hhmmyy(int seconds, string daySymbol)
    {
        var days = seconds / 86400f;
        if (days > 1f)
        {
            return (int)MathF.Ceiling(days) + daySymbol;
        }

        var r = seconds % 86400;
        if (r >= 3600)
        {
            return AddZero(r / 3600) + ":" + AddZero(r % 3600 / 60);
        }

        return AddZero(r / 60) + ":" + AddZero(r % 60);
    }

    public static string ConvertSecondsTo_ddhhmmyy(int seconds, string daySymbol)
    {
        var text = new StringBuilder();
        AppendDays(text, seconds, daySymbol);
        var r = seconds % 86400;
        if (r >= 3600)
        {
            text.Append(AddZero(r / 3600)).Append(':');
        }

        AppendMinutesSeconds(text, r % 3600);
        return text.ToString();
    }

    public static string ConvertSecondsTo_ddhh(int seconds, string daySymbol, string hourSymbol)
    {
        var text = new StringBuilder();
        AppendDays(text, seconds, daySymbol);
        var r = seconds % 86400;
        if (r >= 3600)
        {
            text.Append(r / 3600).Append(hourSymbol);
        }

        return text.ToString();
    }

    public static string ConvertSecondsTo_ddhhmm(int seconds, string daySymbol, string hourSymbol, string minuteSymbol)
    {
        var text = new StringBuilder();
        AppendDays(text, seconds, daySymbol);
        var r = seconds % 86400;
        if (r >= 3600)
        {
            text.Append(r / 3600).Append(hourSymbol).Append(' ');
        }

        text.Append(r % 3600 / 60).Append(minuteSymbol);
        return text.ToString();
    }

    public static string ConvertSecondsTo_ddhhmmyy(int seconds, string daySymbol, string hourSymbol, string minutesSymbol,
        string secondsSymbol)
    {
        var text = new StringBuilder();
        AppendDays(text, seconds, daySymbol);
        var r = seconds % 86400;
        if (r >= 3600)
        {
            text.Append(r / 3600).Append(hourSymbol).Append(' ');
        }

        var q = r % 3600;
        if (q > 59)
        {
            text.Append(q / 60).Append(minutesSymbol).Append(' ');
        }

        if (q % 60 >= 1)
        {
            text.Append(q % 60).Append(secondsSymbol);
        }

        return text.ToString();
    }

    private static void AppendDays(StringBuilder text, int seconds, string daySymbol)
    {
        if (seconds >= 86400)
        {
            text.Append(seconds / 86400).Append(daySymbol).Append(' ');
        }
    }

    // A part is written only while it is not negative, so a negative duration loses its minutes or seconds.
    private static void AppendMinutesSeconds(StringBuilder text, int seconds)
    {
        var minutes = seconds / 60;
        if (minutes >= 0)
        {
            text.Append(AddZero(minutes)).Append(':');
        }

        var rest = seconds % 60;
        if (rest >= 0)
        {
            text.Append(AddZero(rest));
        }
    }
}
