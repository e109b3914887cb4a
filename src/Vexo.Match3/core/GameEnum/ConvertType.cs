namespace Rader3Iduriviru.GameEnum;

/// <summary>The kind of a conversion change.</summary>
public enum ConvertType
{
    Basic = 0,
    Detonation = 1,
    Armed = 2,
}
