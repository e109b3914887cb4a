namespace Vexo.Desktop.Tests;

/// <summary>A frog mid-hop, the boss's obstacles in the air, a flowerbed's throw and a balloon flying off, caught in
/// the window by a screenshot timed to the effect: the view stands at the point the window names, not the dark
/// board.</summary>
public sealed class BoardActorShotTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vexo-actors-" + Guid.NewGuid().ToString("N"));

    public BoardActorShotTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>The level file (under the repository), the effect class and seconds after its start, and whether the
    /// view there is bright (a frog, a thrown piece) or else warm (the boss's nest, brown against the blue night; the
    /// red balloon).</summary>
    public static TheoryData<string, string, bool> Rows => new()
    {
        { "resources/level-sources/level_027_1.txt", "FxFrog+0.2", true },
        { "tests/levels/boss_throw.txt", "FxBossGenerateObstacles+1.45", false },
        { "resources/level-sources/level_028_1.txt", "FxFlowerbedGenerate+0.3", true },
        { "resources/level-sources/level_023_1.txt", "FxBaloonDestroy+0.3", false },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Actor_IsSeenWhereTheWindowSaysItIs(string level, string when, bool bright)
    {
        var shot = Path.Combine(_folder, Path.GetFileNameWithoutExtension(level) + ".png");

        var (exitCode, output) = DesktopRun.Run(Path.Combine(_folder, "data"), "--level-file", InRepository(level), "--autoplay", "--shot-when", when,
            "--screenshot", shot, "--frames", "3000");

        Assert.True(exitCode == 0, output);
        var line = EffectShotTests.ShotLine().Match(output);
        Assert.True(line.Success, "no screenshot was announced:\n" + output);
        Assert.Equal(when[..when.IndexOf('+', StringComparison.Ordinal)], line.Groups["class"].Value);
        Assert.True(EffectShotTests.Number(line, "views") >= 1, line.Value);
        // A view's middle may be a dark line (a frog's mouth): the brightest or warmest pixel near the point counts.
        var image = Screenshot.Load(shot);
        var (x, y) = (EffectShotTests.Number(line, "x"), EffectShotTests.Number(line, "y"));
        var near = Enumerable.Range(-8, 17).SelectMany(dx => Enumerable.Range(-8, 17).Select(dy => (x + dx, y + dy)))
            .Where(p => p.Item1 >= 0 && p.Item2 >= 0 && p.Item1 < image.Width && p.Item2 < image.Height)
            .Select(p => Screenshot.At(image, p.Item1, p.Item2)).ToList();
        Assert.True(bright ? near.Any(p => Math.Max(p.R, Math.Max(p.G, p.B)) > 110) : near.Any(p => p.R > p.B + 10),
            $"{line.Value}: the pixel there is {Screenshot.At(image, x, y)}");
        Assert.DoesNotContain("[error]", output, StringComparison.Ordinal);
    }

    private static string InRepository(string path)
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Vexo.sln")))
        {
            folder = folder.Parent;
        }

        return Path.Combine(folder?.FullName ?? throw new DirectoryNotFoundException("No Vexo.sln above the tests."), path);
    }
}
