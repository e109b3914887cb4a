/*
 * Plays the whole offline start in a StartupRun on a headless host and checks the screens a player
 * meets and the data that stays. A test steps frames until a named view stands in its layer,
 * clicks that view's button and steps on to the next. The player's state comes from an empty
 * folder, from an earlier run in the same folder, or from LevelRoad.Prepare, whose age and
 * finished levels decide the route. A run is disposed before its database is opened directly.
 */
using Vexo.App.Names;
using Vexo.App.StandIns;
using Vexo.Content.Art;
using Vexo.Content.Bundles;
using Vexo.Commands.Migrations;
using Vexo.Core.Resources;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Hosting;
using Vexo.Net.Database;
using Vexo.Player.Models;
using Vexo.Signals.Level;
using Vexo.Tests.App.Level;

namespace Vexo.Tests.App.Startup;

/// <summary>The whole offline start, as a player meets it: a first one up to level 1, and the next ones.</summary>
public sealed class FirstViewStartTests : StartupTest
{
    [Fact]
    public void AFirstStart_AsksTheAge_ThenStartsLevel1FromThePreloader()
    {
        using var run = new StartupRun(Folder);
        var started = new List<(SelectedLevelData Level, string? Screen)>();
        // The screen is noted at the moment of the signal, which is how the test knows that the
        // preloader is still in front when the level starts.
        run.Binder.GetInstance<StartLevelSignal>().AddListener(level => started.Add((level, run.Current(ViewLayers.ScreenLayer))));

        run.StepUntil(() => run.Current(ViewLayers.ScreenLayer) == ViewNames.AgeVerificationView, "the age check");
        // Two more frames show that level 1 does not start by itself while the question is
        // unanswered.
        run.Step(2);
        Assert.Empty(started);
        run.Click(run.View<AgeVerificationView>(ViewLayers.ScreenLayer)!.ChildButton!);
        run.StepUntil(() => started.Count > 0, "level 1 started");
        // Thirty more frames give a wrongly repeated start the time to appear as a second entry in
        // the list.
        run.Step(30);

        Assert.Equal([(new SelectedLevelData(1, 1), ViewNames.PreloaderView)], started);
        Assert.True(run.Frames <= 900, $"{run.Frames} frames");
        Assert.Equal(["LoadingStep_1", "LoadingStep_2", "LoadingStep_3", "LoadingStep_4", "LoadingStep_5", "LoadingStep_6",
            "LoadingStep_7", "LoadingStep_10", "LoadingStep_11"], run.LoadingSteps);
        Assert.Equal("Normal", run.Parameter("LoadingStep_7", "Mode"));
        // Step 10 is reported after the answer and still says false: the value tells whether the
        // age was known before this start asked for it. The next start reports true.
        Assert.Equal(false, run.Parameter("LoadingStep_10", "IsAgeSet"));
        Assert.Equal(AgeVerificationView.ChildAge, run.Binder.GetInstance<PlayerModel>().Player.Age);
        Assert.Null(run.ErrorWindow);
    }

