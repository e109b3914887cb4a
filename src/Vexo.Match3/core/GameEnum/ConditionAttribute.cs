namespace Rader3Iduriviru.GameEnum;

/// <summary>Options of a generation condition, as a mask.</summary>
public enum ConditionAttribute
{
    None = 0,
    OnlyLast = 1,
    ResetFrequencyByDestroy = 2,
    LimitByQuest = 4,
    ResetStunByMove = 8,
}
