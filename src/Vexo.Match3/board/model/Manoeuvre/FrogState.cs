namespace Vexo.Board.Model.Manoeuvre;

/// <summary>What a cell is to a jumping frog.</summary>
public enum FrogState
{
    Wrong = 0,
    Jump = 1,
    JumpOver = 2,
    JumpOut = 3,
    Frog = 4,
}
