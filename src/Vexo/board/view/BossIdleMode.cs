namespace Vexo.Board.View;

/// <summary>The idle modes the board gives the boss.</summary>
public enum BossIdleMode
{
    Default = 0,
    PrepareToThrow = 1,
    Stooned = 2,
    Throw = 3,
}
