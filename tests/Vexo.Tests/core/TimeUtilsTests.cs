/*
 * Checks the conversion of second counts into clock and day texts, and the Unix time helpers. The
 * formatters are static and take the unit symbols from the caller; their cases sit on the borders
 * of a minute, an hour and a day. Only the last test reads the real clock.
 */
using Vexo.Core;

namespace Vexo.Tests.Core;

public sealed class TimeUtilsTests
{
    /// <summary>
    /// The minutes run on past an hour: 3725 = 62 x 60 + 5.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(65, "01:05")]
    [InlineData(3725, "62:05")]
    [InlineData(-30, "00:")]
    public void ConvertSecondsTo_mmyy_MinutesAreNotWrapped(int seconds, string expected) =>
        Assert.Equal(expected, TimeUtils.ConvertSecondsTo_mmyy(seconds));

    [Theory]
    [InlineData(59, "00:59")]
    [InlineData(3600, "01:00:00")]
    [InlineData(3725, "01:02:05")]
    [InlineData(90000, "25:00:00")]
    public void ConvertSecondsTo_hhmmyy_HoursOnlyFromAnHourAndNotWrapped(int seconds, string expected) =>
        Assert.Equal(expected, TimeUtils.ConvertSecondsTo_hhmmyy(seconds));

    /// <summary>
    /// Below an hour the text is minutes and seconds, from an hour on it is hours and minutes, so
    /// 3725 loses its 5 seconds. Above 86400 the days round up: 86401 is already 2, and 172800 is
    /// exactly 2.
    /// </summary>
    [Theory]
    [InlineData(65, "01:05")]
    [InlineData(3725, "01:02")]
    [InlineData(86399, "23:59")]
    [InlineData(86400, "00:00")]
    [InlineData(86401, "2D")]
    [InlineData(172800, "2D")]
    [InlineData(172801, "3D")]
    public void ConvertSecondsTo_dd_or_hhmmyy_RoundsDaysUpAboveOneDay(int seconds, string expected) =>
        Assert.Equal(expected, TimeUtils.ConvertSecondsTo_dd_or_hhmmyy(seconds, "D"));

    /// <summary>
    /// 90061 is 86400 + 3600 + 60 + 1. The part after the day drops its hours when they are zero,
    /// as 86400 shows.
    /// </summary>
    [Theory]
    [InlineData(90061, "1d 01:01:01")]
    [InlineData(86400, "1d 00:00")]
    [InlineData(61, "01:01")]
    public void ConvertSecondsTo_ddhhmmyy_WithDaySymbol(int seconds, string expected) =>
        Assert.Equal(expected, TimeUtils.ConvertSecondsTo_ddhhmmyy(seconds, "d"));

    /// <summary>
    /// A zero hour part is left out, but the blank after the day stays. Less than an hour gives an
    /// empty text.
    /// </summary>
    [Theory]
    [InlineData(90000, "1d 1h")]
    [InlineData(86400, "1d ")]
    [InlineData(1800, "")]
    public void ConvertSecondsTo_ddhh(int seconds, string expected) =>
        Assert.Equal(expected, TimeUtils.ConvertSecondsTo_ddhh(seconds, "d", "h"));

    [Theory]
    [InlineData(90060, "1d 1h 1m")]
    [InlineData(59, "0m")]
    public void ConvertSecondsTo_ddhhmm_AlwaysWritesMinutes(int seconds, string expected) =>
        Assert.Equal(expected, TimeUtils.ConvertSecondsTo_ddhhmm(seconds, "d", "h", "m"));

    /// <summary>
    /// The blank belongs to the day, hour and minute parts, so it remains at the end when no
    /// seconds follow.
    /// </summary>
    [Theory]
    [InlineData(3661, "1h 1m 1s")]
    [InlineData(3600, "1h ")]
    [InlineData(60, "1m ")]
    [InlineData(0, "")]
    [InlineData(86405, "1d 5s")]
    public void ConvertSecondsTo_ddhhmmyy_SkipsZeroParts(int seconds, string expected) =>
        Assert.Equal(expected, TimeUtils.ConvertSecondsTo_ddhhmmyy(seconds, "d", "h", "m", "s"));

    [Theory]
    [InlineData(7, "07")]
    [InlineData(0, "00")]
    [InlineData(10, "10")]
    [InlineData(-3, "0-3")]
    public void AddZero_PadsBelowTen(int number, string expected) => Assert.Equal(expected, TimeUtils.AddZero(number));

    /// <summary>
    /// The second stamp is subtracted from the first and the result divided by 86400: 172799 gives
    /// 1, and -86399 gives 0, not -1.
    /// </summary>
    [Theory]
    [InlineData(2 * 86400 - 1, 0, 1)]
    [InlineData(0, 86400, -1)]
    [InlineData(0, 86399, 0)]
    public void GetCountDays_TruncatesTowardZero(int first, int second, int expected) =>
        Assert.Equal(expected, TimeUtils.GetCountDays(first, second));

    [Fact]
    public void GetDateTimeByTimeStamp_CountsFromTheUnixEpochInUtc()
    {
        var moment = TimeUtils.GetDateTimeByTimeStamp(86400 + 61);

        Assert.Equal(new DateTime(1970, 1, 2, 0, 1, 1, DateTimeKind.Utc), moment);
        // Checked separately because DateTime equality compares the ticks and ignores the kind.
        Assert.Equal(DateTimeKind.Utc, moment.Kind);
    }

    [Fact]
    public void UnixTimeStamp_MatchesTheDeviceClock()
    {
        var expected = DateTimeOffset.UtcNow.ToUnixTimeSeconds();

        // The clock may pass into the next second between the two readings, hence the tolerance of
        // one.
        Assert.InRange(TimeUtils.UnixTimeStamp, expected - 1, expected + 1);
        Assert.InRange(TimeUtils.UnixTimeStampMilliseconds / 1000, expected - 1, expected + 1);
    }
}
