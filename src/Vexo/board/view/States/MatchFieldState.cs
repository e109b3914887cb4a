/*
 * Phases that StateController sets or queues in whatever order callers ask, regardless of their
 * numbers.
 */
namespace Vexo.Board.View.States;

/// <summary>The field's phases.</summary>
public enum MatchFieldState
{
    /// <summary>
    /// The enum's default value, though StateController starts at Idle unless told otherwise.
    /// </summary>
    None = 0,
    Idle = 1,
    Initialization = 2,
    PostInitialization = 3,
    StartConvertion = 4,
    BaseCycle = 5,
    Pause = 6,
    EndConversion = 7,
    Finish = 8,
    NoMoreMoves = 9,
    CloseField = 10,
    EndCloseField = 11,
    FinalizeEnd = 12,
}
