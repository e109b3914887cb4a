namespace Rader3Iduriviru.GameEnum;

/// <summary>
/// Flag helpers over one enumeration type, with a per-type cache of mask decompositions. The cache is read from the
/// main thread and from the logic worker, so every lookup and insertion runs under its lock.
/// </summary>
public static class Enum<TEnum> where TEnum : struct, System.Enum
{
    private static readonly object s_gate = new();
    private static readonly Dictionary<EnumContainer, IReadOnlyList<TEnum>> s_cache = new();
    private static readonly TEnum[] s_values = SortedValues();

    // The declared values of one bit above zero, together.
    private static readonly int s_flagBits = FlagBits();

    /// <summary>The member named exactly <paramref name="value"/> (case-sensitive); an unknown name throws.</summary>
    public static TEnum Parse(string value) => System.Enum.Parse<TEnum>(value, ignoreCase: false);

    /// <summary>A new list of every declared value, in ascending order of value.</summary>
    public static List<TEnum> GetValues() => new(s_values);

    /// <summary>
    /// The declared values contained in the mask <paramref name="countTypes"/>, in ascending order of value: zero only
    /// with <paramref name="includeZero"/>, the mask itself only with <paramref name="includeSelf"/>, and members of
    /// several bits only with <paramref name="includeCombo"/>. The list is shared with the cache: only read it.
    /// </summary>
    public static IReadOnlyList<TEnum> GetCountTypes(int countTypes, bool includeZero, bool includeSelf, bool includeCombo)
    {
        var key = new EnumContainer(countTypes, includeZero, includeSelf, includeCombo);
        lock (s_gate)
        {
            if (s_cache.TryGetValue(key, out var cached))
            {
                return cached;
            }

            var result = new List<TEnum>();
            foreach (var value in s_values)
            {
                var n = EnumBits.ToInt32(value);
                if (n == 0 && !includeZero)
                {
                    continue;
                }

                if (n == countTypes && !includeSelf)
                {
                    continue;
                }

                if (n != 0 && !includeCombo && !IsSingle(n))
                {
                    continue;
                }

                if ((n & countTypes) != n)
                {
                    continue;
                }

                result.Add(value);
            }

            var shared = result.AsReadOnly();
            s_cache.Add(key, shared);
            return shared;
        }
    }

    /// <summary>
    /// The bits of <see cref="GetCountTypes"/>(<paramref name="mask"/>, false, true, false) together, for an enumeration
    /// without negative members, without the cache or its lock: the trigger searches ask for every cell they visit.
    /// </summary>
    public static int DeclaredFlagsIn(int mask) => mask & s_flagBits;

    /// <summary>Whether the value counts as one flag: a power of two, zero, or a negative number.</summary>
    public static bool IsFlagIsSingle(TEnum countTypes) => IsSingle(EnumBits.ToInt32(countTypes));

    // Zero counts as single on purpose: a pattern rotated by Center alone is copied once, not dropped.
    private static bool IsSingle(int n) => n <= 0 || (n & (n - 1)) == 0;

    private static int FlagBits()
    {
        var bits = 0;
        foreach (var value in s_values)
        {
            var n = EnumBits.ToInt32(value);
            if (n > 0 && IsSingle(n))
            {
                bits |= n;
            }
        }

        return bits;
    }

    private static TEnum[] SortedValues()
    {
        // The library lists values by their unsigned bits; callers need signed ascending order, stable among aliases.
        var values = System.Enum.GetValues<TEnum>();
        for (var i = 1; i < values.Length; i++)
        {
            var current = values[i];
            var n = EnumBits.ToInt32(current);
            var j = i - 1;
            while (j >= 0 && EnumBits.ToInt32(values[j]) > n)
            {
                values[j + 1] = values[j];
                j--;
            }

            values[j + 1] = current;
        }

        return values;
    }
}
