namespace Rader3Iduriviru.GameEnum;

/// <summary>When an armed object detonates, as a mask.</summary>
public enum ObjectDetonationType
{
    None = 0,
    ImmediatelyDetonation = 1,
    LastDetonation = 2,
    ReleaseDetonation = 4,
}
