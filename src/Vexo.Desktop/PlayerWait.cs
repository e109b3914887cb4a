using Vexo.App.Names;
using Vexo.App.StandIns;
using Vexo.Board.View.States;
using Vexo.Core.App;
using Vexo.Engine;
using Vexo.Map;
using Vexo.Ui.Level;
using Vexo.Ui.Toolkit;

namespace Vexo.Desktop;

/// <summary>
/// On the game's own start (and on a pack level played through it), watches for each frame in which a screen waits
/// for the player: the age check, the map's head-up display over a map free to move, or the level screen with its
/// board still and ready for a move; no window over any. It prints "waiting for the player: VIEW at frame N" then, and
/// again whenever a screen waits anew (a move has played out, a window has closed, another screen came in), so that a
/// driver from outside knows its input is taken; and, when asked, takes the screenshot once a screen has waited that
/// many seconds without a break, then quits. A loaded machine shows the same picture, only later.
/// </summary>
internal sealed class PlayerWait
{
    /// <summary>The screens that can wait for the player, by the names the announcement gives them.</summary>
    public static readonly IReadOnlyList<string> Screens = [ViewNames.AgeVerificationView, ViewNames.MapHudView, ViewNames.GameView];

    /// <summary>Every view, windows and screens, by name.</summary>
    public static readonly IReadOnlyList<string> AllViews = typeof(ViewNames).GetFields()
        .Where(static f => f.IsLiteral)
        .Select(static f => (string)f.GetRawConstantValue()!)
        .ToArray();

    private readonly World _world;
    private readonly string? _screenshot;
    private readonly float _seconds;
    private string? _announced;
    private bool _taken;
    private float _waited;
    private int _frames;

    private PlayerWait(World world, string? screenshot, float seconds)
    {
        _world = world;
        _screenshot = screenshot;
        _seconds = seconds;
    }

    /// <summary>How many frames were drawn up to and including the first in which a level waited for a move; null before.</summary>
    public int? FirstLevelWait { get; private set; }

    /// <summary>Watches from the next frame on; with a path, the screenshot is taken after <paramref name="seconds"/> of waiting.</summary>
    public static PlayerWait Start(World world, string? screenshot, float seconds)
    {
        var wait = new PlayerWait(world, screenshot, seconds);
        world.AddFrameCallback(FrameStage.AfterDraw, wait.AfterDraw);
        return wait;
    }

    private void AfterDraw()
    {
        _frames++;
        if (_taken)
        {
            return;
        }

        if (WaitingView() is not { } view)
        {
            // Each new wait is announced, so that a driver from outside knows when a move has played out.
            _waited = 0f;
            _announced = null;
            return;
        }

        if (view == ViewNames.GameView)
        {
            FirstLevelWait ??= _frames;
        }

        if (_announced != view)
        {
            _announced = view;
            Console.Out.WriteLine($"waiting for the player: {view} at frame {Time.FrameCount}");
        }

        if (_screenshot is null || (_waited += Time.DeltaTime) + 1e-4f < _seconds)
        {
            return;
        }

        _taken = true;
        _world.RequestScreenshot(_screenshot);
        Console.Out.WriteLine($"screenshot at frame {Time.FrameCount}: {view} waited {_seconds} s");
        _world.RequestQuit();
    }

    /// <summary>The view on top now: the top window, or with none the screen; null while it closes.</summary>
    public static string? TopView()
    {
        if (AppManager.GetInstance().ViewManager is not ViewManager views)
        {
            return null;
        }

        var top = views.GetLayerById(ViewLayers.TopWindowLayer).Current ?? views.GetLayerById(ViewLayers.WindowLayer).Current
            ?? views.GetLayerById(ViewLayers.ScreenLayer).Current;
        return top is { IsRemoving: false, IsAlive: true } ? top.Name : null;
    }

    /// <summary>The screen that waits for the player now, or null.</summary>
    public static string? WaitingView()
    {
        if (AppManager.GetInstance().ViewManager is not ViewManager views
            || views.GetCurrentViewId(ViewLayers.WindowLayer) is not null || views.GetCurrentViewId(ViewLayers.TopWindowLayer) is not null)
        {
            return null;
        }

        return views.GetLayerById(ViewLayers.ScreenLayer).Current switch
        {
            AgeVerificationView => ViewNames.AgeVerificationView,
            MapHudView when EngineObject.FindObjectOfType<MapView>() is { CutSceneCameraController.DraggableCameraController.Enabled: true }
                => ViewNames.MapHudView,
            GameView { IsDeactivated: false, MatchFieldView: { } board }
                when board.StateController.CurrentFieldState == MatchFieldState.Idle && !board.StateController.HasQueuedState
                     && board.FxController.CurrentFxCount == 0 && !board.IsFieldControlLock && !board.IsFieldInAction
                => ViewNames.GameView,
            _ => null,
        };
    }
}
