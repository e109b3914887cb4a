namespace Vexo.Board.Logic.Search;

/// <summary>
/// The colour snapshot a search works on, indexed relative to the board's bottom-left point: -1 no usable colour or
/// outside the area, 0 used by an earlier match of the same search, otherwise the piece's colour flag.
/// </summary>
public struct ColorMapData
{
    public ColorMapData(int[,] colorData)
    {
        ColorData = colorData;
    }

    public int[,] ColorData { get; }
}
