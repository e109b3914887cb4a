/*
 * Wraps a replaceable reference so that two links are equal when their held objects are equal by
 * the default comparer, which honours an Equals override. The hash comes from the same object, and
 * a link converts implicitly to what it holds.
 */
namespace Vexo.Core.Collections;

/// <summary>Holds one reference and compares by the held instance.</summary>
public class NotifyableLink<TInstance> where TInstance : class
{
    public TInstance? Instance;

    protected bool Equals(NotifyableLink<TInstance> other) =>
        EqualityComparer<TInstance?>.Default.Equals(Instance, other.Instance);

    public override bool Equals(object? obj)
    {
        if (obj is null)
        {
            return false;
        }

        if (ReferenceEquals(this, obj))
        {
            return true;
        }

        return obj.GetType() == GetType() && Equals((NotifyableLink<TInstance>)obj);
    }

    /// <summary>
    /// Follows Instance, so replacing Instance while the link is a key in a hashed collection makes
    /// the link unfindable there.
    /// </summary>
    public override int GetHashCode() => Instance?.GetHashCode() ?? 0;

    public static implicit operator TInstance?(NotifyableLink<TInstance>? link) => link?.Instance;

    public static bool operator ==(NotifyableLink<TInstance>? a, NotifyableLink<TInstance>? b)
    {
        if (ReferenceEquals(a, b))
        {
            return true;
        }

        // A link that holds null is still not equal to a null link, but two links that both hold
        // null are equal.
        if (a is null || b is null)
        {
            return false;
        }

        return EqualityComparer<TInstance?>.Default.Equals(a.Instance, b.Instance);
    }

    public static bool operator !=(NotifyableLink<TInstance>? a, NotifyableLink<TInstance>? b) => !(a == b);
}
