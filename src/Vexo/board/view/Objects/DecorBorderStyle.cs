namespace Vexo.Board.View.Objects;

/// <summary>How a tile of a monkey's path is bordered.</summary>
public enum DecorBorderStyle
{
    None = 0,
    CornerLeft = 1,
    CornerRight = 2,
    Parallel = 3,
    ThreeSides = 4,
}
