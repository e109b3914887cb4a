namespace Vexo.Core.Collections;

/// <summary>
/// Empty lists lent for the span of one call, per thread: a caller takes one, fills and reads it, and gives it back
/// emptied. Calls may nest; each level holds its own list.
/// </summary>
internal static class ScratchLists<T>
{
    [ThreadStatic]
    private static Stack<List<T>>? t_spare;

    public static List<T> Take() => t_spare is { Count: > 0 } spare ? spare.Pop() : new List<T>();

    public static void Give(List<T> list)
    {
        list.Clear();
        (t_spare ??= new Stack<List<T>>()).Push(list);
    }
}
