namespace Vexo.Desktop.Tests;

/// <summary>Runs of the window played by an <c>--input</c> script.</summary>
public sealed class InputScriptRunTests : IDisposable
{
    // Once level 1's board waits for a move (however long the start-up took), in the 540x960 window: 7x7, columns
    // 74 px apart from x 47, the top row at y 243. Dragging the top row's fourth piece down lines up three hearts; in
    // the board that falls in, dragging the top row's fifth piece left lines up three stars.
    private const string TwoSwaps = """
        # level 1, two swaps by dragging
        wait GameView
        1 down 269 243
        3 move 269 280
        5 move 269 317
        7 up 269 317
        20 wait GameView
        1 down 343 243
        3 move 300 243
        5 move 269 243
        7 up 269 243
        """;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vexo-input-" + Guid.NewGuid().ToString("N"));

    public InputScriptRunTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void FirstSwapsOfLevelOne_PlayedByScript_ChangeTheBoardArea()
    {
        var (still, play) = (Path.Combine(_folder, "still.txt"), Path.Combine(_folder, "play.txt"));
        File.WriteAllText(still, "wait GameView\n1 shot\n");
        File.WriteAllText(play, TwoSwaps + "\n121 shot\n");
        var before = Path.Combine(_folder, "before.png");
        var after = Path.Combine(_folder, "after.png");

        var first = DesktopRun.Run(Path.Combine(_folder, "data1"), "--level", "1", "--input", still, "--frames", "20000", "--screenshot", before);
        var played = DesktopRun.Run(Path.Combine(_folder, "data2"), "--level", "1", "--input", play, "--frames", "20000", "--screenshot", after);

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
    public void AScriptLongerThanTheRun_IsReportedWithTheFramesThatRan()
    {
        var script = Path.Combine(_folder, "long.txt");
        File.WriteAllText(script, "10 down 100 100\n12 up 100 100\n500 key Escape\n");

        // No --stats: the frames are counted without keeping a record of each.
        var (exitCode, output) = DesktopRun.Run(Path.Combine(_folder, "data"), "--sample", "ui", "--input", script, "--frames", "40");

        Assert.Equal(0, exitCode);
        Assert.Contains("input: the run ended after frame 40 before the script's key at frame 500", output);
    }

    [Theory]
    [InlineData("60 down 269 243\n62 drag 269 330\n", "", "line 2:")]
    [InlineData("wait GameView\n1 down 269 243\nwait Board\n", "", "line 3: 'wait' needs the name of a screen")]
    [InlineData("wait GameView\n30 shot\n", "", "the script's shot needs --screenshot FILE")]
    [InlineData("wait GameView\n30 down 269 243\n", "--sample ui", "a script's wait is met on the game's own start or with --level N only")]
    public void AScriptThatCannotPlay_IsRefused_BeforeTheWindowOpens(string text, string options, string reason)
    {
        var script = Path.Combine(_folder, "bad.txt");
        File.WriteAllText(script, text);

        var (exitCode, output) = DesktopRun.Run(Path.Combine(_folder, "data"),
            [.. options.Split(' ', StringSplitOptions.RemoveEmptyEntries), "--input", script, "--frames", "30"]);

        Assert.Equal(2, exitCode);
        Assert.Contains(reason, output);
        Assert.False(Directory.Exists(Path.Combine(_folder, "data")), "the game started before the script was refused");
    }
}
