namespace Vexo.Core.Pools;

/// <summary>
/// Emptied storage of one kind, for the whole process: a board that is dropped hands its collections back here and
/// the next board takes them, so that they need not grow again. Unlike <see cref="Spares{T}"/> it is shared between
/// threads, under a lock, because a board is dropped on the main thread and the next one may fill on the logic worker.
/// </summary>
internal static class SharedSpares<T>
    where T : class
{
    // Above this many spares of one kind the rest are left to the collector.
    private const int MaxSpares = 1024;

    private static readonly Stack<T> s_spares = new();

    /// <summary>A spare of the kind, or null when there is none.</summary>
    public static T? TryTake()
    {
        lock (s_spares)
        {
            return s_spares.TryPop(out var spare) ? spare : null;
        }
    }

    /// <summary>Files an emptied spare; the giver must not touch it again.</summary>
    public static void Give(T item)
    {
        lock (s_spares)
        {
            if (s_spares.Count < MaxSpares)
            {
                s_spares.Push(item);
            }
        }
    }
}
