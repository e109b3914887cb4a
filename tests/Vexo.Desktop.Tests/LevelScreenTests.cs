namespace Vexo.Desktop.Tests;

/// <summary>A pack level in the window, opened through the game on a fresh profile.</summary>
public sealed class LevelScreenTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vexo-level-" + Guid.NewGuid().ToString("N"));

    public LevelScreenTests()
    {
        Directory.CreateDirectory(_folder);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Level1_ShowsTheLevelScreen_WithItsGoalIconAndMovesOverTheBoard()
    {
        var shot = Path.Combine(_folder, "shot.png");
        // Half a second after the board first waits for a move, however long the level took to come in.
        var script = Path.Combine(_folder, "shot.txt");
        File.WriteAllText(script, "wait GameView\n30 shot\n");

        var (exitCode, output) = DesktopRun.Run(Path.Combine(_folder, "data"), "--level", "1", "--input", script, "--frames", "20000", "--screenshot", shot);

        Assert.True(exitCode == 0, output);
        var image = Screenshot.Load(shot);

        // Level 1 asks for red pieces: its goal card's icon sits in the middle of the top panel.
        var icon = Screenshot.At(image, 328, 92);
        Assert.True(icon.R > 170 && icon.G < 90 && icon.B < 90, $"the red goal icon, got {icon}");

        // The moves counter's white digits ("12") left of the goals.
        Assert.True(Screenshot.Count(image, 125, 95, 200, 135, Screenshot.IsNearWhite) > 60, "the moves label's text");

        // The board's pieces fill the middle.
        Assert.True(Screenshot.Count(image, 20, 220, 520, 720, p => p.R > 200 && p.G < 80 && p.B < 80) > 2000, "red pieces on the board");
    }
}
