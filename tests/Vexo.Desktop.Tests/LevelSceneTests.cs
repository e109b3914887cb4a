/*
 * Runs the game through DesktopRun and judges each run by its exit code, by lines in its output
 * and, in one test, by the pixels of a screenshot. The autoplay tests let the game choose its own
 * moves, while the mouse test drives the window from a shell script that follows the game's log.
 * The patterns at the end tie these tests to the wording of the printed lines, so a change to that
 * wording must be made here too.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Rader3Iduriviru.GameEnum;
using Vexo.Content.Art;

namespace Vexo.Desktop.Tests;

/// <summary>Pack levels played in the window by the scripted pointer.</summary>
public sealed partial class LevelSceneTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vexo-level-" + Guid.NewGuid().ToString("N"));

    public LevelSceneTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Autoplay_PlaysSwapsForFifteenSeconds_WithoutAnError()
    {
        // At 60 frames a second, 900 frames are the fifteen seconds of the name.
        var (exitCode, output) = DesktopRun.Run(Path.Combine(_folder, "data"), "--level", "1", "--autoplay", "--frames", "900");

        Assert.True(exitCode == 0, output);
        Assert.DoesNotContain("[error]", output);
        Assert.True(SwapLine().Matches(output).Count >= 3, "fewer than three swaps were played:\n" + output);
    }

    [Fact]
    public void Autoplay_WithABooster_UsesItOnTheGamesOwnLevelScreen_ThenGoesOnSwapping()
    {
        var (exitCode, output) = DesktopRun.Run(Path.Combine(_folder, "data"), "--level", "1", "--autoplay", "--booster", "PlusRemove", "--frames", "700");

        Assert.True(exitCode == 0, output);
        Assert.DoesNotContain("[error]", output);
        // The level is started by the game (its level start is reported), not by the board's own scene.
        var start = output.IndexOf("CustomEvent: Level Start", StringComparison.Ordinal);
        var booster = output.IndexOf("autoplay booster PlusRemove at", StringComparison.Ordinal);
        // IndexOf gives -1 for a missing line, so a booster position beyond a start of at least 0
        // proves that both lines were printed, and in that order.
        Assert.True(start >= 0 && booster > start, "the booster was not used on the game's level screen:\n" + output);
        // The search begins at the booster's line, so swaps played before it do not count.
        Assert.True(SwapLine().Match(output, booster).Success, "no swap after the booster:\n" + output);
    }

    [Fact]
    public void Autoplay_WithAScreenshot_TakesItInTheFirstFrameOfASecondCascadePass_ShowingThePiecesInTheirColours()
    {
        var shot = Path.Combine(_folder, "cascade.png");

        var (exitCode, output) = DesktopRun.Run(Path.Combine(_folder, "data"), "--level", "13", "--autoplay", "--frames", "1800", "--screenshot", shot);

        Assert.True(exitCode == 0, output);
        var taken = ShotLine().Match(output);
        Assert.True(taken.Success, "no cascade screenshot was announced:\n" + output);
        Assert.True(int.Parse(taken.Groups["depth"].Value, CultureInfo.InvariantCulture) >= 2, taken.Value);
        Assert.True(int.Parse(taken.Groups["effects"].Value, CultureInfo.InvariantCulture) >= 1, taken.Value);
        var image = Screenshot.Load(shot);
        var pieces = StillLine().Matches(output);
        // Without this, a run that printed no still pieces would skip the loop and pass with no
        // colour checked.
        Assert.NotEmpty(pieces);
        // The type is spelled out because MatchCollection enumerates as plain objects, so var
        // would not give access to Groups.
        foreach (Match piece in pieces)
        {
            // Parse throws on an unknown name, so the output has to print the colours exactly as
            // ObjectColor spells them.
            var color = Enum.Parse<ObjectColor>(piece.Groups["color"].Value);
            var (x, y) = (int.Parse(piece.Groups["x"].Value, CultureInfo.InvariantCulture), int.Parse(piece.Groups["y"].Value, CultureInfo.InvariantCulture));
            var pixel = Screenshot.At(image, x, y);
            // Looks for the nearest piece colour, not an exact value, so shading in the artwork
            // does not fail the test.
            Assert.True(PieceColors.Nearest(pixel.R, pixel.G, pixel.B) == color, $"{piece.Value}: the pixel is {pixel}");
        }
    }

    /// <summary>
    /// The script's await rereads the whole log every 0.1 seconds until the given line has appeared
    /// and the board's wait for a move has followed it, and gives up if the game has ended. The
    /// drag is six steps of 8 pixels, 48 in all, which is more than half of the 74 between cells.
    /// </summary>
    [Fact]
    public void PlayerMouse_SwapsByDraggingAPiece_AndByClickingTwoNeighbours()
    {
        // Fails, and does not skip, where the tools are missing, so a machine without them cannot
        // pass unnoticed.
        Assert.True(DesktopRun.CanDriveWindow, "this test drives a real window: install xvfb and xdotool (apt-get install xvfb xauth xdotool)");
        // Level 1's 7x7 board in the 540x960 window: columns 74 px apart from x 47, the top row at y 297. Dragging the
        // top row's fourth piece down lines up three hearts; the board that falls in then lines up three stars when
        // the same piece is clicked, then its right-hand neighbour. Each step waits for the board to wait for a move
        // (the game says so each time), however long loading and the cascade take on a busy machine.
        var script = """
            set -e
            log="$VEXO_LOG"
            dotnet "$VEXO_EXE" --level 1 --frames 1500 > "$log" 2>&1 &
            game=$!
            # Waits for the line $1 and then, after it, the board's wait for a move.
            await() {
              until awk -v line="$1" 'index($0, line) > 0 { seen = 1 } seen && /^waiting for the player: GameView/ { found = 1 } END { exit !found }' "$log"; do
                kill -0 "$game" 2>/dev/null || { cat "$log"; echo "the game ended before '$1' and the board's wait after it"; exit 1; }
                sleep 0.1
              done
            }
            await 'CustomEvent: Level Start'
            win=$(xdotool search --sync --onlyvisible --name '^Vexo$' | head -n 1)
            xdotool windowfocus --sync "$win" || true
            xdotool mousemove --window "$win" 270 243; sleep 0.2
            xdotool mousedown 1; sleep 0.12
            for i in 1 2 3 4 5 6; do xdotool mousemove_relative --sync -- 0 8; sleep 0.05; done
            sleep 0.2; xdotool mouseup 1
            await 'Moves left: 11'
            click() { xdotool mousemove --window "$win" $1 $2; sleep 0.15; xdotool mousedown 1; sleep 0.12; xdotool mouseup 1; sleep 0.3; }
            click 270 243
            click 344 243
            await 'Moves left: 10'
            status=0
            wait "$game" || status=$?
            cat "$log"
            exit "$status"
            """;

        // Only the log's path is filled in here; the other variables are left to the shell. The
        // script keeps the game's exit status, prints the log and then exits with that status, so
        // output holds the game's lines even when the game fails.
        var (exitCode, output) = DesktopRun.RunInDisplay(Path.Combine(_folder, "data"), script.Replace("$VEXO_LOG", Path.Combine(_folder, "game.log"), StringComparison.Ordinal));

        Assert.True(exitCode == 0, output);
        Assert.DoesNotContain("[error]", output);
        Assert.Contains("Moves left: 11", output);
        Assert.Contains("Moves left: 10", output);
    }

    /// <summary>
    /// Matches "autoplay swap 3:" but not the line that announces a booster.
    /// </summary>
    [GeneratedRegex(@"autoplay swap \d+:")]
    private static partial Regex SwapLine();

    /// <summary>
    /// From "screenshot at frame 412: cascade depth 2, effects 3" it takes depth 2 and effects 3.
    /// </summary>
    [GeneratedRegex(@"screenshot at frame \d+: cascade depth (?<depth>\d+), effects (?<effects>\d+)")]
    private static partial Regex ShotLine();

    /// <summary>
    /// Coordinates must be printed as whole, unsigned numbers: a piece at a negative position would
    /// not match and would go unchecked.
    /// </summary>
    [GeneratedRegex(@"still piece (?<color>\w+) at (?<x>\d+),(?<y>\d+)")]
    private static partial Regex StillLine();
}
