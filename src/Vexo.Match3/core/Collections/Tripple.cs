/*
 * Groups three values in a mutable struct that compares them in turn with their default comparers,
 * so null parts are allowed. The fields are public, and changing one in a copy leaves other copies
 * as they were.
 */
namespace Vexo.Core.Collections;

/// <summary>Three values, equal and hashed by all three.</summary>
[Serializable]
public struct Tripple<T1, T2, T3> : IEquatable<Tripple<T1, T2, T3>>
{
    public T1 Key;
    public T2 Value;
    public T3 Value2;

    public Tripple(T1 key, T2 value, T3 value2)
    {
        Key = key;
        Value = value;
        Value2 = value2;
    }

    public readonly bool Equals(Tripple<T1, T2, T3> other) =>
        EqualityComparer<T1>.Default.Equals(Key, other.Key)
        && EqualityComparer<T2>.Default.Equals(Value, other.Value)
        && EqualityComparer<T3>.Default.Equals(Value2, other.Value2);

    public override readonly bool Equals(object? obj) => obj is Tripple<T1, T2, T3> other && Equals(other);

    /// <summary>
    /// Must use only fields that Equals compares, so that equal values hash alike. For ints 1, 2, 3
    /// the result is 397 ^ 2 ^ 3 = 396; a null part counts as 0.
    /// </summary>
    public override readonly int GetHashCode() =>
        unchecked(((Key is null ? 0 : Key.GetHashCode()) * 397)
            ^ (Value is null ? 0 : Value.GetHashCode())
            ^ (Value2 is null ? 0 : Value2.GetHashCode()));

    public static bool operator ==(Tripple<T1, T2, T3> a, Tripple<T1, T2, T3> b) => a.Equals(b);

    public static bool operator !=(Tripple<T1, T2, T3> a, Tripple<T1, T2, T3> b) => !a.Equals(b);
}
