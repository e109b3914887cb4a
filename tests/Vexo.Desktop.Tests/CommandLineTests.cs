/*
 * Covers the desktop program's option parsing and the frame-time reports of FrameStats, with no
 * window opened. Parsing tests pass arguments to CommandLine.TryParse and compare the resulting
 * options, or require a refusal with a reason. The statistics tests feed made-up frame times whose
 * figures can be worked out by hand. FrameStats.WarmUpFrames sets the length of the slow opening
 * in them, and some expected numbers and frame indexes rely on it being 10.
 */
using Rader3Iduriviru.GameEnum;

namespace Vexo.Desktop.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void AllOptions_AreRead()
    {
        Assert.True(CommandLine.TryParse(["--frames", "120", "--screenshot", "shot.png", "--stats", "--stress", "--window", "800x600", "--sample", "board", "--art-sheet"], out var options, out _));

        // The whole options object is compared, so an option that disturbs the value of another
        // fails as well.
        Assert.Equal(new CommandLine(120, "shot.png", true, true, (800, 600), "board", ArtSheet: true), options);
    }

    [Fact]
    public void Level_IsReadWithItsAutoplay()
    {
        Assert.True(CommandLine.TryParse(["--level", "13", "--autoplay"], out var options, out _));

        // The leading nulls and falses stand for options not given: frames, screenshot, stats,
        // stress, window and sample.
        Assert.Equal(new CommandLine(null, null, false, false, null, null, Level: 13, Autoplay: true), options);
    }

    [Fact]
    public void Input_IsReadAsTheScriptFile()
    {
        Assert.True(CommandLine.TryParse(["--input", "play.txt", "--frames", "90"], out var options, out _));

        Assert.Equal(new CommandLine(90, null, false, false, Input: "play.txt"), options);
    }

    [Theory]
    [InlineData("SingleRemove", LogicBoosterType.SingleRemove)]
    [InlineData("PlusRemove", LogicBoosterType.PlusRemove)]
    [InlineData("CreateMegaBomb", LogicBoosterType.CreateMegaBomb)]
    [InlineData("CreateLineAreaTargetBomb", LogicBoosterType.CreateLineAreaTargetBomb)]
    [InlineData("ChangeColor", LogicBoosterType.ChangeColor)]
    public void Autoplay_WithABooster_IsRead(string kind, LogicBoosterType booster)
    {
        // The parser's error is passed as the assertion message, so an unexpected refusal explains
        // itself.
        Assert.True(CommandLine.TryParse(["--level", "3", "--autoplay", "--booster", kind], out var options, out var error), error);

        Assert.Equal(booster, options.Booster);
    }

    /// <summary>
    /// The text before the plus names an effect class and the text after it the seconds. The word
    /// idle yields a null class instead, and zero seconds is allowed.
    /// </summary>
    [Theory]
    [InlineData("FxMegaBomb+0.8", "FxMegaBomb", 0.8f)]
    [InlineData("idle+2", null, 2f)]
    [InlineData("FxAreaAndArea+0", "FxAreaAndArea", 0f)]
    public void LevelFile_WithATimedShot_IsRead(string when, string? effectClass, float seconds)
    {
        Assert.True(CommandLine.TryParse(["--level-file", "a.txt", "--autoplay", "--screenshot", "s.png", "--shot-when", when], out var options, out var error), error);

        Assert.Equal(("a.txt", true, new ShotWhen(effectClass, seconds)), (options.LevelFile, options.Autoplay, options.ShotWhen));
    }

    [Fact]
    public void TheGamesOwnStart_WithAShotOnceItWaitsForThePlayer_IsRead()
    {
        Assert.True(CommandLine.TryParse(["--frames", "6000", "--shot-when", "waiting+0.5", "--screenshot", "s.png"], out var options, out var error), error);

        // Both idle and waiting leave the effect class null; only IsPlayerWait tells them apart.
        // The arguments name no level or sample, and the refused rows further down show that
        // waiting is not accepted together with either.
        Assert.Equal(new ShotWhen(null, 0.5f, IsPlayerWait: true), options.ShotWhen);
    }

    /// <summary>
    /// Rows cover missing values, malformed or out-of-range numbers, unknown names and options that
    /// do not go together. The booster "1" matters because .NET's enum parsing accepts numbers, so
    /// a plain Enum.TryParse would let it through.
    /// </summary>
    [Theory]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--frames", "1e3")]
    [InlineData("--screenshot")]
    [InlineData("--fullscreen")]
    [InlineData("--window", "800")]
    [InlineData("--window", "0x600")]
    [InlineData("--window", "800x-1")]
    [InlineData("--sample")]
    [InlineData("--level", "2", "--level-file", "a.txt")]
    [InlineData("--level-file", "a.txt", "--shot-when", "FxMegaBomb+1")]
    [InlineData("--screenshot", "s.png", "--shot-when", "FxMegaBomb+1")]
    [InlineData("--level-file", "a.txt", "--screenshot", "s.png", "--shot-when", "FxMegaBomb")]
    [InlineData("--level-file", "a.txt", "--screenshot", "s.png", "--shot-when", "+0.5")]
    [InlineData("--level-file", "a.txt", "--screenshot", "s.png", "--shot-when", "Fx/Mega+0.5")]
    [InlineData("--level-file", "a.txt", "--screenshot", "s.png", "--shot-when", "idle+-1")]
    [InlineData("--shot-when", "waiting+1")]
    [InlineData("--level", "2", "--screenshot", "s.png", "--shot-when", "waiting+1")]
    [InlineData("--sample", "map", "--screenshot", "s.png", "--shot-when", "waiting+1")]
    [InlineData("--level")]
    [InlineData("--level", "0")]
    [InlineData("--level", "two")]
    [InlineData("--autoplay")]
    [InlineData("--level", "2", "--autoplay", "--booster")]
    [InlineData("--level", "2", "--autoplay", "--booster", "Hammer")]
    [InlineData("--level", "2", "--autoplay", "--booster", "Swap")]
    [InlineData("--level", "2", "--autoplay", "--booster", "1")]
    [InlineData("--level", "2", "--booster", "PlusRemove")]
    [InlineData("--input")]
    [InlineData("--level", "1", "--autoplay", "--input", "play.txt")]
    public void BadOptions_AreRefusedWithReason(params string[] args)
    {
        Assert.False(CommandLine.TryParse(args, out _, out var error));
        // Only the presence of a reason is checked, not which rule refused the arguments, so a new
        // row should break just one rule to prove anything.
        Assert.False(string.IsNullOrEmpty(error));
    }

    /// <summary>
    /// From the start, the warm-up is dropped and 1 to 100 remain: rank 50 gives 50 and rank 99
    /// gives 99. Otherwise all 110 times count, sorted as 1 to 99 and then eleven of 100: the
    /// median is rank 55, so 55, and the 99th percentile is rank 108.9 rounded up to 109, so 100.
    /// </summary>
    [Theory]
    [InlineData(true, 100, 50, 99)]
    // A stretch from the middle of a run (play) keeps its first frames: its slow opening counts.
    [InlineData(false, 110, 55, 100)]
    public void FrameStats_SkipWarmUpOnlyFromTheStart_AndUseNearestRank(bool fromStart, int expectedCount, double expectedMedian, double expectedP99)
    {
        var times = Enumerable.Repeat(100.0, FrameStats.WarmUpFrames).Concat(Enumerable.Range(1, 100).Select(i => (double)i)).ToList();

        var (count, median, p99) = FrameStats.Compute(times, fromStart);

        Assert.Equal(expectedCount, count);
        Assert.Equal(expectedMedian, median);
        Assert.Equal(expectedP99, p99);
    }

    [Fact]
    public void FramePhases_NameTheSlowestFramesAfterTheWarmUp_WithWhatRanInThem()
    {
        // Slow warm-up frames are left out; frame 16 (1-based) is the slowest kept and compiled code.
        var times = Enumerable.Repeat(500.0, FrameStats.WarmUpFrames).Concat(Enumerable.Repeat(5.0, 30)).ToList();
        // The phases are built before single times are changed below, so frame 31 keeps the phases
        // of a 5 ms frame although its time becomes 20.
        var phases = times.Select(t => new Vexo.Engine.MonoGame.FramePhases(1, 1, t - 2, 0, 0, t)).ToList();
        times[15] = 40;
        // Update 30, draw 5, after draw 2 and present 3 add up to the 40 ms set for this frame,
        // and its 2048 bytes are reported as 2 KB.
        phases[15] = new Vexo.Engine.MonoGame.FramePhases(30, 5, 3, 1, 12, 45, 2048, AfterDraw: 2, Compiling: 4);
        times[30] = 20;
        // The largest allocation falls in a fast frame (its collection comes later) and one in the warm-up is left out.
        phases[20] = phases[20] with { Allocated = 5 * 1024 * 1024 };
        // Index 2 lies within the warm-up, so these 50 MB must not displace frame 21 and its 5120
        // KB as the largest allocation.
        phases[2] = phases[2] with { Allocated = 50 * 1024 * 1024 };

        var text = FrameStats.FormatPhases(times, phases, slowest: 2);

        var lines = text.Split('\n');
        // One summary line, two lines for the slowest frames asked for, and one for allocations.
        Assert.Equal(4, lines.Length);
        Assert.Contains("frame 16: 40.00 ms (update 30.00, draw 5.00, after draw 2.00, present 3.00; 1 collections, 12 methods compiled (4.00 ms here), 2 KB allocated)", lines[1]);
        Assert.StartsWith("  frame 31: 20.00 ms", lines[2]);
        Assert.Equal("  allocated a frame: median 0 KB; most: frame 21 5120 KB, frame 16 2 KB", lines[3]);
        // The first figure is what the ordinary kept frames show; the second is the largest, which
        // comes from frame 16 alone.
        Assert.Contains("update 1.00 / 30.00", lines[0]);
        Assert.Contains("after draw 0.00 / 2.00", lines[0]);
        Assert.Contains("frames with a collection 1, with compiling 1", lines[0]);
    }

    /// <summary>
    /// A row gives the frame index at which the first view appears, the one at which the level
    /// waits, and the expected text. Null means the moment never came.
    /// </summary>
    public static TheoryData<int?, int?, string> SlowFrameStages => new()
    {
        // Frames 0-2 before the first view (one over 16 ms), 3-5 until the level waits (two over 8), 6-9 play.
        { 3, 6, "frames over 8 / 16 ms of all 10: before the first view 1 / 1 (3 frames); until the level waits 2 / 0 (3 frames); play 2 / 1 (4 frames)" },
        // A level that never waited: the rest of the run stays in its stage.
        { 3, null, "frames over 8 / 16 ms of all 10: before the first view 1 / 1 (3 frames); until the level waits 4 / 1 (7 frames); play 0 / 0 (0 frames)" },
        // No first view: everything is before it.
        { null, null, "frames over 8 / 16 ms of all 10: before the first view 5 / 2 (10 frames); until the level waits 0 / 0 (0 frames); play 0 / 0 (0 frames)" },
    };

    /// <summary>
    /// A stage ends just before the index given with it, and an unreached end lets it run to the
    /// last frame. A frame over 16 ms counts in both figures: in the first row, play holds 17, 4,
    /// 8.5 and 1, which gives 2 over 8 and 1 over 16.
    /// </summary>
    [Theory]
    [MemberData(nameof(SlowFrameStages))]
    public void SlowFrames_AreCountedInTheStageTheyFellIn(int? firstView, int? levelWaits, string expected)
    {
        // Exactly 8 and 16 ms are not over; the first frame counts (no warm-up left out).
        double[] times = [20, 8, 3, 9, 16, 2, 17, 4, 8.5, 1];

        var text = FrameStats.FormatSlowFrames(times, [("before the first view", firstView), ("until the level waits", levelWaits), ("play", null)]);

        Assert.Equal(expected, text);
    }
}
