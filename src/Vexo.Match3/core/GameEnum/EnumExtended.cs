namespace Rader3Iduriviru.GameEnum;

/// <summary>Mask tests over flag enumerations; each value is read as its 32-bit number.</summary>
public static class EnumExtended
{
    /// <summary>Whether every bit of <paramref name="targetEnum"/> is set in <paramref name="mask"/>; a zero target is always contained.</summary>
    public static bool IsMaskHaveEnum<TEnum, TTargetEnum>(TEnum mask, TTargetEnum targetEnum)
        where TEnum : struct, System.Enum
        where TTargetEnum : struct, System.Enum
    {
        var target = EnumBits.ToInt32(targetEnum);
        return (EnumBits.ToInt32(mask) & target) == target;
    }

    /// <summary>Whether the two share a bit, or are both zero.</summary>
    public static bool IsMaskOverlap<TEnum, TTargetEnum>(TEnum mask, TTargetEnum targetEnum)
        where TEnum : struct, System.Enum
        where TTargetEnum : struct, System.Enum
    {
        var m = EnumBits.ToInt32(mask);
        var t = EnumBits.ToInt32(targetEnum);
        return (m == 0 && t == 0) || (m & t) != 0;
    }

    /// <summary>Compares by <paramref name="comparerType"/>; an unknown kind answers false.</summary>
    public static bool CompareWithFlag<TEnum, TTargetEnum>(TEnum mask, TTargetEnum targetEnum, ColorComparerType comparerType)
        where TEnum : struct, System.Enum
        where TTargetEnum : struct, System.Enum
    {
        return comparerType switch
        {
            ColorComparerType.Direct => EnumBits.ToInt32(mask) == EnumBits.ToInt32(targetEnum),
            ColorComparerType.Overlap => IsMaskOverlap(mask, targetEnum),
            ColorComparerType.SourceContain => IsMaskHaveEnum(mask, targetEnum),
            ColorComparerType.TargetContain => IsMaskHaveEnum(targetEnum, mask),
            _ => false,
        };
    }
}
