namespace Rader3Iduriviru.GameEnum;

/// <summary>The kind of update pass a logic action asks for.</summary>
public enum GetDataUpdateType
{
    None = 0,
    Initial = 1,
    Regular = 2,
    BoosterRegular = 3,
    Finish = 4,
}
