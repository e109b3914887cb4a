namespace Vexo.Ui.Level;

/// <summary>The boss character's triggers and flags, by name.</summary>
public enum BossAnimationTriggers
{
    Win = 0,
    Lose = 1,
    HitLeft = 2,
    HitRight = 3,
    Reset = 4,
}
