/*
 * Builds one line of text from the process's, the garbage collector's and, where available, the C
 * heap's figures.
 */
using System.Diagnostics;
using System.Globalization;
using Vexo.Engine;

namespace Vexo.Desktop;

/// <summary>The process's memory in a measuring run.</summary>
internal static class MemoryFigures
{
    public static string Format(string when = "at the end")
    {
        using var process = Process.GetCurrentProcess();
        // A double keeps the fraction until F0 rounds: 1,835,008 bytes is 1.75 and prints as 2.
        const double mb = 1024 * 1024;
        // This describes the last collection, so the committed size can lag behind
        // GetTotalMemory(false), which reads the present heap without forcing a collection.
        var gc = GC.GetGCMemoryInfo();
        return string.Create(CultureInfo.InvariantCulture,
            $"resident memory {when}: {process.WorkingSet64 / mb:F0} MB (peak {process.PeakWorkingSet64 / mb:F0} MB), managed heap {GC.GetTotalMemory(false) / mb:F0} MB ({gc.TotalCommittedBytes / mb:F0} MB committed; collections {GC.CollectionCount(0)} / {GC.CollectionCount(1)} / {GC.CollectionCount(2)} of generations 0 / 1 / 2){NativeFigures()}");
    }

    private static string NativeFigures() => NativeHeap.Figures() is { } heap
        ? string.Create(CultureInfo.InvariantCulture, $", C heap {heap.InUse / (1024.0 * 1024):F0} MB in use ({heap.Held / (1024.0 * 1024):F0} MB held, {heap.Mapped / (1024.0 * 1024):F0} MB of it in blocks mapped apart)")
        : "";
}
