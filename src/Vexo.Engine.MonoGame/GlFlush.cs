using System.Runtime.InteropServices;

namespace Vexo.Engine.MonoGame;

/// <summary>Hands the commands given so far to the driver without waiting for them, so that its raster threads (or
/// the graphics card) start on the frame at once. MonoGame does not offer the call, so it is taken from the system's GL
/// library, which sends it to the current context.</summary>
internal static unsafe class GlFlush
{
    private static delegate* unmanaged<void> s_flush;
    private static bool s_isLookedUp;

    public static void Run()
    {
        if (!s_isLookedUp)
        {
            s_isLookedUp = true;
            // The library stays loaded: the window's context lives in it until the process ends.
            if (GlFacts.TryLoad(out var library) && NativeLibrary.TryGetExport(library, "glFlush", out var flush))
            {
                s_flush = (delegate* unmanaged<void>)flush;
            }
        }

        if (s_flush is not null)
        {
            s_flush();
        }
    }
}
