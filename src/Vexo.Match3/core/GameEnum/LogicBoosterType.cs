namespace Rader3Iduriviru.GameEnum;

/// <summary>The boosters as the board logic knows them.</summary>
public enum LogicBoosterType
{
    None = 0,
    SingleRemove = 1,
    PlusRemove = 2,
    Swap = 3,
    CreateMegaBomb = 4,
    CreateLineAreaTargetBomb = 5,
    ChangeColor = 6,
    ExtraMoves = 7,
    StartBooster1 = 8,
    StartBooster2 = 9,
    StartBooster3 = 10,
}
