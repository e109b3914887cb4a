using System.Numerics;
using Vexo.App;
using Vexo.Content.Art;
using Vexo.Desktop.Samples.Map;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Hosting;
using Vexo.Map;
using Vexo.Map.Camera;
using Names = Vexo.Content.Art.ArtNames.Map;

namespace Vexo.Desktop.Tests;

/// <summary>The "level-buttons" sample in a real window: each button's face against its sprite of the map atlas, at
/// points that the same scene, built headless, projects; the fanned-out friends stack and the player's pin.</summary>
public sealed class LevelButtonsSampleTests : IDisposable
{
    private const int Frames = 60;

    /// <summary>Points of a plate sprite (96 x 104, from its top-left) clear of the number, the dots and the puzzle.</summary>
    private static readonly (int X, int Y)[] s_platePoints = [(22, 58), (74, 58), (30, 44), (66, 44)];

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vexo-buttons-" + Guid.NewGuid().ToString("N"));

    public LevelButtonsSampleTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void EveryButtonShowsItsStatesSprite_BesideTheOpenFriendsStackAndThePlayersPin()
    {
        var expected = Expected();
        var shot = Path.Combine(_folder, "buttons.png");

        var (exitCode, output) = DesktopRun.Run(Path.Combine(_folder, "data"), "--sample", "level-buttons", "--frames", Frames.ToString(), "--screenshot", shot);

        Assert.True(exitCode == 0, output);
        Screenshot.AssertAbout(Screenshot.Load(shot), expected);
    }

    /// <summary>What the screenshot must show where, from the same scene run headless for as many frames.</summary>
    private static List<(string What, (int X, int Y) At, Color Colour, int Tolerance)> Expected()
    {
        using var host = SampleHost.Fresh();
        RootScene.Build(host.World, new RootOptions { StartsGame = false }); // as the executable starts a sample: it takes the root's camera
        new LevelButtonsSample().Build(host.World, stress: false);
        host.Step(Frames);
        var camera = Camera.Main!;
        var atlas = ArtAtlas.Load(host.World.Resources, ArtAtlas.MapPath);
        (int, int) Pixel(Vector3 world) => MapShots.Pixel(camera, world);

        var sprites = new Dictionary<int, string>
        {
            [1] = Names.LevelLocked, [2] = Names.LevelVersions, [3] = Names.LevelOpen, [4] = Names.LevelVersions,
            [5] = Names.LevelGold, [6] = Names.LevelOpen, [7] = Names.LevelOpen,
        };
        var result = new List<(string, (int, int), Color, int)>();
        foreach (var button in EngineObject.FindObjectsOfType<LevelButtonView>())
        {
            var level = button.Data!.LevelId;
            var name = sprites[level];
            Assert.Equal(name, button.ButtonMesh!.SharedMesh!.Name);
            foreach (var (x, y) in s_platePoints)
            {
                var (world, texel) = MapShots.PlatePixel(atlas, button, x, y);
                result.Add(($"level {level} ({name}) at its pixel ({x}, {y})", Pixel(world), texel, 60));
            }
        }

        Assert.Equal(7, result.Count / s_platePoints.Length);
        var friends = EngineObject.FindObjectsOfType<FriendOnMapView>().Single();
        Assert.Equal(OpeningStage.Opened, friends.Stage);
        foreach (var photo in friends.AvatarImages)
        {
            // Just below the photo's middle: the default picture's pale figure.
            result.Add(("a photo of the open stack", Pixel(photo.Transform.TransformPoint(new Vector3(0f, -30f, 0f))), Color.FromBytes(238, 244, 255), 60));
        }

        var pin = EngineObject.FindObjectOfType<PlayerOnMapView>()!.Transform.Find("Content/Pin")!;
        result.Add(("the player's pin", Pixel(pin.TransformPoint(new Vector3(0f, 25f, 0f))), Color.FromBytes(150, 90, 220), 60));
        return result;
    }
}
