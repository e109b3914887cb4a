namespace Vexo.Board.View;

/// <summary>The board-wide combo effects the level screen shakes for.</summary>
public enum FieldFxType
{
    None = 0,
    ComboAreaAndLine = 1,
    ComboAreaAndArea = 2,
    MegaAndMega = 3,
}