    [Fact]
    public void ALaterStart_KeepsThePlayerAndItsAge_AndAPlayerPastLevel1GetsTheMapWithItsHud()
    {
        using (var first = new StartupRun(Folder))
        {
            first.StepUntil(() => first.Current(ViewLayers.ScreenLayer) == ViewNames.AgeVerificationView, "the age check");
            first.Step(2);
            first.Click(first.View<AgeVerificationView>(ViewLayers.ScreenLayer)!.ChildButton!);
            first.StepUntil(() => first.LoadingSteps.Contains("LoadingStep_11"), "the first view");
        }

        // The device id is the database's key, so it is needed for each direct read or write
        // below.
        var deviceId = File.ReadAllText(Path.Combine(Folder, "device_id"));
        var cache = File.GetLastWriteTimeUtc(Path.Combine(Folder, "settings.json"));
        var user = StartupDatabase.Read(Path.Combine(Folder, "db.db"), c => c.Table<UsersTable>().Single(), deviceId);
        using (var connection = StartupDatabase.Open(Path.Combine(Folder, "db.db"), deviceId))
        {
            // A finished level 1, written straight to the database, takes the second start to the
            // map. Without this row the player would be sent to level 1 again.
            connection.Insert(new UserProgressTable { UserId = user.Id!.Value, LevelId = 1, LevelVersionId = 1, ScoresCount = 900 });
        }

        using (var second = new StartupRun(Folder))
        {
            second.StepUntil(() => second.Current(ViewLayers.ScreenLayer) == ViewNames.MapHudView, "the map's head-up display");
            second.Step(2);

            Assert.Equal(ViewNames.MapView, second.Current(ViewLayers.ThreeDLayer));
            Assert.False(ResourcesCache.IsResourceLinkLoaded(AssetsNames.PreloaderLinks));
            Assert.Equal(true, second.Parameter("LoadingStep_10", "IsAgeSet"));
            // 12 is the age stored by the child's answer in the first run. It is under 13, so the
            // social login is not offered on the way to the map.
            Assert.Equal(12, second.Binder.GetInstance<PlayerModel>().Player.Age);
            Assert.Equal(user.Id, second.Binder.GetInstance<PlayerModel>().Player.Id);
            Assert.NotNull(second.View<Vexo.Map.MapView>(ViewLayers.ThreeDLayer)!.GetButtonByLevelId(20));
        }

        // An unchanged write time means that the second start used the settings cache without
        // writing it again; the counts below show no second user and no repeated migration.
        Assert.Equal(cache, File.GetLastWriteTimeUtc(Path.Combine(Folder, "settings.json")));
        Assert.Equal(1, StartupDatabase.Read(Path.Combine(Folder, "db.db"), c => c.Table<UsersTable>().Count(), deviceId));
        Assert.Equal(1, StartupDatabase.Read(Path.Combine(Folder, "db.db"), c => c.Table<MigrationsTable>().Count(), deviceId));
    }

    [Fact]
    public void AnAdultPastLevel1WhoIsNotConnected_IsOfferedTheSocialLogin_AndContinueOpensTheMapAfterThePreloader()
    {
        // All three conditions of the offer are met: old enough, past level 1 and not connected.
        var folder = LevelRoad.Prepare(Root, age: 20, finished: 3);
        using var run = new StartupRun(folder);
        var maps = new List<string?>();

        run.StepUntil(() => run.Current(ViewLayers.ScreenLayer) == ViewNames.SocialLoginView, "the social login offer");
        // The offer has to wait for the player, and the empty 3D layer shows that no map opens
        // behind it meanwhile.
        run.Step(30);
        Assert.Equal(ViewNames.SocialLoginView, run.Current(ViewLayers.ScreenLayer));
        Assert.Null(run.Current(ViewLayers.ThreeDLayer));
        run.Click(run.View<Vexo.Ui.Level.SocialLoginView>(ViewLayers.ScreenLayer)!.PlayButton!);
        // The login stays in front for at least ten frames after the click. The two waits that
        // follow fix the order: a map opened without the preloader would fail the first of them.
        run.Step(10);
        Assert.Equal(ViewNames.SocialLoginView, run.Current(ViewLayers.ScreenLayer));
        run.StepUntil(() => run.Current(ViewLayers.ScreenLayer) == ViewNames.PreloaderView, "the preloader");
        run.StepUntil(() => run.Current(ViewLayers.ScreenLayer) == ViewNames.MapHudView, "the map's head-up display");

        Assert.Equal(ViewNames.MapView, run.Current(ViewLayers.ThreeDLayer));
    }

