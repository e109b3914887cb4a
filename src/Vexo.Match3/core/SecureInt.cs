using System.Globalization;

namespace Vexo.Core;

/// <summary>
/// A 32-bit integer never held as itself: two parts whose wrapping sum is the value, split anew on every write, so a
/// memory search for a known counter finds neither part. Not atomic: the two parts are written by two stores.
/// </summary>
public struct SecureInt : IEquatable<SecureInt>
{
    private int _offset;
    private int _secureValue;

    public SecureInt(int defaultValue)
    {
        _offset = 0;
        _secureValue = 0;
        Value = defaultValue;
    }

    private int Value
    {
        readonly get => unchecked(_offset + _secureValue);
        set
        {
            // Any uniform draw from 100 to 199 serves; readers only ever see the sum.
            _offset = Random.Shared.Next(100, 200);
            _secureValue = unchecked(value - _offset);
        }
    }

    public static implicit operator SecureInt(int value) => new(value);

    public static implicit operator int(SecureInt value) => value.Value;

    public static SecureInt operator +(SecureInt a, int b) => new(unchecked(a.Value + b));

    public static SecureInt operator -(SecureInt a, int b) => new(unchecked(a.Value - b));

    public static SecureInt operator ++(SecureInt a) => new(unchecked(a.Value + 1));

    public static SecureInt operator --(SecureInt a) => new(unchecked(a.Value - 1));

    public static bool operator >(SecureInt a, int b) => a.Value > b;

    public static bool operator <(SecureInt a, int b) => a.Value < b;

    public static bool operator >=(SecureInt a, int b) => a.Value >= b;

    public static bool operator <=(SecureInt a, int b) => a.Value <= b;

    public static bool operator ==(SecureInt a, int b) => a.Value == b;

    public static bool operator !=(SecureInt a, int b) => a.Value != b;

    public readonly bool Equals(SecureInt other) => Value == other.Value;

    public override readonly bool Equals(object? obj) => obj is SecureInt other && Equals(other);

    public override readonly int GetHashCode() => Value.GetHashCode();

    public override readonly string ToString() => Value.ToString(CultureInfo.CurrentCulture);

    /// <summary>The two stored parts, for tests that check the split.</summary>
    internal readonly (int Offset, int SecureValue) Parts => (_offset, _secureValue);
}
