using Vexo.Net.Database;

namespace Vexo.Desktop.Tests;

/// <summary>
/// The game's own road in the window, played by <c>--input</c> scripts in window pixels (540x960, no letterbox): a
/// fresh start wins level 1 and goes on to the map, the next start plays level 2 from the map; and on level 2's
/// board, an invalid swap and the hint after a move. The boards are the levels' seeded ones, so the scripts know the pieces.
/// Each step waits for the screen or window it plays on, however long loading takes, and counts frames from there;
/// the game's clock moves 1/60 s a frame.
/// </summary>
public sealed class GameRoadTests : IDisposable
{
    // Answers "13 or older"; level 1 opens. Then the eight swaps the hints show in turn on level 1's board, one every
    // 150 frames so that each finds the board still; the sixth move wins and the finale spends the rest. Then the win
    // window's Continue and the new medal window's Claim, once each has opened: the map plays the win and opens level 2.
    private static readonly string WinLevelOne = Script(
        "wait AgeVerificationView", "10 down 270 520", "12 up 270 520",
        "wait GameView",
        Drag(10, (270, 243), (270, 317)), Drag(160, (270, 243), (344, 243)), Drag(310, (344, 392), (344, 466)),
        Drag(460, (344, 466), (344, 540)), Drag(610, (419, 392), (344, 392)), Drag(760, (419, 466), (344, 466)),
        Drag(910, (344, 689), (419, 689)), Drag(1060, (419, 540), (344, 540)),
        "wait LevelWinWindow", "90 down 270 480", "92 up 270 480",
        "wait LevelWinRewardWindow", "60 down 270 600", "62 up 270 600",
        "wait MapHudView", "60 shot");

    // The next start: the sign-in offer played as a guest, level 2's button on the map, Play in its start window; the
    // picture once level 2's board waits.
    private static readonly string PlayLevelTwo = Script(
        "wait SocialLoginView", "60 down 270 660", "62 up 270 660",
        "wait MapHudView", "30 down 270 462", "32 up 270 462",
        "wait LevelStartWindow", "60 down 270 510", "62 up 270 510",
        "wait GameView", "10 shot");

    // Level 2's top-left piece (blue) dragged onto the orange one below it: no line forms.
    private static readonly string InvalidSwap = Drag(10, (42, 238), (42, 303));

    // Level 2's first hinted move: the right column's fourth piece up one lines up three hearts. The cascade ends
    // about 140 frames later; the next hint shows two seconds after that.
    private static readonly string FirstMove = Drag(10, (497, 433), (497, 368));

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vexo-road-" + Guid.NewGuid().ToString("N"));

    public GameRoadTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void AFreshStart_WinsLevel1_TheMapOpensLevel2_AndTheNextStartPlaysItFromTheMapWithLivesRefilled()
    {
        var data = Path.Combine(_folder, "data");
        var map = Path.Combine(_folder, "map.png");
        var (code, output) = Run(data, WinLevelOne, map);

        Assert.True(code == 0, output);
        Assert.Contains("CustomEvent: LevelComplete Window Open", output);
        // Level 2's button is the only open (blue) one: level 1 is won, the rest locked.
        MapShots.OpenButton(Screenshot.Load(map));
        var won = PlayerFolder.With(data, c => c.Table<UserProgressTable>().ToList());
        Assert.True(won is [{ LevelId: 1, ScoresCount: > 0 }], $"{won.Count} progress rows");

        // Two lives spent a day ago: the clock has given them back by the next start.
        var dayAgo = (int)DateTimeOffset.UtcNow.AddDays(-1).ToUnixTimeSeconds();
        PlayerFolder.With(data, c => c.Execute("update UsersTable set Lives = 3, LifeAddedDate = ?", dayAgo));
        var level = Path.Combine(_folder, "level2.png");
        (code, output) = Run(data, PlayLevelTwo, level);

        Assert.True(code == 0, output);
        Assert.Contains("CustomEvent: LevelStart Window Open", output);
        var image = Screenshot.Load(level);
        // Level 2 asks for yellow and blue pieces: its two goal icons in the top panel, and its 16 moves.
        var (star, drop) = (Screenshot.At(image, 300, 92), Screenshot.At(image, 356, 95));
        Assert.True(star.R > 200 && star.G > 170 && star.B < 90, $"the yellow goal icon, got {star}");
        Assert.True(drop.B > 200 && drop.R < 100, $"the blue goal icon, got {drop}");
        Assert.True(Screenshot.Count(image, 125, 95, 200, 135, Screenshot.IsNearWhite) > 60, "the moves label's text");
        Assert.Equal(5, PlayerFolder.With(data, c => c.ExecuteScalar<int>("select Lives from UsersTable")));
    }

