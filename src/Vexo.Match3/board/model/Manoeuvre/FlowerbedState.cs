namespace Vexo.Board.Model.Manoeuvre;

/// <summary>The two ends of a flowerbed's fill level, which counts downward.</summary>
public enum FlowerbedState
{
    Full = 1,
    Empty = 4,
}
