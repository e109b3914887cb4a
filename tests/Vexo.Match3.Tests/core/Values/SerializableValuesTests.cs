/*
 * Checks the wrappers that store a DateTime, decimal or long as an array of ints for
 * serialization. OnBeforeSerialize fills SerializedData from the value and OnAfterDeserialize
 * rebuilds the value from it, so the tests call the two in that order, or set the array by hand to
 * try bad data. The last test covers the operators that let the wrappers be used like the plain
 * values.
 */
using Vexo.Core.Values;

namespace Vexo.Match3.Tests.Core.Values;

public class SerializableValuesTests
{
    /// <summary>
    /// The array is cloned so that the target rebuilds its value from its own data and shares
    /// nothing with the source.
    /// </summary>
    private static T RoundTrip<T>(T source, T target) where T : ISerializedAsInts
    {
        source.OnBeforeSerialize();
        target.SerializedData = (int[])source.SerializedData!.Clone();
        target.OnAfterDeserialize();
        return target;
    }

    public static TheoryData<DateTime> Moments => new()
    {
        new DateTime(2024, 2, 29, 13, 45, 10, 123, DateTimeKind.Utc),
        new DateTime(2024, 2, 29, 13, 45, 10, 123, DateTimeKind.Unspecified),
        new DateTime(2024, 7, 1, 8, 0, 0, DateTimeKind.Local),
        DateTime.MinValue,
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void DateTime_RoundTripsTicksAndKind(DateTime moment)
    {
        var restored = RoundTrip(new SerializableDateTime(moment), new SerializableDateTime()).Value;

        Assert.Equal(moment, restored);
        // DateTime equality compares ticks only, so a lost Kind would pass the check above.
        Assert.Equal(moment.Kind, restored.Kind);
    }

    [Fact]
    public void DateTime_PackedFormMarksTheKindInTheHighBits()
    {
        ISerializedAsInts utc = new SerializableDateTime(new DateTime(1, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddTicks(5));
        utc.OnBeforeSerialize();

        // The low int holds the 5 ticks. Kind takes the top two bits of the high int, and Utc is
        // 1, hence 1 << 30.
        Assert.Equal(new[] { 5, 1 << 30 }, utc.SerializedData);
    }

    [Theory]
    [InlineData("0")]
    [InlineData("-12.3400")]
    [InlineData("79228162514264337593543950335")]
    [InlineData("0.0000000000000000000000000001")]
    public void Decimal_RoundTripsValueAndScale(string text)
    {
        var value = decimal.Parse(text, System.Globalization.CultureInfo.InvariantCulture);

        var restored = RoundTrip(new SerializableDecimal(value), new SerializableDecimal()).Value;

        // Decimal equality ignores trailing zeros, so -12.34 would equal -12.3400. Comparing the
        // text shows that the scale survives too.
        Assert.Equal(text, restored.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void Decimal_WithBadFlags_RaisesAnArgumentError()
    {
        ISerializedAsInts value = new SerializableDecimal(1m);
        // The fourth int holds the scale from bit 16 up. A decimal allows at most 28, so 29 is
        // refused by its constructor.
        value.SerializedData = [1, 0, 0, 29 << 16];

        Assert.Throws<ArgumentException>(value.OnAfterDeserialize);
    }

    /// <summary>
    /// 4294967296 is 2 to the power of 32: its low int is 0 and its high int is 1, so swapped or
    /// lost halves would show.
    /// </summary>
    [Theory]
    [InlineData(0L)]
    [InlineData(-1L)]
    [InlineData(long.MinValue)]
    [InlineData(long.MaxValue)]
    [InlineData(4294967296L)]
    public void Long_RoundTrips(long value)
    {
        Assert.Equal(value, RoundTrip(new SerializableLong(value), new SerializableLong()).Value);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(new[] { 1, 2, 3 })]
    [InlineData(new[] { 1 })]
    public void Load_WithDataOfTheWrongLength_KeepsThePreviousValue(int[]? data)
    {
        // Both types need exactly two ints. Null, one or three leave the value as it was, without
        // an exception.
        ISerializedAsInts value = new SerializableLong(42) { };
        value.SerializedData = data;
        value.OnAfterDeserialize();
        ISerializedAsInts moment = new SerializableDateTime(DateTime.UnixEpoch);
        moment.SerializedData = data;
        moment.OnAfterDeserialize();

        Assert.Equal(42L, ((SerializableLong)value).Value);
        Assert.Equal(DateTime.UnixEpoch, ((SerializableDateTime)moment).Value);
    }

    [Fact]
    public void Operators()
    {
        SerializableLong big = long.MaxValue;
        // The addition wraps round instead of throwing on overflow.
        Assert.Equal(long.MinValue, big + 1L);
        // Integer division cuts towards zero: -3.5 becomes -3, not -4.
        Assert.Equal(-3L, new SerializableLong(-7) / 2L);
        SerializableDecimal price = 1.5m;
        Assert.Equal(3.0m, price * 2m);
        Assert.True(price.CompareTo(2m) < 0);

        var start = new SerializableDateTime(new DateTime(2024, 1, 1));
        // As the right-hand operand, a date stands for the time elapsed since 0001-01-01, so
        // 0001-01-02 means one day. Writing 0001-01-01 would add nothing.
        var day = new SerializableDateTime(new DateTime(1, 1, 2));
        Assert.Equal(new DateTime(2024, 1, 2), start + day);
        Assert.Equal(new DateTime(2023, 12, 31), start - day);
        Assert.Equal(new DateTime(2024, 1, 1, 1, 0, 0), start + TimeSpan.FromHours(1));
        Assert.Equal(new DateTime(2024, 1, 3), new DateTime(2024, 1, 2) + day);
    }
}