    [Fact]
    public void WhileTheAgeQuestionStands_TheInterfaceAtlasGoesToTheDevice_SoTheSocialLoginDrawsItSentAlready()
    {
        // Age 0 brings up the age question, and three finished levels make the social login the
        // next screen after an adult's answer.
        var folder = LevelRoad.Prepare(Root, age: 0, finished: 3);
        var device = new StagedDevice();
        using var run = new StartupRun(folder, host: new HeadlessHostOptions { Renderer = device });

        run.StepUntil(() => run.Current(ViewLayers.ScreenLayer) == ViewNames.AgeVerificationView, "the age check");
        Assert.True(ArtAtlas.TryGetLoaded(run.Host.World.Resources, ArtAtlas.UiPath, out var ui));
        var atlas = ui.Texture!;
        // The atlas is loaded but not yet on the device. Without this check, finding it there five
        // frames later would not show that it was sent while the question stood.
        Assert.DoesNotContain(atlas, device.Held);
        var loadingSteps = device.LoadingSteps;
        // A player answers after a few frames at the earliest.
        run.Step(5);
        Assert.Contains(atlas, device.Held);
        // Glyphs readied with the steps would reach the page before the screens' own, which then look different.
        Assert.Equal(loadingSteps, device.LoadingSteps);
        run.Click(run.View<AgeVerificationView>(ViewLayers.ScreenLayer)!.AdultButton!);
        run.StepUntil(() => run.Current(ViewLayers.ScreenLayer) == ViewNames.SocialLoginView, "the social login offer");
        run.Step(10);

        Assert.Contains(atlas, device.Drawn);
        // The atlas was drawn, and at no time before the device held it.
        Assert.DoesNotContain(atlas, device.DrawnBeforeHeld);
    }

    [Fact]
    public void TheMapsTerrain_IsTheCopyMadeBehindThePreloader()
    {
        LevelRoad.Prepare(Root);
        using var run = new StartupRun(Folder);
        Vexo.Map.Views.MapTerrainLinker? ahead = null;
        run.StepUntil(() =>
        {
            // The search stops as soon as the map is in its layer, so the terrain found can only
            // be one that existed earlier. The ??= below keeps the first one found, and inactive
            // objects are searched too because a copy made ahead need not be active.
            if (run.Current(ViewLayers.ThreeDLayer) == ViewNames.MapView)
            {
                return true;
            }

            ahead ??= Vexo.Engine.EngineObject.FindObjectOfType<Vexo.Map.Views.MapTerrainLinker>(includeInactive: true);
            return false;
        }, "the map");

        var map = run.StepUntilTheMap();
        Assert.NotNull(ahead);
        // The map must use that very object, and the single instance in the scene shows that no
        // second copy was made.
        Assert.Same(ahead, map.TerrainView!.Linker);
        Assert.Single(Vexo.Engine.EngineObject.FindObjectsOfType<Vexo.Map.Views.MapTerrainLinker>(includeInactive: true));
    }

    [Fact]
    public void APlayerOnALaterMapWhoseContentIsMissing_SeesTheFirstMap()
    {
        // 22 finished levels put the player on map 2, as asserted below, while the rebound service
        // offers only map 1. The player's own map id stays 2; only the shown map falls back.
        var folder = LevelRoad.Prepare(Root, age: 12, finished: 22);
        using var run = new StartupRun(folder, later: BeforeLaunch.Rebind<IBundlesService, NothingDownloaded>());

        run.StepUntil(() => run.Current(ViewLayers.ScreenLayer) == ViewNames.MapHudView, "the map's head-up display");

        Assert.Equal(2, run.Binder.GetInstance<PlayerModel>().PlayerMapId);
        Assert.Equal(1, run.Binder.GetInstance<Vexo.Map.MapModel>().CurrentMapId);
    }


    /// <summary>
    /// Reports each set of links as missing and answers map 1 for whatever map is asked, so a
    /// request for map 2 gives 1.
    /// </summary>
    private sealed class NothingDownloaded : IBundlesService
    {
        public void CheckVoices()
        {
        }

        public bool IsAllAssetsDownloaded(IEnumerable<string> links) => false;

        public int GetDownloadedMapId(int mapId) => 1;
    }
}
