using Vexo.Desktop.Samples;

namespace Vexo.Desktop.Tests;

/// <summary>The "components" sample in a real window, read from its screenshot: the ticket's tint for map 1, the
/// unlimited heart of the single life bar, and text in every bar's label box.</summary>
public sealed class ComponentsSampleTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vexo-components-" + Guid.NewGuid().ToString("N"));

    public ComponentsSampleTests()
    {
        Directory.CreateDirectory(_folder);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>The pale ticket under the first map's lime tint (216, 255, 105).</summary>
    private static bool IsFirstMapTint((byte R, byte G, byte B) p) => p.G > 215 && p.R is > 175 and < 225 && p.B is > 70 and < 120;

    private static bool IsBright((byte R, byte G, byte B) p) => p.R > 190 && p.G > 190 && p.B > 190;

    private static bool IsRed((byte R, byte G, byte B) p) => p.R > 170 && p.G < 90 && p.B < 100;

    [Fact]
    public void ComponentsSample_TintsTheTicket_ShowsTheUnlimitedHeart_AndWritesEveryBarsText()
    {
        var shot = Path.Combine(_folder, "components.png");

        var (exitCode, output) = DesktopRun.Run(Path.Combine(_folder, "data"), "--sample", "components", "--frames", "60", "--screenshot", shot);

        Assert.True(exitCode == 0, output);
        var image = Screenshot.Load(shot);
        var ticket = ComponentsSample.Ticket;
        var tinted = Screenshot.At(image, ticket.X + 20, ticket.Y + 22);
        Assert.True(IsFirstMapTint(tinted), $"ticket body tinted for map 1: {tinted}");

        // The unlimited heart: white infinity loops on both sides of the middle of the red heart (a count would
        // stand in the middle only).
        var (hx, hy) = ComponentsSample.LifeBarIcon;
        var left = Screenshot.Count(image, hx - 13, hy - 5, hx - 4, hy + 7, IsBright);
        var right = Screenshot.Count(image, hx + 5, hy - 5, hx + 14, hy + 7, IsBright);
        var heart = Screenshot.Count(image, hx - 22, hy - 20, hx + 22, hy + 20, IsRed);
        Assert.True(left > 6 && right > 6 && heart > 300, $"infinity pixels left {left}, right {right}; heart pixels {heart}");

        var (from, to) = ComponentsSample.BarTextSpan;
        foreach (var (x, y) in ComponentsSample.BarCentres.Append((ComponentsSample.LifeBar.X + 80, ComponentsSample.LifeBar.Y + 24)))
        {
            var text = Screenshot.Count(image, x + from, y - 12, x + to, y + 12, IsBright);
            Assert.True(text > 25, $"text pixels in the label box of the bar at ({x}, {y}): {text}");
        }
    }
}
