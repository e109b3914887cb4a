using System.Numerics;
using Vexo.App;
using Vexo.Content.Art;
using Vexo.Desktop.Samples.Map;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Hosting;
using Vexo.Map;
using Names = Vexo.Content.Art.ArtNames.Map;

namespace Vexo.Desktop.Tests;

/// <summary>
/// The first location's map screen in a real window ("map-view": levels 1-3 won): its buttons in their states, the
/// first stage's ground converted and the gate's medal counter, at the points the same scene built headless projects;
/// then, on the game's own start for such a player, dragged and zoomed with the mouse through xdotool.
/// </summary>
public sealed class MapWindowTests : IDisposable
{
    private const int Frames = 300;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vexo-mapwin-" + Guid.NewGuid().ToString("N"));

    public MapWindowTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void TheMap_ShowsItsButtonsInTheirStates_OnConvertedGround_WithTheGatesMedalCount()
    {
        var expected = Expected();
        var shot = Path.Combine(_folder, "map.png");

        var (exitCode, output) = DesktopRun.Run(Path.Combine(_folder, "data"), "--sample", "map-view", "--frames", Frames.ToString(), "--screenshot", shot);

        Assert.True(exitCode == 0, output);
        Screenshot.AssertAbout(Screenshot.Load(shot), expected);
    }

    [Fact]
    public void OnTheGamesOwnStart_ADragAndTwoWheelNotches_MoveTheButtonsAndEnlargeThem()
    {
        Assert.True(DesktopRun.CanDriveWindow, "this test drives a real window: install xvfb and xdotool (apt-get install xvfb xauth xdotool)");
        var before = Path.Combine(_folder, "before.png");
        var after = Path.Combine(_folder, "after.png");
        var data = Path.Combine(_folder, "data");
        PlayerFolder.ChildWhoWon(data, won: 3);
        // Both pictures start from the map once it has waited a second for the player, however long the start takes.
        var (code, output) = DesktopRun.Run(data, "--frames", "6000", "--shot-when", "waiting+1", "--screenshot", before);
        Assert.True(code == 0, output);
        var lines = new List<string>
        {
            "xdotool mousemove --window \"$win\" 270 350; sleep 0.2",
            "xdotool click --repeat 2 --delay 150 4; sleep 0.5",
            "xdotool mousedown 1; sleep 0.15",
        };
        for (var i = 0; i < 10; i++)
        {
            lines.Add("xdotool mousemove_relative --sync -- 0 15; sleep 0.06");
        }

        lines.Add("sleep 0.3; xdotool mouseup 1; sleep 1.5");
        var log = Path.Combine(_folder, "game.log");
        var script = $$"""
            set -e
            dotnet "$VEXO_EXE" --frames 1200 --screenshot '{{after}}' > '{{log}}' 2>&1 &
            game=$!
            fail() { cat '{{log}}'; echo "$1"; exit 1; }
            until grep -q '^waiting for the player: MapHudView' '{{log}}'; do
              kill -0 "$game" 2>/dev/null || fail "the game ended before its map waited for the player"
              sleep 0.1
            done
            win=$(xdotool search --sync --onlyvisible --name '^Vexo$' | head -n 1)
            xdotool windowfocus --sync "$win" || true
            sleep 1
            {{string.Join('\n', lines)}}
            kill -0 "$game" 2>/dev/null || fail "the game ended before the drag and the wheel were done"
            status=0
            wait "$game" || status=$?
            cat '{{log}}'
            exit "$status"
            """;

        (code, output) = DesktopRun.RunInDisplay(data, script);

        Assert.True(code == 0, output);
        var (atStart, areaStart) = MapShots.OpenButton(Screenshot.Load(before));
        var (atEnd, areaEnd) = MapShots.OpenButton(Screenshot.Load(after));
        // Dragged toward the player and zoomed in, the button comes down the screen and nearer: larger.
        Assert.True(atEnd.Y > atStart.Y + 60f, $"the open level's button stood at {atStart} and now at {atEnd}: the drag moved it down");
        Assert.True(areaEnd > areaStart * 1.1f, $"the open level's button covered {areaStart} pixels and now {areaEnd}: the wheel zoomed in");
    }

    /// <summary>What the screenshot must show where, from the same scene run headless for as many frames.</summary>
    private static List<(string What, (int X, int Y) At, Color Colour, int Tolerance)> Expected()
    {
        using var host = SampleHost.Fresh();
        RootScene.Build(host.World, new RootOptions { StartsGame = false });
        new MapViewSample().Build(host.World, stress: false);
        host.Step(Frames);
        var view = EngineObject.FindObjectOfType<MapView>()!;
        var camera = view.WorldCamera!;
        var atlas = ArtAtlas.Load(host.World.Resources, ArtAtlas.MapPath);
        var result = new List<(string, (int, int), Color, int)>();
        (int X, int Y) Pixel(Vector3 world) => MapShots.Pixel(camera, world);

        bool OnScreen((int X, int Y) p) => p.X is > 4 and < 536 && p.Y is > 4 and < 956;

        foreach (var (level, name) in new[] { (1, Names.LevelGold), (2, Names.LevelGold), (3, Names.LevelGold), (4, Names.LevelOpen), (6, Names.LevelLocked), (7, Names.LevelLocked) })
        {
            var button = view.GetButtonByLevelId(level)!;
            Assert.Equal(name, button.ButtonMesh!.SharedMesh!.Name);
            // Left of the number, clear of the dots, the crown and the glow (level 5 is left out: the player's pin
            // above level 4 covers it).
            var (world, texel) = MapShots.PlatePixel(atlas, button, 22, 58);
            var at = Pixel(world);
            Assert.True(OnScreen(at), $"level {level} is off the screen at {at}");
            result.Add(($"level {level} ({name})", at, texel, 60));
        }

        var gate = view.GetGateForStage(0)!;
        var counter = Pixel(gate.MedalCounter!.Find("Plate")!.TransformPoint(new Vector3(0.2f, 0f, 0f)));
        if (OnScreen(counter))
        {
            result.Add(("the gate's medal counter", counter, Color.FromBytes(46, 54, 90), 90));
        }

        var ground = Pixel(view.GetButtonByLevelId(2)!.Transform.Position + new Vector3(0f, 0f, 0.9f));
        result.Add(("the converted ground of the first stage", ground, Color.FromBytes(108, 186, 82), 110));
        return result;
    }
}
