/*
 * Breaks one thing a level depends on, its assets or the table its result is written to, and
 * checks that the matching error window appears and the map returns. Both faults are put in place
 * before the StartupRun is created, so the game meets them in its normal course. Afterwards the
 * player model and the tables must show no trace of the failed level.
 */
using Vexo.App.Names;
using Vexo.App.StandIns;
using Vexo.Core;
using Vexo.Engine.Hosting;
using Vexo.Net.Database;
using Vexo.Player.Models;
using Vexo.Tests.App.Startup;

namespace Vexo.Tests.App.Level;

/// <summary>A level that cannot go on: the error says why and the map comes back, as stored before.</summary>
public sealed class LevelFailureTests : StartupTest
{
    [Fact]
    public void LevelAssetsThatDoNotLoad_ShowTheLoadingError_InsteadOfTheLoadingViewForEver()
    {
        LevelRoad.Prepare(Root);
        var app = StartupResources.CopyBuiltInBundles(Root);
        // The asset is removed from a copy of the bundles under the test's root, and DataPath
        // points the game at that copy.
        StartupResources.RewriteBundle(app, "matchsession.defevent_defloc_hd", entries => entries.Remove("remoteassetlinker/matchsession.asset"));
        using var run = new StartupRun(Folder, host: new HeadlessHostOptions { DataPath = app });

        run.PlayFromTheMap(2);

        run.StepUntil(() => run.ErrorWindow is not null, "the error window");
        Assert.Equal(ErrorEnum.Loading, run.ErrorWindow!.Error);
        run.StepUntilTheMap();
        Assert.NotEqual(ViewNames.LevelLoadingView, run.Current(ViewLayers.ScreenLayer));
        Assert.Empty(run.Rows<UserProgressAttemptsTable>());
        Assert.Equal(5, run.Player().Player.Lives);
    }

    [Fact]
    public void AResultTheDatabaseRefuses_ShowsTheDatabaseError_AndThePlayerIsReadBackAsStored()
    {
        var folder = LevelRoad.Prepare(Root);
        using (var connection = StartupDatabase.Open(Path.Combine(folder, "db.db")))
        {
            // Aborts each insert into the progress table. It has to come after Prepare, which
            // inserts level 1's own row there.
            connection.Execute("create trigger refuse_progress before insert on UserProgressTable begin select raise(abort, 'refused'); end");
        }

        using var run = new StartupRun(Folder);
        run.PlayFromTheMap(2);
        var game = run.StepUntilTheBoard();
        // Read before the win, so that gold credited for it and not taken back would show in the
        // comparison below.
        var gold = run.Player().Player.GoldAmount;
        run.Session().Score = 900;
        run.EndTheLevel(Rader3Iduriviru.GameEnum.FieldStepResult.Win);

        run.StepUntil(() => run.ErrorWindow is not null, "the error window");
        Assert.Equal(ErrorEnum.Database, run.ErrorWindow!.Error);
        run.StepUntilTheMap();
        Assert.Null(run.Current(ViewLayers.WindowLayer));
        var player = run.Player();
        Assert.Equal((2, gold), (player.LastOpenedLevelId, player.Player.GoldAmount));
        Assert.DoesNotContain(player.GameProgress!, p => p.LevelId == 2);
        Assert.DoesNotContain(run.Rows<UserProgressTable>(), p => p.LevelId == 2);
    }
}
