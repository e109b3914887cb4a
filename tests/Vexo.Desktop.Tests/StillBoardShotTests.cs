using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;

namespace Vexo.Desktop.Tests;

/// <summary>The still board in the window, caught a set time after the board came to rest: the tutorial hand at the
/// hinted piece and a gravity route's first arrow.</summary>
public sealed partial class StillBoardShotTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vexo-still-" + Guid.NewGuid().ToString("N"));

    public StillBoardShotTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void TutorialLevel_ShowsTheHandAtTheHintedPiece()
    {
        var (image, line) = Shoot(1, "idle+0.3");
        var candidate = Point(line, "cx", "cy");
        // The hand's skin: light, warm and well above the board's blues.
        var skin = Screenshot.Count(image, (int)candidate.X - 48, (int)candidate.Y - 48, (int)candidate.X + 48, (int)candidate.Y + 96,
            static p => p.R > 215 && p.G is > 170 and < 230 && p.B is > 130 and < 205 && p.R - p.B > 25);
        Assert.True(skin >= 40, $"{line.Value}: {skin} pixels of the hand near the candidate");
    }

    [Fact]
    public void GravityLevel_ShowsTheFirstArrowOfARoute()
    {
        var (image, line) = Shoot(20, "idle+0.2");
        var route = Point(line, "rx", "ry");
        var light = Screenshot.Count(image, (int)route.X - 20, (int)route.Y - 20, (int)route.X + 20, (int)route.Y + 20,
            static p => p.R > 200 && p.G > 200 && p.B > 200);
        Assert.True(light >= 30, $"{line.Value}: {light} light pixels of the arrow");
    }

    private (StbImageSharp.ImageResult Image, Match Line) Shoot(int level, string when)
    {
        var shot = Path.Combine(_folder, "level" + level + "-" + when + ".png");
        var (exitCode, output) = DesktopRun.Run(Path.Combine(_folder, "data"), "--level", level.ToString(CultureInfo.InvariantCulture),
            "--shot-when", when, "--screenshot", shot, "--frames", "900");
        Assert.True(exitCode == 0, output);
        var line = ShotLine().Match(output);
        Assert.True(line.Success, "no screenshot with the hint's cells was announced:\n" + output);
        return (Screenshot.Load(shot), line);
    }

    private static Vector2 Point(Match line, string x, string y) =>
        new(int.Parse(line.Groups[x].Value, CultureInfo.InvariantCulture), int.Parse(line.Groups[y].Value, CultureInfo.InvariantCulture));

    [GeneratedRegex(@"idle for [0-9.]+ s, hint candidate \((?<cx>\d+), (?<cy>\d+)\) target \((?<tx>\d+), (?<ty>\d+)\)(, route \((?<rx>\d+), (?<ry>\d+)\))?")]
    private static partial Regex ShotLine();
}
