namespace Vexo.Desktop.Tests;

/// <summary>The level window samples in a real window, read from their screenshots: each window shows its data. Places
/// are surface pixels: the windows' bodies stand in the middle of the 540x960 surface (the
/// start window's 150 above it, to leave the leaderboard room).</summary>
public sealed class LevelWindowSampleTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vexo-levelwindows-" + Guid.NewGuid().ToString("N"));

    public LevelWindowSampleTests()
    {
        Directory.CreateDirectory(_folder);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    public static TheoryData<string, string, int, int, int, int, int> Samples => new()
    {
        // The unlocked second medal: the gold star under its cyan tint, left of the middle on the medal row.
        { "level-start", "unlocked medal", 160, 335, 205, 380, 300 },
        // The score, in its yellow, below the star.
        { "level-win", "score label", 180, 515, 360, 555, 300 },
        // The first goal's total, 7, in E89D51 after "3/".
        { "level-lose", "E89D51 total", 180, 490, 250, 515, 15 },
        // The gem pack's purple banner at the foot of the body.
        { "out-of-moves", "banner", 80, 640, 460, 700, 3000 },
        // Offline, the leaderboard below the body shows the player's best score in its orange.
        { "level-start", "own best score", 200, 780, 380, 830, 150 },
        // Connected, the leaderboard's first row (a friend) in its gold look, the player's row below it in blue.
        { "level-start-friends", "first row", 60, 685, 470, 735, 3000 },
        { "level-start-friends", "own row", 60, 760, 470, 810, 3000 },
    };

    private static readonly Dictionary<string, Func<(byte R, byte G, byte B), bool>> Looks = new()
    {
        ["unlocked medal"] = p => p.G > p.R + 30 && p.G > p.B + 40 && p.G > 120,
        ["score label"] = p => p.R > 220 && p.G > 180 && p.B < 140,
        ["E89D51 total"] = p => p.R > 190 && p.G is > 120 and < 185 && p.B < 110,
        ["banner"] = p => p.R is > 95 and < 150 && p.G < 90 && p.B > 130,
        ["own best score"] = p => p.R > 160 && p.G is > 80 and < 140 && p.B < 60,
        ["first row"] = p => p.R > 230 && p.G is > 200 and < 240 && p.B is > 110 and < 170,
        ["own row"] = p => p.B > p.R + 30 && p.G > p.R + 15 && p.B > 170,
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void ALevelWindowSample_ShowsItsData(string sample, string what, int x0, int y0, int x1, int y1, int least)
    {
        var shot = Path.Combine(_folder, sample + ".png");

        var (exitCode, output) = DesktopRun.Run(Path.Combine(_folder, "data"), "--sample", sample, "--frames", "60", "--screenshot", shot);

        Assert.True(exitCode == 0, output);
        var image = Screenshot.Load(shot);
        var found = Screenshot.Count(image, x0, y0, x1, y1, Looks[what]);
        Assert.True(found >= least, $"{what} pixels in ({x0}, {y0})-({x1}, {y1}): {found}");
    }
}
