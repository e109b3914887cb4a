using System.Globalization;
using System.Text.RegularExpressions;

namespace Vexo.Desktop.Tests;

/// <summary>Special pieces and combos going off in the window, on the fixture levels whose one move sets them off,
/// caught by a screenshot timed to the effect.</summary>
public sealed partial class EffectShotTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vexo-fx-" + Guid.NewGuid().ToString("N"));

    public EffectShotTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>The fixture, the effect class and seconds after its start, and whether the view there is red (the
    /// bombs of the fixtures are red) or else a bright light (shots, merges).</summary>
    public static TheoryData<string, string, bool> Rows => new()
    {
        { "line_bomb", "FxExplosionLineExplosion+0.15", true },
        { "area_bomb", "FxAreaExplosionDestroy+0.1", true },
        { "target_bomb", "FxTargetBombExplosionSingle+0.6", true },
        { "mega_bomb", "FxMegaBomb+0.8", false },
        { "mega_and_mega", "FxMegaBombMegaBombInteraction+0.25", false },
        { "line_and_line", "FxLineBombInteraction+0.15", true },
        { "area_and_line", "FxLineBombInteraction+0.3", true },
        { "area_and_area", "FxAreaAndArea+0.15", true },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Effect_IsSeenWhereItsFirstViewIs(string fixture, string when, bool red)
    {
        var shot = Path.Combine(_folder, fixture + ".png");

        var (exitCode, output) = DesktopRun.Run(Path.Combine(_folder, "data"), "--level-file", FixtureLevels.PathOf(fixture), "--autoplay", "--shot-when", when,
            "--screenshot", shot, "--frames", "1200");

        Assert.True(exitCode == 0, output);
        var line = ShotLine().Match(output);
        Assert.True(line.Success, "no screenshot was announced:\n" + output);
        Assert.Equal(when[..when.IndexOf('+', StringComparison.Ordinal)], line.Groups["class"].Value);
        Assert.True(Number(line, "views") >= 1, line.Value);
        var pixel = Screenshot.At(Screenshot.Load(shot), Number(line, "x"), Number(line, "y"));
        // Red views are shaded from deep red to pink highlights: red well above green and blue.
        Assert.True(red ? pixel.R > pixel.G + 60 && pixel.R > pixel.B + 60 : Math.Max(pixel.R, Math.Max(pixel.G, pixel.B)) > 150,
            $"{line.Value}: the pixel is {pixel}");
    }

    [Fact]
    public void LevelFileThatDoesNotRead_GivesTheReadersMessage_AndExits2WithoutAWindow()
    {
        var file = Path.Combine(_folder, "broken.txt");
        File.WriteAllText(file, "moves 5\ncolors Red Blue Green\ngrid\nRRR\n");

        var (exitCode, output) = DesktopRun.Run(Path.Combine(_folder, "data"), "--level-file", file, "--frames", "60");

        Assert.Equal(2, exitCode);
        Assert.Contains("broken.txt", output);
        Assert.DoesNotContain("Playing", output);
    }

    [Fact]
    public void EffectThatNeverStarts_LeavesNoScreenshot_AndExits1()
    {
        var shot = Path.Combine(_folder, "never.png");

        var (exitCode, output) = DesktopRun.Run(Path.Combine(_folder, "data"), "--level-file", FixtureLevels.PathOf("line_bomb"), "--shot-when", "FxMegaBomb+0.1",
            "--screenshot", shot, "--frames", "120");

        Assert.True(exitCode == 1, output);
        Assert.False(File.Exists(shot));
    }

    internal static int Number(Match match, string group) => int.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"screenshot at frame \d+: (?<class>\w+) started at frame \d+, views (?<views>\d+) at \((?<x>-?\d+), (?<y>-?\d+)\)(, piece (?<piece>\w+))?")]
    internal static partial Regex ShotLine();
}
