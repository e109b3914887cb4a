/*
 * Fills a GraphicsInfo by calling the system's OpenGL library through raw function pointers. Read
 * gets a library handle from TryLoad, looks up three exports, queries strings and integers through
 * them, then frees the handle. If the library or an export is missing, it returns a record that
 * names the device "Unknown". The queries are answered by the context current on the calling
 * thread, so GameHost calls Read in LoadContent, once the device exists. GlFlush shares TryLoad
 * but keeps its handle.
 */
using System.Runtime.InteropServices;
using Vexo.Engine.Device;

namespace Vexo.Engine.MonoGame;

/// <summary>Reads the renderer's name, vendor, versions and limits from OpenGL while the window's context is
/// current. MonoGame keeps these to itself, so they are asked of the system's GL library directly.</summary>
internal static unsafe class GlFacts
{
    private const uint Vendor = 0x1F00;
    private const uint Renderer = 0x1F01;
    private const uint Version = 0x1F02;
    private const uint ShadingLanguageVersion = 0x8B8C;
    private const uint MaxTextureSize = 0x0D33;
    private const uint TotalMemoryNvx = 0x9048;

    public static GraphicsInfo Read()
    {
        if (!TryLoad(out var library))
        {
            return new GraphicsInfo { DeviceName = "Unknown", DeviceType = "OpenGLCore" };
        }

        try
        {
            if (!NativeLibrary.TryGetExport(library, "glGetString", out var getString)
                || !NativeLibrary.TryGetExport(library, "glGetIntegerv", out var getInteger)
                || !NativeLibrary.TryGetExport(library, "glGetError", out var getError))
            {
                return new GraphicsInfo { DeviceName = "Unknown", DeviceType = "OpenGLCore" };
            }

            var text = (delegate* unmanaged<uint, nint>)getString;
            var integer = (delegate* unmanaged<uint, int*, void>)getInteger;
            var error = (delegate* unmanaged<uint>)getError;
            // The driver owns the returned bytes, so they are copied into a managed string; a null
            // pointer becomes an empty string.
            string Text(uint name) => Marshal.PtrToStringUTF8(text(name)) ?? string.Empty;
            int Integer(uint name)
            {
                var value = 0;
                integer(name, &value);
                // An enum the driver does not know leaves an error behind; clear it for MonoGame's own checks.
                return error() == 0 ? value : 0;
            }

            var shading = Text(ShadingLanguageVersion);
            // The memory query counts in kilobytes, so dividing by 1024 gives megabytes (8388608
            // becomes 8192); a driver without that extension reports an error, which Integer turns
            // into 0.
            return new GraphicsInfo
            {
                DeviceName = Text(Renderer),
                DeviceVendor = Text(Vendor),
                DeviceType = "OpenGLCore",
                DeviceVersion = "OpenGL " + Text(Version),
                MaxTextureSize = Integer(MaxTextureSize),
                MemorySize = Integer(TotalMemoryNvx) / 1024,
                ShaderLevel = ShaderLevelOf(shading),
                MultiThreaded = false,
            };
        }
        finally
        {
            // The function pointers must not be called past this point; the strings in the result
            // are already managed copies.
            NativeLibrary.Free(library);
        }
    }

    /// <summary>"4.50 Mesa" gives 45.</summary>
    internal static int ShaderLevelOf(string shadingVersion)
    {
        var number = shadingVersion.Split(' ', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault() ?? string.Empty;
        var parts = number.Split('.');
        // Only the first minor digit counts: "4.50" splits into "4" and "50", giving 4 * 10 + 5.
        // Empty text, or a first word without a dot, gives 0.
        return parts.Length >= 2 && int.TryParse(parts[0], out var major) && parts[1].Length > 0 && char.IsAsciiDigit(parts[1][0])
            ? (major * 10) + (parts[1][0] - '0')
            : 0;
    }

    /// <summary>
    /// On success the caller owns the handle and decides whether to free it.
    /// </summary>
    internal static bool TryLoad(out nint library)
    {
        // Names are tried in order, and the first that loads wins.
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so"];
        foreach (var name in names)
        {
            if (NativeLibrary.TryLoad(name, out library))
            {
                return true;
            }
        }

        library = 0;
        return false;
    }
}
