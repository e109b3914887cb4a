/*
 * Damages one thing before the launch (a bundle, the packed settings, a service or the player's
 * row), starts the game and checks what the player is shown. Bundles and settings are damaged in
 * copies made for the test. Most tests step until the error window is there and then some steps
 * more, so that a start which wrongly went on would show in LoadingSteps or the log. Where the
 * cause is mended during the run, the test presses Retry or waits for the next automatic try, and
 * checks that the remaining steps follow.
 */
using Vexo.App.Names;
using Vexo.App.StandIns;
using Vexo.Content.Bundles;
using Vexo.Core;
using Vexo.Engine.Hosting;
using Vexo.Signals.Level;
using Vexo.Player.Models;

namespace Vexo.Tests.App.Startup;

/// <summary>What the player sees when a start-up step cannot go on: the error window, never a preloader left
/// without a word.</summary>
public sealed class StartupFailureTests : StartupTest
{
    /// <summary>The link taken out of the table, the steps reported before the error.</summary>
    public static TheoryData<string, string, int> MissingLinks => new()
    {
        { AssetsNames.PreloaderLinks, "preloader", 0 },
        { AssetsNames.UiAssetsLinks, "ui", 2 },
    };

    [Theory]
    [MemberData(nameof(MissingLinks))]
    public void ALinkItsBundleDoesNotHold_ShowsTheLoadingError_WithRetryAndQuit(string link, string bundle, int stepsBefore)
    {
        var app = StartupResources.CopyBuiltInBundles(Root);
        // The bundle itself still loads; only its link table is gone. For "ui" this takes
        // remoteassetlinker/ui.asset out of ui.defevent_defloc_hd.
        StartupResources.RewriteBundle(app, bundle + ".defevent_defloc_hd", entries => entries.Remove("remoteassetlinker/" + bundle + ".asset"));
        using var run = new StartupRun(Folder, host: new HeadlessHostOptions { DataPath = app });

        run.StepUntil(() => run.ErrorWindow is not null, "the error window");
        run.Step(10);
        var window = run.ErrorWindow!;
        Assert.Equal(ErrorEnum.Loading, window.Error);
        Assert.True(window.CanRetry);
        Assert.True(window.CanQuit);
        // Checked after ten further steps, so it also shows that no step was reported behind the
        // error window.
        Assert.Equal(stepsBefore, run.LoadingSteps.Count);
        Assert.True(run.Log.Contains(LogLevel.Error, $"[Bundle] Not found {link} in {bundle}.defevent_defloc_hd"));
    }

    [Fact]
    public void TheLoadingScreensBundleMissing_ShowsTheLoadingError_AndRetryGoesOnOnceItIsBack()
    {
        var app = StartupResources.CopyBuiltInBundles(Root);
        var file = StartupResources.BuiltInBundle(app, "preloader.defevent_defloc_hd");
        // Moved aside and not deleted, so that the same file can come back while the game runs.
        File.Move(file, file + ".away");
        using var run = new StartupRun(Folder, host: new HeadlessHostOptions { DataPath = app });

        run.StepUntil(() => run.ErrorWindow is not null, "the error window");
        Assert.Empty(run.LoadingSteps);
        Assert.True(run.Log.Contains(LogLevel.Warning, "[Bundle] Restart loading: preloader.defevent_defloc_hd reason: Bundle: preloader.defevent_defloc_hd have error: Cannot read the bundle file"));

        File.Move(file + ".away", file);
        var window = run.ErrorWindow!;
        // The window exists before it takes input, so the click has to wait until the view is
        // enabled.
        run.StepUntil(() => run.ErrorWindow?.View.IsEnabled == true, "the window ready for input");
        run.Click(window.View.RetryButton!);

        run.StepUntil(() => run.Current(ViewLayers.ScreenLayer) == ViewNames.AgeVerificationView, "the rest of the steps, to the age check");
        // The steps had not begun when the error came, so the seven are all reported after the
        // retry, without a new start of the game.
        Assert.Equal(7, run.LoadingSteps.Count);
        Assert.Null(run.ErrorWindow);
    }

