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

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int malloc_trim(nuint pad);

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int mallopt(int option, int value);
}
