using Vexo.App.Names;
using Vexo.App.StandIns;
using Vexo.Map;
using Vexo.Net.Database;
using Vexo.Player.Models;
using Vexo.Tests.App.Startup;
using Vexo.Ui.Level;
using Vexo.Ui.Toolkit;

namespace Vexo.Tests.App.Level;

/// <summary>The game started as a player meets it, driven to a level's screen and through its windows.</summary>
internal static class LevelRoad
{
    /// <summary>A prepared folder (fixed installation id) holding a player of that age who finished the first levels.</summary>
    public static string Prepare(string root, int age = 12, int finished = 1, int lives = 5, int score = 500)
    {
        var folder = StartupDatabase.PreparedFolder(root);
        using var connection = StartupDatabase.Open(Path.Combine(folder, "db.db"));
        DatabaseTables.CreateAll(connection);
        var user = new UsersTable { Age = age, LastSyncDate = "0", Lives = lives, MaxLives = 5, LifeAddedDate = lives < 5 ? (int)Vexo.Core.TimeUtils.UnixTimeStamp : 0 };
        connection.Insert(user);
        for (var level = 1; level <= finished; level++)
        {
            connection.Insert(new UserProgressTable { UserId = user.Id!.Value, LevelId = level, LevelVersionId = 1, ScoresCount = score });
        }

        return folder;
    }

    public static PlayerModel Player(this StartupRun run) => run.Binder.GetInstance<PlayerModel>();

    public static LevelSessionModel Session(this StartupRun run) => run.Binder.GetInstance<LevelSessionModel>();

    /// <summary>A fresh start answered "Under 13": level 1 starts from the preloader.</summary>
    public static void AnswerTheAge(this StartupRun run)
    {
        run.StepUntil(() => run.Current(ViewLayers.ScreenLayer) == ViewNames.AgeVerificationView, "the age check");
        run.Step(2);
        run.Click(run.View<AgeVerificationView>(ViewLayers.ScreenLayer)!.ChildButton!);
    }

    /// <summary>Steps until the game screen shows its board and plays (the field has opened).</summary>
    public static GameView StepUntilTheBoard(this StartupRun run, int maxFrames = 900)
    {
        run.StepUntil(() => run.View<GameView>(ViewLayers.ScreenLayer) is { MatchFieldView: not null, IsDeactivated: false }
                            && Vexo.Board.View.FieldViewComponents.FieldData is not null && run.Current(ViewLayers.WindowLayer) is null,
            "the game screen with its board", maxFrames);
        return run.View<GameView>(ViewLayers.ScreenLayer)!;
    }

    /// <summary>Ends the level on the game screen with that result, as the screen's end of a move hands it on.</summary>
    public static void EndTheLevel(this StartupRun run, Rader3Iduriviru.GameEnum.FieldStepResult result)
    {
        run.Binder.GetInstance<Vexo.Signals.Level.LevelCompletedSignal>().Dispatch(result);
        run.Step();
    }

    /// <summary>Steps until the map and its HUD stand and the map takes input (it is frozen while it plays a
    /// level's result).</summary>
    public static MapView StepUntilTheMap(this StartupRun run, int maxFrames = 900)
    {
        run.StepUntil(() => run.Current(ViewLayers.ScreenLayer) == ViewNames.MapHudView
            && run.View<MapView>(ViewLayers.ThreeDLayer) is { LevelButtons.Buttons.Count: > 0, CutSceneCameraController.DraggableCameraController.Enabled: true },
            "the map and its HUD", maxFrames);
        return run.View<MapView>(ViewLayers.ThreeDLayer)!;
    }

    /// <summary>A mouse click on a level's button of the map, brought into view first, as a player makes it.</summary>
    public static void ClickLevel(this StartupRun run, int level)
    {
        var map = run.StepUntilTheMap();
        var button = map.GetButtonByLevelId(level) ?? throw new Xunit.Sdk.XunitException($"the map has no button of level {level}");
        map.FocusCameraOnLevel(level, null);
        run.Step(120);
        var at = map.WorldCamera!.WorldToScreenPoint(button.Transform.Position);
        run.Host.Input.MousePosition = new System.Numerics.Vector2(at.X, at.Y);
        run.Host.Input.SetButton(0, true);
        run.Step();
        run.Host.Input.SetButton(0, false);
        run.Step();
    }

    /// <summary>Steps until a window of that id is current on its layer and has played in.</summary>
    public static WindowBase StepUntilWindow(this StartupRun run, string id, string layer = ViewLayers.WindowLayer)
    {
        run.StepUntil(() => run.View<WindowBase>(layer) is { IsEnabled: true } window && window.Name == id, id);
        return run.View<WindowBase>(layer)!;
    }