    [Fact]
    public void AStartUpBundleMissing_IsReportedAndTriedAgainEveryFiveSeconds_UntilItIsBack()
    {
        var app = StartupResources.CopyBuiltInBundles(Root);
        var file = StartupResources.BuiltInBundle(app, "ui.defevent_defloc_hd");
        File.Move(file, file + ".away");
        using var run = new StartupRun(Folder, host: new HeadlessHostOptions { DataPath = app });

        run.StepUntil(() => run.Analytics.CustomEvents().Contains("BundleLoading Error"), "the loading error reported");
        // 360 steps are six seconds at 60 steps a second: long enough for the second try after
        // five seconds, too short for a third after ten. Hence two errors below.
        run.Step(60 * 6);
        Assert.Equal(2, run.Analytics.CustomEvents().Count(e => e == "BundleLoading Error"));
        // A missing bundle of this kind is tried again without asking the player, so no window may
        // open.
        Assert.Null(run.ErrorWindow);

        File.Move(file + ".away", file);
        // The limit of six seconds again leaves room for the next try, which comes within five.
        run.StepUntil(() => run.LoadingSteps.Count == 5, "the rest of the steps", 60 * 6);
        Assert.Null(run.ErrorWindow);
    }

    /// <summary>What is done to the packed settings.</summary>
    public static TheoryData<string?> BrokenPackedSettings => new() { null, "{\"gs\": ", "[1, 2]" };

    [Theory]
    [MemberData(nameof(BrokenPackedSettings))]
    public void MissingOrBrokenPackedSettings_OnAFirstStart_ShowTheLoadingError(string? text)
    {
        var resources = StartupResources.Copy(Root);
        var packed = Path.Combine(resources, "settings.json");
        // Null stands for a missing file. Of the two texts one is cut off, and the other is valid
        // JSON but an array instead of an object.
        if (text is null)
        {
            File.Delete(packed);
        }
        else
        {
            File.WriteAllText(packed, text);
        }

        using var run = new StartupRun(Folder, resources);
        run.StepUntil(() => run.ErrorWindow is not null, "the error window");

        Assert.Equal(ErrorEnum.Loading, run.ErrorWindow!.Error);
        Assert.Empty(run.LoadingSteps);
        Assert.True(run.Log.Contains(LogLevel.Error, "InitializeSettingsCommand failed: there are no balance settings to start with"));
        // The failed start must not leave a settings file in the game's folder, where a later
        // start would find it.
        Assert.False(File.Exists(Path.Combine(Folder, "settings.json")));
    }

    [Fact]
    public void AStepThatThrowsInItsExecution_StopsTheStartWithTheLoadingError_NamingTheStep()
    {
        using var run = new StartupRun(Folder, later: BeforeLaunch.Rebind<Vexo.App.StandIns.IGiftsService, ThrowingGifts>());

        run.StepUntil(() => run.ErrorWindow is not null, "the error window");
        run.Step(30);

        Assert.Equal(ErrorEnum.Loading, run.ErrorWindow!.Error);
        // No retry is offered when a command threw in its execution, unlike for a bundle or a row
        // that can be mended.
        Assert.False(run.ErrorWindow.CanRetry);
        Assert.True(run.Log.Contains(LogLevel.Error, "Exception in command StartCommand of StartSignal"));
        Assert.True(run.Log.Contains(LogLevel.Error, "The start-up stopped at StartCommand (InvalidOperationException: no gifts)"));
        Assert.Empty(run.LoadingSteps);

        // The splash closed after its play-in; no preloader was queued behind it.
        Assert.Null(run.Current(ViewLayers.ScreenLayer));
    }

    [Fact]
    public void AStepThatThrowsAfterItsWork_StopsTheStartWithTheLoadingError_NamingTheStep()
    {
        using var run = new StartupRun(Folder, later: BeforeLaunch.Rebind<IBundlesService, ThrowingBundles>());

        run.StepUntil(() => run.ErrorWindow is not null, "the error window");
        run.Step(30);

        Assert.Equal(ErrorEnum.Loading, run.ErrorWindow!.Error);
        Assert.True(run.Log.Contains(LogLevel.Error, "Exception in command LoadResourcesCommand"));
        // The third step was already reported when CheckVoices threw, so the start ends there. The
        // database file checked next belongs to a later step and must not exist.
        Assert.Equal(["LoadingStep_1", "LoadingStep_2", "LoadingStep_3"], run.LoadingSteps);
        Assert.False(File.Exists(Path.Combine(Folder, "db.db")));
    }

