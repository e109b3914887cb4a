/*
 * Launches the desktop program on a still board, has it take a screenshot a given time after the
 * board came to rest, and checks pixels around the places the program itself reports. Each test
 * goes through Shoot, which runs the program, matches the announcement in its output and returns
 * the image with that match; Point then reads named coordinates from the match. The checks
 * therefore depend on the wording of that output line as much as on the picture.
 */
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;

namespace Vexo.Desktop.Tests;

/// <summary>The still board in the window, caught a set time after the board came to rest: the tutorial hand at the
/// hinted piece, the hinted piece nudged toward its target (on a fixed board), and a gravity
/// route's first arrow.</summary>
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
    public void NudgedPiece_StandsFourToSevenPixelsOffItsPlaceTowardItsTarget()
    {
        // One fixed board at rest and mid-nudge: the shift of the hinted piece's colour, free of its shape's centre.
        var (still, stillLine) = Shoot(FixtureArgs("still_nudge"), "idle+0.1");
        var (moved, line) = Shoot(FixtureArgs("still_nudge"), "idle+2.25");
        var candidate = Point(line, "cx", "cy");
        var target = Point(line, "tx", "ty");
        // Both centroids are taken in a window around this one point, so the two runs must report
        // the same cell or their difference would mean nothing.
        Assert.Equal(candidate, Point(stillLine, "cx", "cy"));
        // The reference colour comes from the resting shot only, where the piece stands on its
        // place, and serves for both centroids.
        var colour = Screenshot.At(still, (int)candidate.X, (int)candidate.Y);

        // Projecting onto the unit vector toward the target gives a signed distance: with the
        // target straight to the right, a shift of (5, 2) counts as 5, and a move away from the
        // target would be negative and fail.
        var shift = Vector2.Dot(Centroid(moved, candidate, colour) - Centroid(still, candidate, colour), Vector2.Normalize(target - candidate));
        Assert.True(shift is >= 4f and <= 7f, $"{line.Value}: the piece's colour is {shift:F1} px off its place toward the target");
    }

    [Fact]
    public void GravityLevel_ShowsTheFirstArrowOfARoute()
    {
        var (image, line) = Shoot(20, "idle+0.2");
        // The route part of the pattern is optional, so a line without a route still matches in
        // Shoot; parsing the empty groups then throws here and fails the test.
        var route = Point(line, "rx", "ry");
        var light = Screenshot.Count(image, (int)route.X - 20, (int)route.Y - 20, (int)route.X + 20, (int)route.Y + 20,
            static p => p.R > 200 && p.G > 200 && p.B > 200);
        Assert.True(light >= 15, $"{line.Value}: {light} light pixels of the arrow");
    }

    private (StbImageSharp.ImageResult Image, Match Line) Shoot(int level, string when) =>
        Shoot(["--level", level.ToString(CultureInfo.InvariantCulture)], when);

    private (StbImageSharp.ImageResult Image, Match Line) Shoot(string[] level, string when)
    {
        // The name joins the arguments' stems and the moment, for example
        // "--level-1-idle+0.3.png". The moment has to be part of it because one test shoots the
        // same level twice, and the stem keeps a level file's directories out of the name.
        var shot = Path.Combine(_folder, string.Join('-', level.Select(Path.GetFileNameWithoutExtension)) + "-" + when + ".png");
        var (exitCode, output) = DesktopRun.Run(Path.Combine(_folder, "data"), [.. level, "--shot-when", when, "--screenshot", shot, "--frames", "900"]);
        Assert.True(exitCode == 0, output);
        var line = ShotLine().Match(output);
        // A run can exit with 0 and still not print the hint's cells, so the match is checked
        // separately and the whole output is shown on failure.
        Assert.True(line.Success, "no screenshot with the hint's cells was announced:\n" + output);
        return (Screenshot.Load(shot), line);
    }

    /// <summary>The centre of the pixels of about the piece's colour within its cell.</summary>
    private static Vector2 Centroid(StbImageSharp.ImageResult image, Vector2 cell, (byte R, byte G, byte B) colour)
    {
        var (sum, count) = (Vector2.Zero, 0);
        for (var x = (int)cell.X - 31; x <= cell.X + 31; x++)
        {
            for (var y = (int)cell.Y - 31; y <= cell.Y + 31; y++)
            {
                var p = Screenshot.At(image, x, y);
                if (Math.Abs(p.R - colour.R) < 60 && Math.Abs(p.G - colour.G) < 60 && Math.Abs(p.B - colour.B) < 60)
                {
                    (sum, count) = (sum + new Vector2(x, y), count + 1);
                }
            }
        }

        // With no matching pixel the sum is zero, and dividing by at least 1 gives (0, 0) instead
        // of NaN.
        return sum / Math.Max(count, 1);
    }

    private static string[] FixtureArgs(string name) => ["--level-file", FixtureLevels.PathOf(name)];

    private static Vector2 Point(Match line, string x, string y) =>
        new(int.Parse(line.Groups[x].Value, CultureInfo.InvariantCulture), int.Parse(line.Groups[y].Value, CultureInfo.InvariantCulture));

    /// <summary>
    /// Coordinates are matched as unsigned whole numbers, so a negative or fractional one would
    /// make the match fail. The group names are the keys that the tests pass to Point.
    /// </summary>
    [GeneratedRegex(@"idle for [0-9.]+ s, hint candidate \((?<cx>\d+), (?<cy>\d+)\) target \((?<tx>\d+), (?<ty>\d+)\)(, route \((?<rx>\d+), (?<ry>\d+)\))?")]
    private static partial Regex ShotLine();
}
