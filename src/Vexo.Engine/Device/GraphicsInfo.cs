namespace Vexo.Engine.Device;

/// <summary>What the drawing host knows of its graphics device; the headless host has none.</summary>
public sealed record GraphicsInfo
{
    /// <summary>The facts of a run that draws nothing.</summary>
    public static GraphicsInfo None { get; } = new();

    /// <summary>The renderer's name ("llvmpipe (LLVM 19.1.7, 256 bits)", say).</summary>
    public string DeviceName { get; init; } = "Null Device";

    public string DeviceVendor { get; init; } = string.Empty;

    /// <summary>The device's id where the host can read one; 0 otherwise.</summary>
    public int DeviceId { get; init; }

    /// <summary>The graphics interface ("OpenGLCore", or "Null" when nothing draws).</summary>
    public string DeviceType { get; init; } = "Null";

    /// <summary>The interface's version text.</summary>
    public string DeviceVersion { get; init; } = string.Empty;

    /// <summary>Video memory in megabytes; 0 when the driver does not say.</summary>
    public int MemorySize { get; init; }

    public bool MultiThreaded { get; init; }

    /// <summary>The shader model as major × 10 + minor (45 for 4.5).</summary>
    public int ShaderLevel { get; init; }

    /// <summary>Whether full-screen image effects can run; every device the desktop draws on can.</summary>
    public bool SupportsImageEffects { get; init; } = true;

    /// <summary>The largest texture side in pixels.</summary>
    public int MaxTextureSize { get; init; }
}
