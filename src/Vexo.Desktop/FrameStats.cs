using System.Globalization;
using Vexo.Engine.MonoGame;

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

    /// <summary>The median and 99th percentile of each phase of the frames, after the warm-up frames.</summary>
    public static string FormatPhases(IReadOnlyList<FramePhases> phases)
    {
        var kept = phases.Skip(phases.Count > WarmUpFrames * 2 ? WarmUpFrames : 0).ToArray();
        if (kept.Length == 0)
        {
            return "frame phases: none measured";
        }

        string Phase(string name, Func<FramePhases, double> of)
        {
            var sorted = kept.Select(of).Order().ToArray();
            return string.Format(CultureInfo.InvariantCulture, "{0} {1:F2} / {2:F2} ms", name, Percentile(sorted, 0.5), Percentile(sorted, 0.99));
        }

        return "frame phases (median / 99th percentile): " + string.Join(", ",
            Phase("update", p => p.Update), Phase("draw", p => p.Draw), Phase("present", p => p.Present));
    }

    /// <summary>The slowest frames after the warm-up, slowest first, each with its number and phases.</summary>
    public static string FormatSlowest(IReadOnlyList<double> frameTimes, IReadOnlyList<FramePhases> phases, int count = 8)
    {
        var first = frameTimes.Count > WarmUpFrames * 2 ? WarmUpFrames : 0;
        var slowest = Enumerable.Range(first, Math.Min(frameTimes.Count, phases.Count) - first)
            .OrderByDescending(i => frameTimes[i]).Take(count)
            .Select(i => string.Format(CultureInfo.InvariantCulture, "#{0} {1:F1} ({2:F1}/{3:F1}/{4:F1})", i, frameTimes[i],
                phases[i].Update, phases[i].Draw, phases[i].Present));
        return "slowest frames, ms (update/draw/present): " + string.Join(", ", slowest);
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
