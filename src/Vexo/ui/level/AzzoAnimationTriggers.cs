namespace Vexo.Ui.Level;

/// <summary>The level character's triggers, by name.</summary>
public enum AzzoAnimationTriggers
{
    Win = 0,
    Lose = 1,
    SpecialElementCreated = 2,
    SpecialElementActivated = 3,
    Shuffle = 4,
    Idle = 5,
}
