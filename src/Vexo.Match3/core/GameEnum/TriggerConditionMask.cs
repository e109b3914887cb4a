namespace Rader3Iduriviru.GameEnum;

/// <summary>The kinds of hit that set off a field object's trigger, as a mask.</summary>
public enum TriggerConditionMask
{
    None = 0,
    Match = 1,
    Blast = 2,
    FragileMatch = 4,
    FragileSplash = 8,
    FragileSelfPosition = 16,
    Release = 32,
    Color = 64,
    FastBlow = 128,
    Any = 255,
}