    /// <summary>Clicks the window's button of that caption key: the level windows' own button of that name ("Play"
    /// presses "PlayButton", "give_up" "GiveUpButton"), or a stand-in window's captioned button.</summary>
    public static void Press(this StartupRun run, string windowId, string button)
    {
        var window = run.StepUntilWindow(windowId);
        var name = string.Concat(button.Split('_').Select(w => char.ToUpperInvariant(w[0]) + w[1..])) + "Button";
        // Only a stand-in is pressed by its caption: a real window must have the button of that name.
        var found = Find(window.Transform, name) ?? (window is StandInWindow ? window.Transform.Find("Panel")?.Find(button) : null)
            ?? throw new Xunit.Sdk.XunitException($"{windowId} ({window.GetType().Name}) has no button {name}");
        run.Click(found.SceneObject.GetComponent<Vexo.Engine.Ui.Button>()!);
    }

    /// <summary>Closes the window shown now without stepping: its close button, or a stand-in's one button.</summary>
    public static void CloseShown(this StartupRun run, WindowBase window)
    {
        var button = Find(window.Transform, "CloseButton")?.SceneObject.GetComponent<Vexo.Engine.Ui.Button>()
            ?? window.Transform.Find("Panel")?.SceneObject.GetComponentInChildren<Vexo.Engine.Ui.Button>();
        run.Click(button!);
    }

    private static Vexo.Engine.Scene.Transform? Find(Vexo.Engine.Scene.Transform parent, string name)
    {
        foreach (var child in parent.Children)
        {
            if (!child.SceneObject.ActiveInHierarchy)
            {
                continue;
            }

            if (child.SceneObject.Name == name)
            {
                return child;
            }

            if (Find(child, name) is { } deeper)
            {
                return deeper;
            }
        }

        return null;
    }

    /// <summary>From the map: the level's button, then Play in its start window.</summary>
    public static void PlayFromTheMap(this StartupRun run, int level)
    {
        run.ClickLevel(level);
        run.Press(ViewNames.LevelStartWindow, "Play");
    }

    /// <summary>From the map, the level won with that score, its win window continued, until the map stands.</summary>
    public static void WinFromTheMap(this StartupRun run, int level, int score)
    {
        run.PlayFromTheMap(level);

        // A level that brings a booster advises it first.
        run.StepUntil(() => run.Current(ViewLayers.WindowLayer) == ViewNames.BoosterAdviceWindow
            || run.View<GameView>(ViewLayers.ScreenLayer) is { IsDeactivated: false }, "the board or the booster advice");
        if (run.Current(ViewLayers.WindowLayer) == ViewNames.BoosterAdviceWindow)
        {
            run.Press(ViewNames.BoosterAdviceWindow, "close");
        }

        run.StepUntilTheBoard();
        run.Session().Score = score;
        run.EndTheLevel(Rader3Iduriviru.GameEnum.FieldStepResult.Win);
        run.Press(ViewNames.LevelWinWindow, "continue");
        run.StepUntilTheMap();
        run.Step(2);
    }

    /// <summary>The window shown on the windows layer, then those queued behind it, by id.</summary>
    public static List<string> Windows(this StartupRun run)
    {
        var layer = ((ViewManager)run.Views).GetLayerById(ViewLayers.WindowLayer);
        return (layer.Current is { } shown ? [shown.Name] : new List<string>()).Concat(layer.InLineViews.Select(v => v.ViewId)).ToList();
    }

    /// <summary>From now on, every view that becomes current on the screen or the windows layer, in order.</summary>
    public static List<string> RecordViews(this StartupRun run)
    {
        var shown = new List<string>();
        foreach (var id in new[] { ViewLayers.ScreenLayer, ViewLayers.WindowLayer })
        {
            var layer = ((ViewManager)run.Views).GetLayerById(id);
            layer.OnAddViewSignal.AddListener(() => shown.Add(layer.Current!.Name));
        }

        return shown;
    }

    /// <summary>What the level screen sends when a move ends the level.</summary>
    public static void Finish(this StartupRun run, Rader3Iduriviru.GameEnum.FieldStepResult result) =>
        run.Binder.GetInstance<Vexo.Signals.Level.LevelCompletedSignal>().Dispatch(result);

    /// <summary>Puts a value of the test's in place of the game's service, before the launch.</summary>
    public static BeforeLaunch Replace<T>(T value) => new(binder =>
    {
        binder.Unbind<T>();
        binder.Bind<T>().ToValue(value!);
    });

    /// <summary>The rows of a table of the game's database, read on its own connection once the game's database
    /// worker has written what the last frame gave it (a busy machine otherwise reads the rows from before).</summary>
    public static List<T> Rows<T>(this StartupRun run) where T : new()
    {
        Assert.True(Vexo.Core.Threading.Loom.WaitForIdle(TarviskCore.Net.DataBase.SQLRunner.DATABASE_THREAD, TimeSpan.FromSeconds(20)), "the database worker finished its work");
        return StartupDatabase.Read(run.DatabasePath, c => c.Table<T>().ToList(), File.ReadAllText(Path.Combine(run.Folder, "device_id")));
    }
}
