using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;

namespace Vexo.Desktop.Tests;

/// <summary>The still board in the window, caught a set time after the board came to rest: the tutorial hand at the
/// hinted piece, the hinted piece nudged toward its target, and a gravity route's first arrow.</summary>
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
    public void PlainLevel_NudgesTheHintedPieceTowardItsTarget()
    {
        var (image, line) = Shoot(15, "idle+2.2");
        var candidate = Point(line, "cx", "cy");
        var target = Point(line, "tx", "ty");
        var reference = Screenshot.At(image, (int)candidate.X, (int)candidate.Y);
        // A resting piece of the same kind gives the centre of the shape's colour within its cell.
        var pitch = Vector2.Distance(candidate, target);
        var twin = (from i in Enumerable.Range(-8, 17)
                    from j in Enumerable.Range(-8, 17)
                    where Math.Abs(i) + Math.Abs(j) >= 2
                    let cell = candidate + (new Vector2(i, j) * pitch)
                    where cell.X > 20 && cell.Y > 20 && cell.X < image.Width - 20 && cell.Y < image.Height - 20 && Near(Screenshot.At(image, (int)cell.X, (int)cell.Y), reference, 40)
                    select cell).First();

        var own = Centroid(image, twin, reference) - twin;
        var shift = Vector2.Dot(Centroid(image, candidate, reference) - candidate - own, Vector2.Normalize(target - candidate));
        Assert.True(shift is >= 4f and <= 7f, $"{line.Value}: the piece's colour is {shift:F1} px off its place toward the target");
    }

    private static bool Near((byte R, byte G, byte B) p, (byte R, byte G, byte B) q, int tolerance) =>
        Math.Abs(p.R - q.R) < tolerance && Math.Abs(p.G - q.G) < tolerance && Math.Abs(p.B - q.B) < tolerance;

    /// <summary>The centre of the pixels near the cell of about the colour of its piece.</summary>
    private static Vector2 Centroid(StbImageSharp.ImageResult image, Vector2 cell, (byte R, byte G, byte B) colour)
    {
        var (sum, count) = (Vector2.Zero, 0);
        for (var x = (int)cell.X - 33; x <= cell.X + 33; x++)
        {
            for (var y = (int)cell.Y - 33; y <= cell.Y + 33; y++)
            {
                var p = Screenshot.At(image, x, y);
                if (Near(p, colour, 60))
                {
                    (sum, count) = (sum + new Vector2(x, y), count + 1);
                }
            }
        }

        return sum / Math.Max(count, 1);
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
