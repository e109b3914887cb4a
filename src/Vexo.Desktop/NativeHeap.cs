using System.Runtime.InteropServices;
using Vexo.Core;

namespace Vexo.Desktop;

/// <summary>
/// Large native blocks (the software renderer's textures, the glyph page) each get a mapping of their own, which
/// goes back to the system when the block is freed. Left to itself the C library raises that threshold as soon as
/// the first such block is freed, so later ones are carved out of its heap, where freed room stays with the process
/// and the heap grows by a page's worth each time one is made again.
/// </summary>
internal static class NativeHeap
{
    /// <summary>The C library's option number for the size from which blocks are mapped on their own.</summary>
    private const int MmapThresholdOption = -3;

    /// <summary>Blocks of 4 MB and more: the textures and pages, not the renderer's per-frame buffers.</summary>
    private const int MappedFrom = 4 << 20;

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

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int mallopt(int option, int value);
}
