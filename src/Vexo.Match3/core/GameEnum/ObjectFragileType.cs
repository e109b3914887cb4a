namespace Rader3Iduriviru.GameEnum;

/// <summary>Which hits break a fragile object, as a mask.</summary>
public enum ObjectFragileType
{
    None = 0,
    OnlyMatch = 1,
    OnlySplash = 2,
    All = 3,
}
