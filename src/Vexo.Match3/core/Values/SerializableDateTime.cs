/*
 * Lets a DateTime pass through a serializer that knows only int arrays. OnBeforeSerialize packs
 * Value into the array and OnAfterDeserialize rebuilds Value from it; between those calls the
 * array may lag behind Value. The conversions and operators let the wrapper stand in for a plain
 * DateTime.
 */
namespace Vexo.Core.Values;

/// <summary>A date-time stored as the two 32-bit halves of its packed 64-bit form (ticks and kind).</summary>
public sealed class SerializableDateTime : ISerializedAsInts
{
    private int[]? _data;

    public SerializableDateTime()
        : this(default)
    {
    }

    public SerializableDateTime(DateTime value)
    {
        Value = value;
    }

    public DateTime Value { get; set; }

    int[]? ISerializedAsInts.SerializedData
    {
        get => _data;
        set => _data = value;
    }

    public static implicit operator SerializableDateTime(DateTime value) => new(value);

    public static implicit operator DateTime(SerializableDateTime value) => value.Value;

    /// <summary>
    /// The right operand counts as its ticks since 0001-01-01, so one holding 0001-01-02 adds one
    /// day. The result keeps the left operand's kind.
    /// </summary>
    public static DateTime operator +(SerializableDateTime a, SerializableDateTime b) => a.Value.AddTicks(b.Value.Ticks);

    public static DateTime operator +(SerializableDateTime a, DateTime b) => a.Value.AddTicks(b.Ticks);

    public static DateTime operator +(DateTime a, SerializableDateTime b) => a.AddTicks(b.Value.Ticks);

    public static DateTime operator +(SerializableDateTime a, TimeSpan b) => a.Value + b;

    /// <summary>
    /// Gives a DateTime, not a TimeSpan: 3 January minus 1 January of the same year is 0001-01-03.
    /// A right operand later than the left falls below the minimum date and throws.
    /// </summary>
    public static DateTime operator -(SerializableDateTime a, SerializableDateTime b) => a.Value.AddTicks(-b.Value.Ticks);

    public static DateTime operator -(SerializableDateTime a, DateTime b) => a.Value.AddTicks(-b.Ticks);

    public static DateTime operator -(DateTime a, SerializableDateTime b) => a.AddTicks(-b.Value.Ticks);

    public static DateTime operator -(SerializableDateTime a, TimeSpan b) => a.Value - b;

    public string ToString(string format) => Value.ToString(format);

    public override string ToString() => Value.ToString();

    public void OnBeforeSerialize()
    {
        // ToBinary stores a local time by its UTC instant, so reading it in another time zone
        // yields that zone's local time.
        var packed = Value.ToBinary();
        _data = Utils.Long2DoubleInt(packed);
    }

    public void OnAfterDeserialize()
    {
        // A null array or one of another length leaves Value as it was.
        if (_data is { Length: 2 })
        {
            Value = DateTime.FromBinary(Utils.DoubleInt2Long(_data[0], _data[1]));
        }
    }
}
