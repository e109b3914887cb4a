using System.Globalization;

namespace Vexo.Desktop;

/// <summary>The median and 99th percentile of frame times, leaving out the first frames (start-up, first glyphs).</summary>
internal static class FrameStats
{
    public const int WarmUpFrames = 10;

    public static (int Count, double Median, double P99) Compute(IReadOnlyList<double> frameTimes)
    {
        var sorted = frameTimes.Skip(frameTimes.Count > WarmUpFrames * 2 ? WarmUpFrames : 0).ToArray();
        if (sorted.Length == 0)
        {
            return (0, 0, 0);
        }

        Array.Sort(sorted);
        return (sorted.Length, Percentile(sorted, 0.5), Percentile(sorted, 0.99));
    }

    public static string Format(IReadOnlyList<double> frameTimes)
    {
        var (count, median, p99) = Compute(frameTimes);
        return string.Format(CultureInfo.InvariantCulture, "frame time over {0} frames: median {1:F2} ms, 99th percentile {2:F2} ms", count, median, p99);
    }

    /// <summary>The median and largest number of draw calls a frame made, after the warm-up frames.</summary>
    public static string FormatDrawCalls(IReadOnlyList<int> drawCalls)
    {
        var sorted = drawCalls.Skip(drawCalls.Count > WarmUpFrames * 2 ? WarmUpFrames : 0).Select(c => (double)c).ToArray();
        if (sorted.Length == 0)
        {
            return "draw calls per frame: none drawn";
        }

        Array.Sort(sorted);
        return string.Format(CultureInfo.InvariantCulture, "draw calls per frame: median {0}, most {1}", Percentile(sorted, 0.5), sorted[^1]);
    }

    /// <summary>Nearest-rank percentile of sorted values.</summary>
    private static double Percentile(double[] sorted, double p)
    {
        var rank = (int)Math.Ceiling(p * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }
}
