using System.Diagnostics;
using System.Globalization;

namespace Vexo.Desktop;

/// <summary>The process's memory at the end of a measuring run.</summary>
internal static class MemoryFigures
{
    public static string Format()
    {
        using var process = Process.GetCurrentProcess();
        const double mb = 1024 * 1024;
        var gc = GC.GetGCMemoryInfo();
        return string.Create(CultureInfo.InvariantCulture,
            $"resident memory at the end: {process.WorkingSet64 / mb:F0} MB (peak {process.PeakWorkingSet64 / mb:F0} MB), managed heap {GC.GetTotalMemory(false) / mb:F0} MB ({gc.TotalCommittedBytes / mb:F0} MB committed; collections {GC.CollectionCount(0)} / {GC.CollectionCount(1)} / {GC.CollectionCount(2)} of generations 0 / 1 / 2)");
    }
}
