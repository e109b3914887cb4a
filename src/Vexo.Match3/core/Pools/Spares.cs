using System.Runtime.CompilerServices;

namespace Vexo.Core.Pools;

/// <summary>
/// Spare instances of one kind, per thread: whoever owns the kind's lifetime gives an instance back once nothing
/// holds it any more (the change log for released records, the trigger cycle for triggers it has run), and the
/// kind's factory takes it again. Kept per thread because the board logic runs on one worker at a time.
/// </summary>
internal static class Spares<T>
    where T : class
{
    // Above this many spares of one kind the rest are left to the collector.
    private const int MaxSpares = 4096;

    [ThreadStatic]
    private static Stack<T>? t_spares;

    // Inlined so that a caller of a known kind reaches its thread's stack directly, without the shared code's
    // lookup of the kind.
    /// <summary>A spare of the kind, or null when there is none.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static T? TryTake() => t_spares is { Count: > 0 } spares ? spares.Pop() : null;

    /// <summary><see cref="TryTake()"/> from the spares <see cref="OfThisThread"/> gave on this thread.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static T? TryTake(Stack<T> spares) => spares.Count > 0 ? spares.Pop() : null;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Give(T item) => Give(OfThisThread, item);

    /// <summary>The calling thread's spares of the kind, for a caller that gives back many in one walk: each
    /// <see cref="Give(Stack{T}, T)"/> into it then skips the thread-static read.</summary>
    public static Stack<T> OfThisThread => t_spares ??= new Stack<T>();

    /// <summary><see cref="Give(T)"/> into the spares <see cref="OfThisThread"/> gave on this thread.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Give(Stack<T> spares, T item)
    {
        if (spares.Count < MaxSpares)
        {
            spares.Push(item);
        }
    }

    /// <summary>Spares of the kind on the calling thread.</summary>
    public static int Count => t_spares?.Count ?? 0;
}
