/*
 * Holds the sets of keys and tags that apply to one type and serves as a cache key in
 * TypeUtils.GetGetters. Both constructors sort their lists without regard to case, and Equals and
 * GetHashCode rely on that order to compare content position by position. The lists are private
 * copies, so later changes to a caller's array don't disturb a stored key.
 */
namespace Tarvisk.Core.Json.Core;

/// <summary>
/// Keys and tags to leave out below a member, for <see cref="IgnoreDepth"/> build levels. Compared by content
/// (letter case aside); the depth takes no part.
/// </summary>
public sealed class SerializationConstraints
{
    public SerializationConstraints(Type type, string? ignoreKeys, string? ignoreTags, int ignoreDepth)
    {
        Type = type;
        IgnoreKeys = SplitSorted(ignoreKeys);
        IgnoreTags = SplitSorted(ignoreTags);
        IgnoreDepth = ignoreDepth;
    }

    /// <summary>
    /// IgnoreDepth stays 0 here; since equality leaves it out, such an instance can still match one
    /// built with a depth.
    /// </summary>
    public SerializationConstraints(Type type, string[]? ignoreKeys, string[]? ignoreTags)
    {
        Type = type;
        IgnoreKeys = CopySorted(ignoreKeys);
        IgnoreTags = CopySorted(ignoreTags);
    }

    public Type Type { get; }

    public IReadOnlyList<string>? IgnoreKeys { get; }

    public IReadOnlyList<string>? IgnoreTags { get; }

    public int IgnoreDepth { get; }

    public override bool Equals(object? obj)
    {
        if (ReferenceEquals(this, obj))
        {
            return true;
        }

        return obj is SerializationConstraints other
            && Type == other.Type
            && ListsEqual(IgnoreKeys, other.IgnoreKeys)
            && ListsEqual(IgnoreTags, other.IgnoreTags);
    }

    public override int GetHashCode()
    {
        unchecked
        {
            // A null Type is tolerated and contributes 0.
            var hash = (Type?.GetHashCode() ?? 0) * 397;
            hash = (hash ^ Fold(IgnoreKeys)) * 397;
            if (IgnoreTags != null)
            {
                hash ^= Fold(IgnoreTags);
            }

            return hash;
        }
    }

    /// <summary>
    /// The result depends on item order, which is why the lists must be sorted before they get
    /// here. Null and an empty list both give 0.
    /// </summary>
    private static int Fold(IReadOnlyList<string>? items)
    {
        if (items == null)
        {
            return 0;
        }

        unchecked
        {
            var result = 0;
            foreach (var item in items)
            {
                // Case-blind, so that sets that compare equal also hash alike.
                result = StringComparer.OrdinalIgnoreCase.GetHashCode(item) ^ (result * 397);
            }

            return result;
        }
    }

    // Missing on one side only counts as equal; no two such sets meet.
    private static bool ListsEqual(IReadOnlyList<string>? a, IReadOnlyList<string>? b)
    {
        if (a == null || b == null)
        {
            return true;
        }

        // Repeated items are not removed, so "a,a" and "a" differ by count.
        if (a.Count != b.Count)
        {
            return false;
        }

        for (var i = 0; i < a.Count; i++)
        {
            // Sorted order makes one pass enough: "b,A" and "a,B" are both compared as a, then b.
            if (!string.Equals(a[i], b[i], StringComparison.OrdinalIgnoreCase))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Null stays null, meaning no list was given, while "," yields an empty list. " b, A,,"
    /// becomes A, b.
    /// </summary>
    private static string[]? SplitSorted(string? text)
    {
        if (text == null)
        {
            return null;
        }

        var pieces = text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        Array.Sort(pieces, StringComparer.OrdinalIgnoreCase);
        return pieces;
    }

    /// <summary>
    /// Unlike SplitSorted, an empty input becomes null here.
    /// </summary>
    private static string[]? CopySorted(string[]? items)
    {
        if (items == null || items.Length == 0)
        {
            return null;
        }

        // Sorting a clone leaves the caller's array in its own order.
        var copy = (string[])items.Clone();
        Array.Sort(copy, StringComparer.OrdinalIgnoreCase);
        return copy;
    }
}
