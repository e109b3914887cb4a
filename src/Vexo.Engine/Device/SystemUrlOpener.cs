using System.Diagnostics;

namespace Vexo.Engine.Device;

/// <summary>Opens addresses with the desktop's own handler, passing the address as one argument (never through a shell).</summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    public void Open(string address)
    {
        var info = OperatingSystem.IsWindows()
            ? new ProcessStartInfo(address) { UseShellExecute = true }
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        if (!OperatingSystem.IsWindows())
        {
            info.ArgumentList.Add(address);
        }

        using var process = Process.Start(info);
    }
}
