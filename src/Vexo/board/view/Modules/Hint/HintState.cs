/*
 * Selects whether an outline edge is told to appear or disappear.
 */
namespace Vexo.Board.View.Modules.Hint;

public enum HintState
{
    Playing = 0,
    Paused = 1,
}
