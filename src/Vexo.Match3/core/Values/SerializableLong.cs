/*
 * Lets a long pass through a serializer that knows only int arrays: OnBeforeSerialize splits Value
 * into the array and OnAfterDeserialize joins it again. The array is refreshed only by those
 * steps, not when Value is set.
 */
namespace Vexo.Core.Values;

/// <summary>A 64-bit integer stored as its low and high 32-bit halves.</summary>
public sealed class SerializableLong : ISerializedAsInts
{
    private int[]? _data;

    public SerializableLong()
    {
    }

    public SerializableLong(long value)
    {
        Value = value;
    }

    public long Value { get; set; }

    int[]? ISerializedAsInts.SerializedData
    {
        get => _data;
        set => _data = value;
    }

    public static implicit operator SerializableLong(long value) => new(value);

    public static implicit operator long(SerializableLong value) => value.Value;

    /// <summary>
    /// Sum, difference and product wrap even in a checked build: long.MaxValue + 1 gives
    /// long.MinValue.
    /// </summary>
    public static long operator +(SerializableLong a, SerializableLong b) => unchecked(a.Value + b.Value);

    public static long operator -(SerializableLong a, SerializableLong b) => unchecked(a.Value - b.Value);

    public static long operator *(SerializableLong a, SerializableLong b) => unchecked(a.Value * b.Value);

    /// <summary>
    /// Truncates toward zero (-7 / 2 is -3); a zero divisor throws, as does long.MinValue / -1.
    /// </summary>
    public static long operator /(SerializableLong a, SerializableLong b) => a.Value / b.Value;

    public override string ToString() => Value.ToString();

    /// <summary>
    /// The low half comes first: 4294967298 (2^32 + 2) is stored as 2, 1.
    /// </summary>
    public void OnBeforeSerialize() => _data = Utils.Long2DoubleInt(Value);

    public void OnAfterDeserialize()
    {
        if (_data is { Length: 2 })
        {
            Value = Utils.DoubleInt2Long(_data[0], _data[1]);
        }
    }
}
