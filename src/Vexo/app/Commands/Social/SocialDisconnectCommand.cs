/*
 * Runs as one synchronous pass: the network session ends first, then the player service and the
 * leaderboard are told, and the map event goes out last, so its listeners run after those calls.
 */
using Vexo.Analytics.Service;
using Vexo.App.StandIns;
using Vexo.Engine.Ioc;
using Vexo.Map;
using Vexo.Player.Services;
using Vexo.Player.Social;

namespace Vexo.App.Commands.Social;

/// <summary>Logs out of the social network and unlinks the player locally; the map shows the progress again.</summary>
public sealed class SocialDisconnectCommand : Command
{
    [Inject(ContextKeys.ContextDispatcher)]
    public IEventDispatcher Dispatcher { get; set; } = null!;

    [Inject]
    public IPlayerService PlayerService { get; set; } = null!;

    [Inject]
    public ILeaderboardService LeaderboardService { get; set; } = null!;

    [Inject]
    public IProductAnalytics ProductAnalytics { get; set; } = null!;

    public override void Execute()
    {
        // GetInstance relies on the wrapper that StartCommand passes to SocialWrapper.Create, so
        // start-up has to have run.
        SocialWrapper.GetInstance().Logout();
        PlayerService.SocialLogout();
        LeaderboardService.Clear();
        ProductAnalytics.CustomEvent("Social Disconnect", new AnalyticParams());
        Dispatcher.Dispatch(MapLocationEvents.UpdateLevelProgress);
    }
}
