namespace Vexo.Board.View;

/// <summary>The notable effect kinds the level screen reacts to when they start.</summary>
public enum FxType
{
    None = 0,
    Shuffle = 1,
    SpecialCreate = 2,
    SpecialElementActivated = 3,
}
