namespace Vexo.Board.Model.Changes;

/// <summary>A slice of the change log: tick number to the records of that tick, enumerated in the order the ticks
/// were added (ticks are only ever added or all cleared, so the map keeps that order). A slice shares its lists
/// with the history.</summary>
public sealed class LogicLoggerData : Dictionary<int, List<Change>>
{
    /// <summary>The generation of the history the slice was taken from; 0 for a slice made elsewhere, which
    /// <see cref="FieldGridLog.Release"/> ignores.</summary>
    public int Generation { get; internal set; }

    /// <summary>Whether the consumer has released the slice; a second release is ignored.</summary>
    internal bool IsReleased { get; set; }

    // For the history only: the list of its newest tick and that tick's number, so that logging a change does not
    // look the tick up. Kept by the change log alone, which is the only writer of the history.
    internal List<Change>? OpenTick;

    internal int OpenTickNumber = -1;

    // For the history only: the board's LastHistoryTick and IsCurrentPush, kept here so that the log reads them
    // without asking the board.
    internal int LastTick;

    internal bool IsPushPending;

    // For the history only: the spares of the thread running the board's logic while a run is on, else null.
    internal ChangeSpares? RunSpares;
}
