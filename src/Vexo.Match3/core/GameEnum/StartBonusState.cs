namespace Rader3Iduriviru.GameEnum;

/// <summary>The state of a start bonus.</summary>
public enum StartBonusState
{
    None = 0,
    Buy = 1,
    Enable = 2,
    Disable = 3,
    Clean = 4,
}
