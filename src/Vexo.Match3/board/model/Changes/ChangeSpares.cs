using Vexo.Core.Pools;

namespace Vexo.Board.Model.Changes;

/// <summary>The calling thread's spares of every pooled record kind, of sync groups, tick lists and slices, read off the
/// thread once by a walk that gives many records back (a recycled tick) or by a logic run (see
/// <see cref="FieldGridLog.EnterRun"/>), not once per record.</summary>
internal sealed class ChangeSpares
{
    [ThreadStatic]
    private static ChangeSpares? t_ofThisThread;

    // Taken on the thread the holder is made for, which is the only one that reads it.
    private ChangeSpares()
    {
    }

    public static ChangeSpares OfThisThread => t_ofThisThread ??= new ChangeSpares();

    public Stack<Move> Moves { get; } = Spares<Move>.OfThisThread;

    public Stack<Portal> Portals { get; } = Spares<Portal>.OfThisThread;

    public Stack<Sync> Syncs { get; } = Spares<Sync>.OfThisThread;

    public Stack<Swap> Swaps { get; } = Spares<Swap>.OfThisThread;

    public Stack<Create> Creates { get; } = Spares<Create>.OfThisThread;

    public Stack<Destroy> Destroys { get; } = Spares<Destroy>.OfThisThread;

    public Stack<Conversion> Conversions { get; } = Spares<Conversion>.OfThisThread;

    public Stack<SyncGroup> Groups { get; } = Spares<SyncGroup>.OfThisThread;

    public Stack<List<Change>> Lists { get; } = Spares<List<Change>>.OfThisThread;

    public Stack<LogicLoggerData> Slices { get; } = Spares<LogicLoggerData>.OfThisThread;
}
