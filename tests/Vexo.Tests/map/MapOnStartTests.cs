/*
 * Runs the game from a prepared data folder to the map and then plays on it through the host's
 * simulated mouse. The constructor does the whole start for each case, so every test begins with
 * the map shown and its view at hand. Input set on the host is followed by a step, in which the
 * game gets to act on it. Results are read from the plates' mesh names, the camera rig's position
 * and zoom, the selected levels and the order of the map's events.
 */
using System.Numerics;
using Vexo.App.Names;
using Vexo.App.StandIns;
using Vexo.Engine;
using Vexo.Engine.Ui;
using Vexo.Map;
using Vexo.Map.Camera;
using Vexo.Signals.Level;
using Vexo.Tests.App.Level;
using Vexo.Tests.App.Startup;
using Vexo.Ui.Toolkit;
using Names = Vexo.Content.Art.ArtNames.Map;

namespace Vexo.Tests.Map;

/// <summary>
/// The map as the game opens it for a returning player who has won levels 1-3: the whole start on a data folder, then
/// the mouse on the map's world, and the return from a won level 4.
/// </summary>
public sealed class MapOnStartTests : StartupTest, IDisposable
{
    private readonly StartupRun _run;
    /// <summary>
    /// The view of the first opening. After a return from a level, use the one that StepUntilTheMap
    /// gives instead.
    /// </summary>
    private readonly MapView _map;
    private readonly List<int> _selected = [];

    public MapOnStartTests()
    {
        var folder = LevelRoad.Prepare(Root, age: 12, finished: 3);
        _run = new StartupRun(folder);
        _run.StepUntil(() => _run.Current(ViewLayers.ScreenLayer) == ViewNames.MapHudView, "the map's head-up display");
        _run.Step(30);
        _map = _run.View<MapView>(ViewLayers.ThreeDLayer)!;
        // Added once the map is up, so the list holds the selections made by the test itself,
        // including those made through PlayFromTheMap.
        _run.Binder.GetInstance<SelectLevelSignal>().AddListener(_selected.Add);
    }

    private DraggableCameraController Rig => _map.CutSceneCameraController!.DraggableCameraController;

    private Vector2 Middle => new(_map.WorldCamera!.PixelWidth / 2f, _map.WorldCamera.PixelHeight / 2f);

    /// <summary>
    /// Naming IDisposable again on the class lets this explicit method take over the interface
    /// call, which is how xUnit disposes a test. The run ends before the base cleans up, because it
    /// was started on a folder prepared from the base's Root.
    /// </summary>
    void IDisposable.Dispose()
    {
        _run.Dispose();
        base.Dispose();
    }

    [Fact]
    public void TheStart_OpensMap1_WithTheWonLevelsCompleted_TheNextOpen_AndTheRestLocked()
    {
        Assert.Equal(1, _run.Binder.GetInstance<MapModel>().CurrentMapId);
        Assert.Null(_run.ErrorWindow);
        Assert.Equal(
            [Names.LevelGold, Names.LevelGold, Names.LevelGold, Names.LevelOpen, Names.LevelLocked, Names.LevelLocked],
            Enumerable.Range(1, 6).Select(PlateOf));
    }

    [Fact]
    public void ADrag_KeepsTheGroundPointUnderThePointer_AndTheReleaseGlidesToRest()
    {
        var grabbed = Rig.GetTerrainPosition(new Vector3(Middle, 0f));
        var to = Middle + new Vector2(0f, 150f);

        Press(Middle);
        // Moves the pointer 150 pixels in ten frames of 15 rather than in one jump, so the rig is
        // still in motion when the button is let go and has something to glide with.
        for (var i = 1; i <= 10; i++)
        {
            _run.Host.Input.MousePosition = Vector2.Lerp(Middle, to, i / 10f);
            _run.Step();
        }

        // Both values are taken before the release, since the glide then carries the ground away
        // from the pointer.
        var under = Rig.GetTerrainPosition(new Vector3(to, 0f));
        var released = Rig.Transform.Position;
        _run.Host.Input.SetButton(0, false);
        _run.StepUntil(() => Rig.Velocity == Vector3.Zero, "the glide's end", 240);

        Assert.True(Vector3.Distance(grabbed, under) < 0.05f, $"grabbed {grabbed}, now under the pointer {under}");
        Assert.NotEqual(released, Rig.Transform.Position);
    }

    [Fact]
    public void ADragBegunOnAButtonOverTheMap_LeavesTheRig()
    {
        var hud = _run.View<MapHudView>(ViewLayers.ScreenLayer)!;
        var button = StandInLayout.Button(hud.SceneObject.GetComponent<RectTransform>()!, "Over the map", string.Empty, Vector2.Zero, Color.White, new Vector2(200f, 200f));
        _run.Step();
        Span<Vector3> corners = stackalloc Vector3[4];
        button.SceneObject.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        // Corners 0 and 2 lie opposite each other, so their mean is the button's middle. The press
        // has to land on the button, as a press on the bare map would drag the rig.
        var from = new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
        var before = Rig.Transform.Position;

        Press(from);
        for (var i = 1; i <= 10; i++)
        {
            // Covers the same 150 pixels in ten frames that move the rig in the drag test, so a
            // rig at rest here is due to where the press began.
            _run.Host.Input.MousePosition = from + new Vector2(0f, 15f * i);
            _run.Step();
        }

        _run.Host.Input.SetButton(0, false);
        _run.Step(30);

        Assert.Equal(before, Rig.Transform.Position);
    }

