namespace Vexo.Core;

/// <summary>
/// Ids unique within the process, from a counter: a board piece needs an id that no other object of the running game
/// has, not a globally unique value, and a fresh random id costs a system call for its random bytes.
/// </summary>
public static class LocalIds
{
    private static long s_last;

    /// <summary>A new id, never empty and never handed out before in this process.</summary>
    public static Guid Next()
    {
        var n = Interlocked.Increment(ref s_last);
        return new Guid((int)(n >> 32), (short)(n >> 16), (short)n, 0x4C, 0x49, 0x44, 0, 0, 0, 0, 1);
    }
}
