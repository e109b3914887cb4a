using System.Runtime.InteropServices;
using Vexo.Core;

namespace Vexo.Engine;

/// <summary>The C library's heap, which the drawing driver and the native libraries allocate from.</summary>
public static class NativeHeap
{
    /// <summary>The C library's option number for the size from which blocks are mapped on their own.</summary>
    private const int MmapThresholdOption = -3;

    /// <summary>Blocks of 4 MB and more: the textures and pages, not the renderer's per-frame buffers.</summary>
    private const int MappedFrom = 4 << 20;

    /// <summary>
    /// Large native blocks (the software renderer's textures, the glyph page) each get a mapping of their own, which
    /// goes back to the system when the block is freed. Left to itself the C library raises that threshold as soon
    /// as the first such block is freed, so later ones are carved out of its heap, where freed room stays with the
    /// process and the heap grows by a page's worth each time one is made again.
    /// </summary>
    public static void MapLargeBlocksApart()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            if (mallopt(MmapThresholdOption, MappedFrom) == 0)
            {
                Log.Warning("The C library did not take the threshold for mapping large blocks apart.");
            }
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: it keeps its own way of placing large blocks.
        }
    }

    /// <summary>
    /// Hands the free pages of every arena back to the system. The C library gives back only the free top of its
    /// main heap by itself; the arenas of the driver's worker threads, and free room between live blocks, stay with
    /// the process after a load has freed them.
    /// </summary>
    public static void ReturnFreePages()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = malloc_trim(0);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: it has no such call.
        }
    }

    /// <summary>The C heap's bytes in live blocks and held from the system (free room included), and the part of
    /// those held in blocks mapped apart; null where the C library does not tell.</summary>
    public static (long InUse, long Held, long Mapped)? Figures()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        try
        {
            var info = mallinfo2();
            return ((long)(info.InUseBytes + info.MappedBytes), (long)(info.ArenaBytes + info.MappedBytes), (long)info.MappedBytes);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The C library's record of its heap, field for field.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct MallocInfo
    {
        public nuint ArenaBytes;
        public nuint FreeChunks;
        public nuint FastChunks;
        public nuint MappedBlocks;
        public nuint MappedBytes;
        public nuint Unused;
        public nuint FastFreeBytes;
        public nuint InUseBytes;
        public nuint FreeBytes;
        public nuint TopFreeBytes;
    }

    [DllImport("libc", EntryPoint = "mallinfo2")]
    private static extern MallocInfo mallinfo2();

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int malloc_trim(nuint pad);

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int mallopt(int option, int value);
}
