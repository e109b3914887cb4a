/*
 * Provides a mutable two-value struct and an interface to it. Equality and hash use the default
 * behaviour of both values, so null parts are allowed. Through an IPair variable the struct is
 * boxed, and setters change that box only.
 */
namespace Vexo.Core.Collections;

/// <summary>A key and a value.</summary>
public interface IPair<T1, T2>
{
    T1 Key { get; set; }

    T2 Value { get; set; }

    bool Equals(Pair<T1, T2> other);

    bool Equals(object? obj);
}

/// <summary>A key and a value, equal and hashed by both.</summary>
[Serializable]
public struct Pair<T1, T2> : IPair<T1, T2>, IEquatable<Pair<T1, T2>>
{
    private T1 _key;
    private T2 _value;

    public Pair(T1 key, T2 value)
    {
        _key = key;
        _value = value;
    }

    public T1 Key
    {
        readonly get => _key;
        set => _key = value;
    }

    public T2 Value
    {
        readonly get => _value;
        set => _value = value;
    }

    public readonly bool Equals(Pair<T1, T2> other) =>
        EqualityComparer<T1>.Default.Equals(_key, other._key) && EqualityComparer<T2>.Default.Equals(_value, other._value);

    public override readonly bool Equals(object? obj) => obj is Pair<T1, T2> other && Equals(other);

    /// <summary>
    /// Multiplying the key's hash makes order count: ints 1 and 2 give 397 ^ 2 = 399, while 2 and 1
    /// give 794 ^ 1 = 795. Overflow wraps.
    /// </summary>
    public override readonly int GetHashCode() =>
        unchecked(((_key is null ? 0 : _key.GetHashCode()) * 397) ^ (_value is null ? 0 : _value.GetHashCode()));

    public static bool operator ==(Pair<T1, T2> a, Pair<T1, T2> b) => a.Equals(b);

    public static bool operator !=(Pair<T1, T2> a, Pair<T1, T2> b) => !a.Equals(b);
}
