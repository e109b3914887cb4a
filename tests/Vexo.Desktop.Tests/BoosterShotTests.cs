using System.Text.RegularExpressions;

namespace Vexo.Desktop.Tests;

/// <summary>The boosters' scenes and the finale seen in the window, each caught by a screenshot timed to its effect.</summary>
public sealed class BoosterShotTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vexo-booster-" + Guid.NewGuid().ToString("N"));

    public BoosterShotTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>The booster, its scene's class, and the figure's colour: the wooden slingshot, the golden star, the blue
    /// kicker, a green bird, the pink colour changer.</summary>
    public static TheoryData<string, string, string> Boosters => new()
    {
        { "SingleRemove", "FxBoosterSingleRemove", "wood" },
        { "PlusRemove", "FxBoosterPlusRemove", "gold" },
        { "CreateMegaBomb", "FxBoosterCreateMegaBomb", "blue" },
        { "CreateLineAreaTargetBomb", "FxBoosterCreateThreeBombs", "green" },
        { "ChangeColor", "FxBoosterChangeColor", "pink" },
    };

    [Theory]
    [MemberData(nameof(Boosters))]
    public void Booster_ShowsItsFigureWhereTheSceneSaysItIs(string booster, string effectClass, string colour)
    {
        var (line, shot) = Shoot(effectClass + "+0.8", "--level", "1", "--booster", booster);

        var (r, g, b) = Screenshot.At(shot, EffectShotTests.Number(line, "x"), EffectShotTests.Number(line, "y"));
        var seen = colour switch
        {
            "wood" => r > g + 25 && g > b + 25 && r < 230,
            "gold" => r > 200 && g > 150 && b < 140,
            "blue" => b > r + 80 && b > g + 30,
            "green" => g > r + 50 && g > b + 50,
            _ => r > g + 60 && b > g + 30,
        };
        Assert.True(seen, $"{line.Value}: the pixel is {(r, g, b)}, not {colour}");
    }

    [Fact]
    public void Finale_WonWithFiveMovesLeft_ShowsTheFirstPieceTurnedSpecialAndPopping()
    {
        var (line, shot) = Shoot("FxFinalConversion+0.35", "--level-file", FixtureLevels.PathOf("finale"));

        // The first piece has become a line bomb, and shows the white stripes that a plain piece does not have.
        Assert.Contains(line.Groups["piece"].Value, new[] { "LineHorizontalBomb", "LineVerticalBomb" });
        var (x, y) = (EffectShotTests.Number(line, "x"), EffectShotTests.Number(line, "y"));
        var white = Screenshot.Count(shot, x - 20, y - 20, x + 20, y + 20, Screenshot.IsNearWhite);
        Assert.True(white >= 12, $"{line.Value}: {white} near-white pixels around the piece");
    }

    private (Match Line, StbImageSharp.ImageResult Shot) Shoot(string when, params string[] level)
    {
        var path = Path.Combine(_folder, "shot.png");
        var (exitCode, output) = DesktopRun.Run(Path.Combine(_folder, "data"),
            [.. level, "--autoplay", "--shot-when", when, "--screenshot", path, "--frames", "1200"]);

        Assert.True(exitCode == 0, output);
        var line = EffectShotTests.ShotLine().Match(output);
        Assert.True(line.Success, "no screenshot was announced:\n" + output);
        Assert.Equal(when[..when.IndexOf('+', StringComparison.Ordinal)], line.Groups["class"].Value);
        Assert.True(EffectShotTests.Number(line, "views") >= 1, line.Value);
        return (line, Screenshot.Load(path));
    }
}
