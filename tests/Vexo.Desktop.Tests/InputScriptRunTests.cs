namespace Vexo.Desktop.Tests;

/// <summary>Runs of the window played by an <c>--input</c> script.</summary>
public sealed class InputScriptRunTests : IDisposable
{
    // Level 1 opens through the game's start-up by frame 260. Its 7x7 board in the 540x960 window: columns 74 px
    // apart from x 47, the top row at y 243. Dragging the top row's fourth piece down lines up three hearts; in the
    // board that falls in, dragging the top row's fifth piece left lines up three stars.
    private const string TwoSwaps = """
        # level 1, two swaps by dragging
        260 down 269 243
        262 move 269 280
        264 move 269 317
        266 up 269 317
        440 down 343 243
        442 move 300 243
        444 move 269 243
        446 up 269 243
        """;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vexo-input-" + Guid.NewGuid().ToString("N"));

    public InputScriptRunTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void FirstSwapsOfLevelOne_PlayedByScript_ChangeTheBoardArea()
    {
        var script = Path.Combine(_folder, "play.txt");
        File.WriteAllText(script, TwoSwaps);
        var before = Path.Combine(_folder, "before.png");
        var after = Path.Combine(_folder, "after.png");

        var first = DesktopRun.Run(Path.Combine(_folder, "data1"), "--level", "1", "--input", script, "--frames", "259", "--screenshot", before);
        var played = DesktopRun.Run(Path.Combine(_folder, "data2"), "--level", "1", "--input", script, "--frames", "560", "--screenshot", after);

        Assert.True(first.ExitCode == 0, first.Output);
        Assert.True(played.ExitCode == 0, played.Output);
        Assert.Contains("Moves left: 10", played.Output);
        var (a, b) = (Screenshot.Load(before), Screenshot.Load(after));
        var changed = 0;
        for (var y = 208; y < 724; y += 4)
        {
            for (var x = 12; x < 528; x += 4)
            {
                var (p, q) = (Screenshot.At(a, x, y), Screenshot.At(b, x, y));
                changed += Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 60 ? 1 : 0;
            }
        }

        // Two lines of three cleared and refilled (some cells refill with their old colour): over two cells' share.
        Assert.True(changed > 129 * 129 / 49 * 2, $"only {changed} sampled board pixels changed");
    }

    [Fact]
    public void AMalformedScript_IsRefusedWithItsLineNumber_BeforeTheWindowOpens()
    {
        var script = Path.Combine(_folder, "bad.txt");
        File.WriteAllText(script, "60 down 269 243\n62 drag 269 330\n");

        var (exitCode, output) = DesktopRun.Run(Path.Combine(_folder, "data"), "--input", script, "--frames", "30");

        Assert.Equal(2, exitCode);
        Assert.Contains("line 2:", output);
        Assert.False(Directory.Exists(Path.Combine(_folder, "data")), "the game started before the script was refused");
    }
}
