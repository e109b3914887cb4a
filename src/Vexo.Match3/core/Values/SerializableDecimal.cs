/*
 * Lets a decimal pass through a serializer that knows only int arrays, with OnBeforeSerialize
 * filling the array and OnAfterDeserialize reading it back. As this is a mutable struct, both
 * calls and the array access must reach the same variable or the same box; a call on a copy leaves
 * the source unchanged.
 */
namespace Vexo.Core.Values;

/// <summary>A decimal stored as its four 32-bit words (coefficient low, middle, high, then the flags).</summary>
public struct SerializableDecimal : ISerializedAsInts, IComparable<SerializableDecimal>
{
    private int[]? _data;

    public SerializableDecimal(decimal value)
    {
        Value = value;
        _data = null;
    }

    public decimal Value { get; set; }

    int[]? ISerializedAsInts.SerializedData
    {
        readonly get => _data;
        set => _data = value;
    }

    public static implicit operator SerializableDecimal(decimal value) => new(value);

    public static implicit operator decimal(SerializableDecimal value) => value.Value;

    /// <summary>
    /// Decimal arithmetic throws on overflow instead of wrapping, and division by zero throws too.
    /// </summary>
    public static decimal operator +(SerializableDecimal a, SerializableDecimal b) => a.Value + b.Value;

    public static decimal operator -(SerializableDecimal a, SerializableDecimal b) => a.Value - b.Value;

    public static decimal operator *(SerializableDecimal a, SerializableDecimal b) => a.Value * b.Value;

    public static decimal operator /(SerializableDecimal a, SerializableDecimal b) => a.Value / b.Value;

    /// <summary>
    /// Compares numeric value and ignores scale, so 1.0 and 1.00 rank as equal.
    /// </summary>
    public readonly int CompareTo(SerializableDecimal other) => Value.CompareTo(other.Value);

    public override readonly string ToString() => Value.ToString();

    /// <summary>
    /// GetBits keeps the scale: 1.5 becomes 15, 0, 0 and 65536, the scale 1 sitting from bit 16 of
    /// the flags.
    /// </summary>
    public void OnBeforeSerialize() => _data = decimal.GetBits(Value);

    /// <summary>Restores from four words; bad flags (scale above 28, stray bits) raise an argument error.</summary>
    public void OnAfterDeserialize()
    {
        // A default struct has a null array, so without the length test this call would fail;
        // Value is kept instead.
        if (_data is { Length: 4 })
        {
            Value = new decimal(_data);
        }
    }
}
