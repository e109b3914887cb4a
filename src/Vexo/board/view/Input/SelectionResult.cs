namespace Vexo.Board.View.Input;

/// <summary>The outcome of an answered selection check.</summary>
public enum SelectionResult
{
    SelectOutOfField = 0,
    SelectSamePosition = 1,
    SelectForSwap = 2,
    ReSelectOtherPosition = 3,
}
