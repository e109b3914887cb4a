namespace Rader3Iduriviru.GameEnum;

/// <summary>The comparison kinds of EnumExtended.CompareWithFlag.</summary>
public enum ColorComparerType
{
    Direct = 0,
    Overlap = 1,
    SourceContain = 2,
    TargetContain = 3,
}
