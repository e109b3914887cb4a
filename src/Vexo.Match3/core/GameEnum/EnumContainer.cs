namespace Rader3Iduriviru.GameEnum;

/// <summary>The key of the <see cref="Enum{TEnum}"/> cache: a mask and the three filters it was split with.</summary>
public readonly record struct EnumContainer(int TargetIndex, bool IncludeZero, bool IncludeSelf, bool IncludeCombo);
