namespace Vexo.Board.Model.Changes;

/// <summary>
/// Spare change records, sync groups and tick lists of one kind, per thread: filled only by
/// <see cref="FieldGridLog.RecycleReleased"/> with what a consumer has released, emptied by the logged mutations.
/// Kept per thread because records are taken and given back on the logic worker only.
/// </summary>
internal static class Spares<T>
    where T : class
{
    // Above this many spares of one kind the rest are left to the collector.
    private const int MaxSpares = 4096;

    [ThreadStatic]
    private static Stack<T>? t_spares;

    /// <summary>A spare of the kind, or null when there is none.</summary>
    public static T? TryTake() => t_spares is { Count: > 0 } spares ? spares.Pop() : null;

    public static void Give(T item)
    {
        var spares = t_spares ??= new Stack<T>();
        if (spares.Count < MaxSpares)
        {
            spares.Push(item);
        }
    }

    /// <summary>Spares of the kind on the calling thread.</summary>
    public static int Count => t_spares?.Count ?? 0;
}
