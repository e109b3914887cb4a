using System.Globalization;
using System.Text;
using Vexo.Engine.MonoGame;

namespace Vexo.Desktop;

/// <summary>The median and 99th percentile of frame times, leaving out the first frames (start-up, first glyphs).</summary>
internal static class FrameStats
{
    public const int WarmUpFrames = 10;

    /// <summary>The figures of <paramref name="frameTimes"/>; <paramref name="fromStart"/> leaves out the first frames
    /// of a run (start-up, first glyphs), false keeps every frame (a stretch from the middle of a run).</summary>
    public static (int Count, double Median, double P99) Compute(IReadOnlyList<double> frameTimes, bool fromStart = true)
    {
        var sorted = frameTimes.Skip(fromStart && frameTimes.Count > WarmUpFrames * 2 ? WarmUpFrames : 0).ToArray();
        if (sorted.Length == 0)
        {
            return (0, 0, 0);
        }

        Array.Sort(sorted);
        return (sorted.Length, Percentile(sorted, 0.5), Percentile(sorted, 0.99));
    }

    public static string Format(IReadOnlyList<double> frameTimes, string what = "frame time", bool fromStart = true)
    {
        var (count, median, p99) = Compute(frameTimes, fromStart);
        return string.Format(CultureInfo.InvariantCulture, "{0} over {1} frames: median {2:F2} ms, 99th percentile {3:F2} ms", what, count, median, p99);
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

    /// <summary>The median and 99th percentile of each phase, and the slowest frames with what ran in them.</summary>
    public static string FormatPhases(IReadOnlyList<double> frameTimes, IReadOnlyList<FramePhases> phases, int slowest = 5)
    {
        var skip = phases.Count > WarmUpFrames * 2 ? WarmUpFrames : 0;
        var kept = phases.Skip(skip).ToArray();
        if (kept.Length == 0)
        {
            return "frame phases: none measured";
        }

        var text = new StringBuilder("frame phases (median / 99th percentile ms):");
        (string Name, Func<FramePhases, double> Pick)[] measures =
            [("update", p => p.Update), ("draw", p => p.Draw), ("after draw", p => p.AfterDraw), ("present", p => p.Present), ("processor", p => p.Processor)];
        foreach (var (name, pick) in measures)
        {
            var sorted = kept.Select(pick).ToArray();
            Array.Sort(sorted);
            text.Append(CultureInfo.InvariantCulture, $" {name} {Percentile(sorted, 0.5):F2} / {Percentile(sorted, 0.99):F2};");
        }

        text.Append(CultureInfo.InvariantCulture, $" frames with a collection {kept.Count(p => p.Collections > 0)}, with compiling {kept.Count(p => p.Compiled > 0)}");
        var count = Math.Min(frameTimes.Count, phases.Count);
        var slow = Enumerable.Range(skip, Math.Max(0, count - skip)).OrderByDescending(i => frameTimes[i]).Take(slowest);
        foreach (var i in slow)
        {
            var p = phases[i];
            text.Append(CultureInfo.InvariantCulture,
                $"\n  frame {i + 1}: {frameTimes[i]:F2} ms (update {p.Update:F2}, draw {p.Draw:F2}, after draw {p.AfterDraw:F2}, present {p.Present:F2}; {p.Collections} collections, {p.Compiled} methods compiled ({p.Compiling:F2} ms here), {p.Allocated / 1024} KB allocated)");
        }

        // The bursts of allocation, slow or not: the collections they bring on may fall in a later frame.
        var bursts = Enumerable.Range(skip, phases.Count - skip).OrderByDescending(i => phases[i].Allocated).Take(slowest)
            .Select(i => string.Create(CultureInfo.InvariantCulture, $"frame {i + 1} {phases[i].Allocated / 1024} KB"));
        var allocated = kept.Select(p => p.Allocated).Order().ToArray();
        text.Append(CultureInfo.InvariantCulture, $"\n  allocated a frame: median {allocated[allocated.Length / 2] / 1024} KB; most: ").AppendJoin(", ", bursts);

        return text.ToString();
    }

    /// <summary>
    /// How many frames, of all of them (the first ones too), took over 8 and over 16 ms, counted apart in each stage of
    /// the run: a stage holds the frames from the previous stage's end to its own (a count of frames from the start),
    /// the last stage the rest. A stage that never ended (null) holds the rest, and the later ones none.
    /// </summary>
    public static string FormatSlowFrames(IReadOnlyList<double> frameTimes, IReadOnlyList<(string Stage, int? End)> stages, string what = "frames")
    {
        var text = new StringBuilder().Append(CultureInfo.InvariantCulture, $"{what} over 8 / 16 ms of all {frameTimes.Count}:");
        var start = 0;
        for (var s = 0; s < stages.Count; s++)
        {
            var end = s == stages.Count - 1 ? frameTimes.Count : Math.Clamp(stages[s].End ?? frameTimes.Count, start, frameTimes.Count);
            var (over8, over16) = (0, 0);
            for (var i = start; i < end; i++)
            {
                over8 += frameTimes[i] > 8 ? 1 : 0;
                over16 += frameTimes[i] > 16 ? 1 : 0;
            }

            text.Append(CultureInfo.InvariantCulture, $"{(s == 0 ? " " : "; ")}{stages[s].Stage} {over8} / {over16} ({end - start} frames)");
            start = end;
        }

        return text.ToString();
    }

    /// <summary>Nearest-rank percentile of sorted values.</summary>
    private static double Percentile(double[] sorted, double p)
    {
        var rank = (int)Math.Ceiling(p * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }
}