    [Fact]
    public void APlayerRowTheGameCannotRead_ShowsTheDatabaseError_AndRetryGoesOnOnceTheRowIsMended()
    {
        var folder = StartupDatabase.PreparedFolder(Root);
        var path = Path.Combine(folder, "db.db");
        using (var connection = StartupDatabase.Open(path))
        {
            Vexo.Net.Database.DatabaseTables.CreateAll(connection);
            // "yesterday" cannot be read as a sync date, while the row itself is stored without
            // complaint, so the failure comes only when the game reads the player.
            connection.Insert(new Vexo.Net.Database.UsersTable { Age = 20, LastSyncDate = "yesterday" });
        }

        using var run = new StartupRun(folder);
        run.StepUntil(() => run.ErrorWindow is not null, "the error window");
        run.Step(30);

        Assert.Equal(ErrorEnum.Database, run.ErrorWindow!.Error);
        Assert.True(run.ErrorWindow.CanRetry);
        // Five steps mean that the migrations went through and the error came after them.
        Assert.Equal(5, run.LoadingSteps.Count);
        Assert.True(run.Log.Contains(LogLevel.Error, "GetPlayerInfoCommand failed"));

        // The game is still running with the same file, so this connection is closed again before
        // Retry is clicked.
        using (var connection = StartupDatabase.Open(path))
        {
            connection.Execute("update UsersTable set LastSyncDate = '0'");
        }

        run.Click(run.ErrorWindow.View.RetryButton!);
        run.StepUntil(() => run.LoadingSteps.Contains("LoadingStep_11"), "the first view");
        Assert.Null(run.ErrorWindow);
    }

    [Fact]
    public void AMapThatDoesNotLoad_ShowsTheLoadingError_AndNoLevelStarts()
    {
        var app = StartupResources.CopyBuiltInBundles(Root);
        StartupResources.RewriteBundle(app, "map1.defevent_defloc_hd", entries => entries.Remove("remoteassetlinker/maps/map1.asset"));
        using var run = new StartupRun(Folder, host: new HeadlessHostOptions { DataPath = app });
        var started = 0;
        // Listens from before the map is asked for, so that a level started at any point of the
        // run is counted.
        run.Binder.GetInstance<StartLevelSignal>().AddListener(_ => started++);
        run.StepUntil(() => run.Current(ViewLayers.ScreenLayer) == ViewNames.AgeVerificationView, "the age check");
        run.Step(2);
        // On a first start the age check stands before the map; answering it is what leads the
        // game to load map 1.
        run.Click(run.View<AgeVerificationView>(ViewLayers.ScreenLayer)!.ChildButton!);

        run.StepUntil(() => run.ErrorWindow is not null, "the error window");
        // Gives a level start that was already on its way the time to arrive before the count is
        // checked.
        run.Step(30);
        Assert.Equal(ErrorEnum.Loading, run.ErrorWindow!.Error);
        Assert.True(run.ErrorWindow.CanRetry);
        Assert.Equal(0, started);
        Assert.True(run.Log.Contains(LogLevel.Error, "[Bundle] Not found RemoteAssetLinker/Maps/Map1 in map1.defevent_defloc_hd"));
    }

    private sealed class ThrowingGifts : IGiftsService
    {
        /// <summary>
        /// Called while StartCommand executes, so the exception surfaces in that command, before
        /// any loading step.
        /// </summary>
        public void Init() => throw new InvalidOperationException("no gifts");

        public void CollectGift(Vexo.Net.Messages.GiftType giftType)
        {
        }
    }

    private sealed class ThrowingBundles : IBundlesService
    {
        /// <summary>
        /// The one member that fails; the others answer as if everything were downloaded, so the
        /// start gets as far as this call.
        /// </summary>
        public void CheckVoices() => throw new InvalidOperationException("no voices");

        public int GetDownloadedMapId(int mapId) => mapId;

        public bool IsAllAssetsDownloaded(IEnumerable<string> links) => true;
    }
}
