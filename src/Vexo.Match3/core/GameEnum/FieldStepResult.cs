namespace Rader3Iduriviru.GameEnum;

/// <summary>The result of a player's step and of a level.</summary>
public enum FieldStepResult
{
    None = 0,
    Continue = 1,
    Win = 2,
    Lose = 3,
    OutOfMoves = 4,
    NoPossibleMoves = 5,
}
