namespace Vexo.Ui.Level;

/// <summary>The level screen's own animations; a member's name is its trigger on the screen's animator.</summary>
public enum GameViewAnimationType
{
    Shake = 0,
    MegaShake = 1,
    AreaShake = 2,
    LineShake = 3,
    AddMoves = 4,
}
