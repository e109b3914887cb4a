/*
 * Forwards each property to the device facts of the current world, or to their Graphics part.
 * Nothing is cached here, so a read goes through World.Require every time and answers for the
 * world it returns at that moment.
 */
using Vexo.Engine.Device;

namespace Vexo.Engine;

/// <summary>The running world's facts about the machine and its graphics device.</summary>
public static class SystemInfo
{
    public static string DeviceModel => Info.DeviceModel;

    public static string DeviceName => Info.DeviceName;

    public static DeviceType DeviceType => Info.DeviceType;

    /// <summary>
    /// Inside this class the plain name OperatingSystem means this property, so the .NET class of
    /// that name has to be written as System.OperatingSystem.
    /// </summary>
    public static string OperatingSystem => Info.OperatingSystem;

    public static int ProcessorCount => Info.ProcessorCount;

    /// <summary>The system memory in megabytes.</summary>
    public static int SystemMemorySize => Info.SystemMemorySize;

    public static string GraphicsDeviceName => Info.Graphics.DeviceName;

    public static string GraphicsDeviceVendor => Info.Graphics.DeviceVendor;

    public static int GraphicsDeviceId => Info.Graphics.DeviceId;

    public static string GraphicsDeviceType => Info.Graphics.DeviceType;

    public static string GraphicsDeviceVersion => Info.Graphics.DeviceVersion;

    /// <summary>Video memory in megabytes; 0 when the driver does not say.</summary>
    public static int GraphicsMemorySize => Info.Graphics.MemorySize;

    public static bool GraphicsMultiThreaded => Info.Graphics.MultiThreaded;

    public static int GraphicsShaderLevel => Info.Graphics.ShaderLevel;

    public static int MaxTextureSize => Info.Graphics.MaxTextureSize;

    public static bool SupportsImageEffects => Info.Graphics.SupportsImageEffects;

    /// <summary>
    /// Computed on each read, not stored in a static field, which would keep pointing at an earlier
    /// world.
    /// </summary>
    private static DeviceInfo Info => World.Require().Device;
}
