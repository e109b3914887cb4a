/*
 * Compares the "map" sample's screenshot with a headless build of the same scene. KnownPoints
 * builds that scene, steps it once and projects its landmarks through the main camera to
 * screenshot pixels. The test then runs the sample in a window and judges the colour at each of
 * those points. The points hold only while both builds place the camera alike, which is why the
 * headless one builds the root scene first.
 */
using System.Numerics;
using Vexo.App;
using Vexo.Desktop.Samples.Map;
using Vexo.Engine.Drawing;
using Vexo.Engine.Hosting;

namespace Vexo.Desktop.Tests;

/// <summary>The "map" sample in a real window: the perspective camera's picture, read from the screenshot at
/// points that the same scene, built headless, projects.</summary>
public sealed class MapSampleTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vexo-map-" + Guid.NewGuid().ToString("N"));

    public MapSampleTests()
    {
        Directory.CreateDirectory(_folder);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void MapSample_ShowsTheTerrainABoxAndTheBannerCutByItsMask()
    {
        var points = KnownPoints();
        var shot = Path.Combine(_folder, "map.png");

        var (exitCode, output) = DesktopRun.Run(Path.Combine(_folder, "data"), "--sample", "map", "--frames", "120", "--screenshot", shot);

        Assert.True(exitCode == 0, output);
        var image = Screenshot.Load(shot);
        // The tests bound the channels loosely instead of naming one colour: here green must lead
        // red and blue by more than 20 each.
        AssertLooks(image, points["ground"], p => p.G > p.R + 20 && p.G > p.B + 20, "the terrain");
        AssertLooks(image, points["box"], p => p.R > 150 && p.G is > 40 and < 150 && p.B < 80, "the box in the middle");
        AssertLooks(image, points["banner inside"], IsBanner, "the banner inside its mask");
        AssertLooks(image, points["banner outside"], p => !IsBanner(p), "the banner outside its mask");
        AssertLooks(image, points["sky"], p => p.B > 200 && p.B > p.R, "the sky beyond the terrain");
    }

    /// <summary>
    /// High red and blue with low green. The same test is negated for the point outside the mask,
    /// so that point may show anything but the banner's colour.
    /// </summary>
    private static bool IsBanner((byte R, byte G, byte B) p) => p.R > 180 && p.B > 150 && p.G < 100;

    private static void AssertLooks(StbImageSharp.ImageResult image, (int X, int Y) at, Func<(byte R, byte G, byte B), bool> test, string what)
    {
        var pixel = Screenshot.At(image, at.X, at.Y);
        Assert.True(test(pixel), $"{what} at {at}: got {pixel}");
    }

    /// <summary>Screenshot pixels (from the top-left) of the sample's landmarks, as its camera projects them.</summary>
    private static Dictionary<string, (int X, int Y)> KnownPoints()
    {
        using var host = SampleHost.Fresh();
        RootScene.Build(host.World, new RootOptions { StartsGame = false }); // as the executable starts a sample: it takes the root's camera
        new MapSample().Build(host.World, stress: false);
        // The camera is read only after this step, so the projection uses the scene as it stands
        // one frame in.
        host.Step();
        var camera = Camera.Main!;
        (int, int) Pixel(Vector3 world)
        {
            var s = camera.WorldToScreenPoint(world);
            // WorldToScreenPoint measures Y up from the bottom while screenshot rows count down
            // from the top: with a PixelHeight of 960, a Y of 900 becomes row 60.
            return ((int)MathF.Round(s.X), (int)MathF.Round(camera.PixelHeight - s.Y));
        }

        var box = MapSample.MarkerBox;
        var ground = MapSample.GroundPoint;
        return new Dictionary<string, (int, int)>
        {
            // The landmark's own Y is replaced by the terrain height at its X and Z, which puts
            // the point on the surface; the box's point is raised 0.4 above it. The sky is a fixed
            // pixel, not a projected one.
            ["ground"] = Pixel(ground with { Y = MapSample.Height(ground.X, ground.Z) }),
            ["box"] = Pixel(box with { Y = MapSample.Height(box.X, box.Z) + 0.4f }),
            ["banner inside"] = Pixel(MapSample.BannerPoint(camera.Transform.Rotation, 0.75f)),
            ["banner outside"] = Pixel(MapSample.BannerPoint(camera.Transform.Rotation, 0.25f)),
            ["sky"] = (270, 40),
        };
    }
}