    [Fact]
    public void TwoWheelNotches_ZoomIn_AndMoreStopsAtTheClosestZoom()
    {
        var start = Rig.Zoom;
        _run.Host.Input.MousePosition = Middle;
        _run.Host.Input.Scroll(2f);
        _run.Step();
        var zoomed = Rig.Zoom;
        // A smaller zoom value is closer. This scroll is far larger than the range needs, so the
        // zoom must end on MinZoom, compared to three decimals.
        _run.Host.Input.Scroll(200f);
        _run.Step();

        Assert.True(zoomed < start, $"zoom {start} → {zoomed}");
        Assert.Equal(Rig.MinZoom, Rig.Zoom, 3);
    }

    [Theory]
    [InlineData(4, new[] { 4 })]
    [InlineData(6, new int[0])]
    public void AClickOnALevel_SelectsItOnlyWhenItIsOpen(int level, int[] selected)
    {
        _run.ClickLevel(level);
        _run.Step(30);

        // Level 4 is the next one to play after three wins, so it is selected and opens the start
        // window. Level 6 is locked, so the list stays empty and no window shows.
        Assert.Equal(selected, _selected);
        Assert.Equal(selected.Length > 0 ? ViewNames.LevelStartWindow : null, _run.Current(ViewLayers.WindowLayer));
    }

    [Fact]
    public void Level4WonFromTheMap_BringsBackTheMap_WhichCompletesIt_AndOpensLevel5()
    {
        var events = new List<MapLocationEvents>();
        // Listening starts after the map's first opening, which keeps that opening's events out of
        // the list compared below. The loop variable is new in each pass, so every listener
        // records its own key.
        foreach (var key in Enum.GetValues<MapLocationEvents>())
        {
            _run.Root.Context!.Dispatcher.AddListener(key, () => events.Add(key));
        }

        _run.PlayFromTheMap(4);
        _run.StepUntilTheBoard();
        _run.Session().Score = 900;
        _run.EndTheLevel(Rader3Iduriviru.GameEnum.FieldStepResult.Win);
        _run.Press(ViewNames.LevelWinWindow, "continue");
        // The offers after a win come first, each taken or closed with its one button; then the map plays the win.
        while (true)
        {
            // Waits for whichever comes first, as the number of offers is not fixed.
            // UpdateLevelProgress is the last event of the sequence expected below, so once it is
            // in the list the map has finished playing the win.
            _run.StepUntil(() => events.Contains(MapLocationEvents.UpdateLevelProgress) || _run.View<WindowBase>(ViewLayers.WindowLayer) is { IsEnabled: true },
                "the map's progress or an offer", 1200);
            // The window is tested apart from the event: the loop ends only when none is left, so
            // an offer cannot cover the map for the click on level 5.
            if (_run.View<WindowBase>(ViewLayers.WindowLayer) is not { } window)
            {
                break;
            }

            _run.Click(window.Transform.Find("Panel")!.SceneObject.GetComponentInChildren<Button>()!);
            _run.Step(30);
        }

        var map = _run.StepUntilTheMap();
        Assert.Equal(
            [MapLocationEvents.UpdateMapProgress, MapLocationEvents.Freeze, MapLocationEvents.CompleteCurrentLevel,
                MapLocationEvents.CurrentLevelCompleted, MapLocationEvents.UnlockNextLevel, MapLocationEvents.NextLevelUnlocked,
                MapLocationEvents.UnFreeze, MapLocationEvents.UpdateLevelProgress],
            events);
        // Level 5 comes in versions: open, it shows the plate with their medal dots.
        Assert.Equal([Names.LevelGold, Names.LevelVersions, Names.LevelLocked], new[] { 4, 5, 6 }.Select(level => map.GetButtonByLevelId(level)!.ButtonMesh!.SharedMesh!.Name));
        Assert.False(_run.View<MapHudView>(ViewLayers.ScreenLayer)!.IsDeactivated);
        _run.ClickLevel(5);
        // The 4 comes from starting level 4 through the map earlier in this test, the 5 from the
        // click just made.
        Assert.Equal([4, 5], _selected);
    }

    /// <summary>
    /// A missing button, mesh or name gives null, which shows up as a failed comparison instead of
    /// an exception.
    /// </summary>
    private string? PlateOf(int level) => _map.GetButtonByLevelId(level)?.ButtonMesh?.SharedMesh?.Name;

    /// <summary>
    /// Leaves the button held after one frame, so the caller can drag and must release it.
    /// </summary>
    private void Press(Vector2 at)
    {
        _run.Host.Input.MousePosition = at;
        _run.Host.Input.SetButton(0, true);
        _run.Step();
    }
}
