/*
 * Starts the game on a prepared database, clicks Connect on the social login screen and checks
 * that the local SDK's refusal ends without an error window. The prepared player is what leads the
 * startup to that screen. The run then waits for the ConnectFailed event and steps on, so anything
 * left behind would have time to show. The network is replaced by a scripted one, while the social
 * SDK stays the game's own.
 */
using Vexo.Ui.Level;
using Vexo.App;
using Vexo.App.Names;
using Vexo.App.StandIns;
using Vexo.Core;
using Vexo.Core.Resources;
using Vexo.Engine.Scene;
using Vexo.Net.Database;
using Vexo.Net.Service;
using Vexo.Player.Models;
using Vexo.Player.Social.Sdk;
using Vexo.Signals;
using Vexo.Tests.App.Startup;
using Vexo.Tests.Player.Services;
using Vexo.Ui.Toolkit;

namespace Vexo.Tests.App.Commands.Social;

/// <summary>The social login offer's Connect button in the started game, clicked as a player does.</summary>
public sealed class SocialLoginConnectTests : StartupTest
{
    [Fact]
    public void Connect_WithTheGamesLocalSdk_FailsQuietly_WithConnectFailed_AndNoSpinnerLeft()
    {
        var folder = StartupDatabase.PreparedFolder(Root);
        PrepareAdultPastLevel1(folder);
        using var run = new StartupRun(folder, later: BeforeLaunch.Rebind<INetworkService, ScriptedNetwork>());
        var connects = new List<ConnectType>();
        var failures = new List<object?>();
        run.Binder.GetInstance<StartSocialConnectSignal>().AddListener(connects.Add);
        run.Root.Context!.Dispatcher.AddListener(AppEnum.ConnectFailed, failures.Add);
        run.StepUntil(() => run.Current(ViewLayers.ScreenLayer) == ViewNames.SocialLoginView, "the social login offer");
        run.Step(30);
        // Proves that the spinner can be loaded. Without this, the missing spinner at the end
        // could simply mean its template was not there.
        Assert.NotNull(ResourcesCache.GetObject<Template>(SpinnerUtils.Section, SpinnerUtils.SpinnerName));

        run.Click(run.View<SocialLoginView>(ViewLayers.ScreenLayer)!.ConnectButton!);
        run.StepUntil(() => failures.Count > 0, "the connect's failure");
        // The extra frames give an error window or a leftover spinner the chance to appear before
        // their absence is checked.
        run.Step(30);

        Assert.Equal([ConnectType.ConnectWindow], connects);
        Assert.Equal([LocalSocialSdk.NotAvailable], failures);
        Assert.Null(run.ErrorWindow);
        Assert.True(run.Log.Contains(LogLevel.Error, "Social connect failed (1): " + LocalSocialSdk.NotAvailable));
        var top = ((ViewManager)run.Views).GetLayerById(ViewLayers.TopWindowLayer).Transform;
        Assert.DoesNotContain(top.Children, c => c.SceneObject.Name == SpinnerUtils.SpinnerName && !c.SceneObject.IsDestroyed);
        Assert.Equal(ViewNames.SocialLoginView, run.Current(ViewLayers.ScreenLayer));
        Assert.False(run.Binder.GetInstance<PlayerModel>().IsNowConnected);
    }

    private static void PrepareAdultPastLevel1(string folder)
    {
        using var connection = StartupDatabase.Open(Path.Combine(folder, "db.db"));
        DatabaseTables.CreateAll(connection);
        // An age of 20 and three completed levels make a player who is offered the social login.
        var user = new UsersTable { Age = 20, LastSyncDate = "0" };
        connection.Insert(user);
        for (var level = 1; level <= 3; level++)
        {
            // Inserting the user fills in its Id, which the progress rows refer to, so the user
            // has to go in first.
            connection.Insert(new UserProgressTable { UserId = user.Id!.Value, LevelId = level, LevelVersionId = 1, ScoresCount = 500 });
        }
    }
}
