namespace Rader3Iduriviru.GameEnum;

/// <summary>The kind of change to which a field object's view attaches extra effects (None is 12, not 0).</summary>
public enum ChangeEffectType
{
    Swap = 0,
    Conversion = 1,
    Create = 2,
    Destroy = 3,
    Move = 4,
    Sync = 5,
    Detonation = 6,
    ComboDestroy = 7,
    ComboDetonation = 8,
    Collect = 9,
    HitUi = 10,
    CollectBoss = 11,
    None = 12,
    ChangeLevel = 13,
    Match = 14,
    FlowerbedGenerate = 15,
}
