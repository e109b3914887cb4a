using System.Globalization;
using System.Numerics;
using Vexo.Desktop.Samples;
using Vexo.Engine.Drawing;

namespace Vexo.Desktop.Tests;

/// <summary>
/// The "ui" sample in a real window of 800 x 700 (the surface letterboxed in it), driven as a player would with
/// xdotool: a click on a side bar, a click on the toggle, the wheel and a drag over the list, typing into the field.
/// </summary>
public sealed class UiWindowTests : IDisposable
{
    private static readonly SurfaceFit s_fit = new(540, 960, 800, 700);
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vexo-uiwin-" + Guid.NewGuid().ToString("N"));

    public UiWindowTests()
    {
        Directory.CreateDirectory(_folder);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>A surface point (pixels from the top-left) in window pixels, as "x y" for xdotool.</summary>
    private static string At(float x, float y)
    {
        var d = s_fit.Destination;
        return string.Format(CultureInfo.InvariantCulture, "{0:F0} {1:F0}", d.X + (x * d.Width / 540f), d.Y + (y * d.Height / 960f));
    }

    private static string Center(RectInt r) => At(r.X + (r.Width / 2f), r.Y + (r.Height / 2f));

    [Fact]
    public void PlayerInput_ReachesTheControls_ThroughTheLetterbox()
    {
        Assert.True(DesktopRun.CanDriveWindow, "this test drives a real window: install xvfb and xdotool (apt-get install xvfb xauth xdotool)");
        var shot = Path.Combine(_folder, "driven.png");
        var list = UiSample.ListViewport;
        var listPoint = new Vector2(list.X + 230, list.Y + 250);
        var toggle = UiSample.ToggleBox;
        // Where the toggle would be if the window were stretched over the surface without bars: on the left bar.
        var naiveToggle = string.Format(CultureInfo.InvariantCulture, "{0:F0} {1:F0}", (toggle.X + 20) * 800f / 540f, (toggle.Y + 20) * 700f / 960f);
        var script = $$"""
            set -e
            dotnet "$VEXO_EXE" --sample ui --window 800x700 --frames 900 --screenshot '{{shot}}' &
            game=$!
            win=$(xdotool search --sync --onlyvisible --name '^Vexo$' | head -n 1)
            xdotool windowfocus --sync "$win" || true
            sleep 2
            move() { xdotool mousemove --window "$win" $1 $2; sleep 0.15; }
            # A press held as long as a finger holds it: the game reads the buttons once a frame.
            click() { xdotool mousedown 1; sleep 0.12; xdotool mouseup 1; sleep 0.3; }
            move {{naiveToggle}}; click
            move {{Center(toggle)}}; click
            move {{At(listPoint.X, listPoint.Y)}}
            xdotool click --repeat 2 --delay 120 5; sleep 0.3

            """ + DragScript() + $$"""
            move {{Center(UiSample.InputBox)}}; click
            xdotool type --delay 120 Vexo; sleep 0.3
            xdotool keydown Return; sleep 0.12; xdotool keyup Return; sleep 0.3
            wait "$game"
            """;

        var (exitCode, output) = DesktopRun.RunInDisplay(Path.Combine(_folder, "data"), script);

        Assert.True(exitCode == 0, output);
        Assert.True(output.Contains("ui sample: toggle on,") && output.Contains("field 'Vexo'"), output);
        var scrolled = float.Parse(output[(output.IndexOf("list scrolled ", StringComparison.Ordinal) + 14)..].Split('\n')[0], CultureInfo.InvariantCulture);
        // Two notches (60) and a drag of about 132 (less the 10 px drag threshold, and a short glide).
        Assert.InRange(scrolled, 150f, 215f);

        var image = Screenshot.Load(shot);
        var (checkX, checkY) = UiSample.Point(toggle, 0.5f, 0.5f);
        Screenshot.AssertPixel(image, checkX, checkY, UiSampleArt.CheckFill, "the toggle's check mark", tolerance: 6);
        // At y 212 the list showed the first (even) row; scrolled about 180, it shows the fourth (odd) one.
        Screenshot.AssertPixel(image, 261, 212, UiSampleArt.RowFillAlt, "the scrolled list's fourth row", tolerance: 6);
        var box = UiSample.InputBox;
        var ink = Screenshot.Count(image, box.X, box.Y, box.X + box.Width, box.Y + box.Height, p => p.R < 70 && p.G < 70 && p.B < 90);
        Assert.True(ink > 40, $"the typed text shows in the field ({ink} dark pixels)");
    }

    /// <summary>Presses where the pointer is (over the list), moves up about 132 surface pixels in twelve steps, rests, and
    /// releases. Moves while a button is held are relative ones: a warp of the pointer is not seen as motion then.</summary>
    private static string DragScript()
    {
        var step = (int)MathF.Round(11f * s_fit.Destination.Height / 960f);
        var lines = new List<string> { "xdotool mousedown 1; sleep 0.12" };
        for (var i = 1; i <= 12; i++)
        {
            lines.Add($"xdotool mousemove_relative --sync -- 0 -{step}; sleep 0.1");
        }

        lines.Add("sleep 0.5; xdotool mouseup 1; sleep 0.3");
        return string.Join('\n', lines) + "\n";
    }
}
