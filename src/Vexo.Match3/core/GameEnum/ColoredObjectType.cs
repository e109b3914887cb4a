namespace Rader3Iduriviru.GameEnum;

/// <summary>The coloured object kinds of the view configurations: ObjectType numbers plus two joined kinds.</summary>
public enum ColoredObjectType
{
    AreaBomb = 4,
    LineHorizontalBomb = 5,
    LineVerticalBomb = 6,
    TargetBomb = 7,
    TierRegular = 23,
    ColoredBlocker = 28,
    Frog = 37,
    TargetAndLine = 500,
    TargetAndArea = 501,
}
