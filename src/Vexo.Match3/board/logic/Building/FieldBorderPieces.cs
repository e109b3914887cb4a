namespace Vexo.Board.Logic.Building;

/// <summary>The border pieces the view draws around a cell, one flag per side or corner without a neighbour cell.</summary>
[Flags]
public enum FieldBorderPieces
{
    None = 0,
    TopLeft = 1,
    Top = 2,
    TopRight = 4,
    Right = 8,
    BottomRight = 16,
    Bottom = 32,
    BottomLeft = 64,
    Left = 128,
}
