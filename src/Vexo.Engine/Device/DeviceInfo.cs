using System.Runtime.InteropServices;
using Vexo.Core;

namespace Vexo.Engine.Device;

/// <summary>Facts about the machine: its model and name, the operating system, processors, memory and graphics.</summary>
public sealed class DeviceInfo
{
    private string? _model;

    internal DeviceInfo(GraphicsInfo graphics, string? model = null)
    {
        Graphics = graphics;
        _model = string.IsNullOrWhiteSpace(model) ? null : model;
    }

    /// <summary>The maker and model of the machine ("LENOVO 20XW", say), or "Desktop" and the processor
    /// architecture when the system does not tell.</summary>
    public string DeviceModel => _model ??= ReadModel();

    /// <summary>The machine's name on the network.</summary>
    public string DeviceName => Environment.MachineName;

    public DeviceType DeviceType => DeviceType.Desktop;

    /// <summary>The operating system's own description of itself.</summary>
    public string OperatingSystem => RuntimeInformation.OSDescription;

    public int ProcessorCount => Environment.ProcessorCount;

    /// <summary>The system memory in megabytes.</summary>
    public int SystemMemorySize => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    public GraphicsInfo Graphics { get; internal set; }

    private static string ReadModel()
    {
        var model = string.Empty;
        try
        {
            if (System.OperatingSystem.IsLinux())
            {
                model = Join(ReadLine("/sys/devices/virtual/dmi/id/sys_vendor"), ReadLine("/sys/devices/virtual/dmi/id/product_name"));
            }
            else if (System.OperatingSystem.IsWindows())
            {
                model = WindowsModel();
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            Log.Warning($"Could not read the device model: {ex.Message}");
        }

        return model.Length > 0 ? model : "Desktop " + RuntimeInformation.OSArchitecture;
    }

    [System.Runtime.Versioning.SupportedOSPlatform("windows")]
    private static string WindowsModel()
    {
        using var bios = Microsoft.Win32.Registry.LocalMachine.OpenSubKey(@"HARDWARE\DESCRIPTION\System\BIOS");
        return Join(bios?.GetValue("SystemManufacturer") as string, bios?.GetValue("SystemProductName") as string);
    }

    private static string? ReadLine(string path) => File.Exists(path) ? File.ReadAllText(path).Trim() : null;

    private static string Join(string? vendor, string? product)
    {
        vendor = string.IsNullOrWhiteSpace(vendor) ? null : vendor.Trim();
        product = string.IsNullOrWhiteSpace(product) ? null : product.Trim();
        if (product is null)
        {
            return vendor ?? string.Empty;
        }

        return vendor is null || product.StartsWith(vendor, StringComparison.OrdinalIgnoreCase) ? product : vendor + " " + product;
    }
}