    [Fact]
    public void OnLevel2_AnInvalidSwap_BouncesBackWithoutAMove()
    {
        var ((m, _), (a, bounced)) = PlayLevel2(InvalidSwap, 20, 50);

        Assert.DoesNotContain("Moves left:", bounced);
        // The top-left cell and the one below it, as boxes: the orange piece moves up into the first, the blue one down.
        (int, int, int, int) top = (12, 208, 72, 268), below = (12, 273, 72, 333);
        Assert.True(Count(m, top, IsOrange) > 100 && Count(m, below, IsBlue) > 100, "the two pieces swapped places");
        Assert.True(Count(a, top, IsBlue) > 1000 && Count(a, below, IsOrange) > 1000 && Count(a, top, IsOrange) == 0, "the two pieces came back");
    }

    [Fact]
    public void OnLevel2_AfterAMove_TheHintWaitsForTheBoardToStandStill_ThenMovesItsPieces()
    {
        var ((s, waited), (h, _)) = PlayLevel2(FirstMove, 210, 290);

        Assert.Contains("Moves left: 15", waited);
        // The next hint swaps the top row's sixth and seventh pieces: they nudge and pulse, the rest stands.
        Assert.True(Changed(s, h, 335, 205, 465, 270) > 300, $"the hint's pieces: {Changed(s, h, 335, 205, 465, 270)} pixels changed");
        Assert.True(Changed(s, h, 12, 400, 528, 720) < 100, $"the board below the hint: {Changed(s, h, 12, 400, 528, 720)} pixels changed");
    }

    /// <summary>Level 2 played by the drag twice from the same start, shot at each of two frames counted from the
    /// frame its board first waits for a move.</summary>
    private ((StbImageSharp.ImageResult Shot, string Output) First, (StbImageSharp.ImageResult Shot, string Output) Second) PlayLevel2(
        string drag, int first, int second)
    {
        (StbImageSharp.ImageResult, string) At(int frame)
        {
            var shot = Path.Combine(_folder, $"at{frame}.png");
            var (code, output) = Run(Level2Player($"at{frame}"), Script("wait GameView", drag, $"{frame} shot"), shot, "--level", "2");
            Assert.True(code == 0, output);
            return (Screenshot.Load(shot), output);
        }

        return (At(first), At(second));
    }

    /// <summary>A copy of one prepared folder of a child who has won level 1, so that each run starts alike.</summary>
    private string Level2Player(string name)
    {
        var prepared = Path.Combine(_folder, "won1");
        if (!Directory.Exists(prepared))
        {
            PlayerFolder.ChildWhoWon(prepared, won: 1);
        }

        var to = Path.Combine(_folder, name);
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(prepared))
        {
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        }

        return to;
    }

    private static int Changed(StbImageSharp.ImageResult a, StbImageSharp.ImageResult b, int x0, int y0, int x1, int y1)
    {
        var changed = 0;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var (p, q) = (Screenshot.At(a, x, y), Screenshot.At(b, x, y));
                changed += Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 60 ? 1 : 0;
            }
        }

        return changed;
    }

    private static int Count(StbImageSharp.ImageResult image, (int X0, int Y0, int X1, int Y1) box, Func<(byte R, byte G, byte B), bool> test) =>
        Screenshot.Count(image, box.X0, box.Y0, box.X1, box.Y1, test);

    private static bool IsOrange((byte R, byte G, byte B) p) => p.R > 200 && p.G is > 110 and < 190 && p.B < 110;

    private static bool IsBlue((byte R, byte G, byte B) p) => p.B > 200 && p.R < 110;

    // Every script ends with its shot; the frame limit only stops a run whose wait is never met.
    private (int ExitCode, string Output) Run(string data, string script, string shot, params string[] more)
    {
        var file = Path.Combine(_folder, Guid.NewGuid().ToString("N") + ".txt");
        File.WriteAllText(file, script);
        return DesktopRun.Run(data, [.. more, "--input", file, "--frames", "20000", "--screenshot", shot]);
    }

    private static string Drag(int frame, (int X, int Y) from, (int X, int Y) to) => string.Join('\n',
        $"{frame} down {from.X} {from.Y}",
        $"{frame + 2} move {(from.X + to.X) / 2} {(from.Y + to.Y) / 2}",
        $"{frame + 4} move {to.X} {to.Y}",
        $"{frame + 6} up {to.X} {to.Y}");

    private static string Script(params string[] lines) => string.Join('\n', lines) + "\n";
}
