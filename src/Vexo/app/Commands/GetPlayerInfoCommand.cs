using Vexo.Analytics.Service;
using Vexo.App;
using Vexo.App.Startup;
using Vexo.Core;
using Vexo.Engine.Ioc;
using Vexo.Net.Service;
using Vexo.Player.Models;
using Vexo.Player.Services;

namespace Vexo.Commands;

/// <summary>
/// Start-up step 10: has the player service load the player from the local database (a new one when there is none)
/// and waits for the outcome. A load that fails shows the database error with Retry; no later step runs before it
/// succeeds.
/// </summary>
public sealed class GetPlayerInfoCommand : RetryableStartupCommand
{
    [Inject]
    public IPlayerService PlayerService { get; set; } = null!;

    [Inject]
    public PlayerModel PlayerModel { get; set; } = null!;

    [Inject]
    public INetworkService NetworkService { get; set; } = null!;

    [Inject]
    public IAnalyticService AnalyticService { get; set; } = null!;

    [Inject]
    public IProductAnalytics Analytics { get; set; } = null!;

    protected override ErrorEnum FailureError => ErrorEnum.Database;

    protected override void Run()
    {
        Log.Info("GetPlayerInfoCommand:Start");
        PlayerService.Dispatcher.AddListener(PlayerServiceEnum.GetPlayerComplete, OnLoginSuccess);
        PlayerService.Dispatcher.AddListener(PlayerServiceEnum.GetPlayerFail, OnLoginFail);
        PlayerService.GetPlayer(null, null, 0);
    }

    public void OnLoginSuccess() => Continue(() =>
    {
        RemoveListeners();
        VexoLocalNotificationsUtil.PlayerLaunch(PlayerModel.GetUserId());
        AnalyticService.Login();
        Analytics.LoadingStep(6);
        Done();
    });

    public void OnLoginFail(object? _)
    {
        Log.Info("GetPlayerInfoCommand:OnLoginFail");
        RemoveListeners();
        Failed("the player cannot be loaded from the database");
    }

    public void RemoveListeners()
    {
        PlayerService.Dispatcher.RemoveListener(PlayerServiceEnum.GetPlayerComplete, OnLoginSuccess);
        PlayerService.Dispatcher.RemoveListener(PlayerServiceEnum.GetPlayerFail, OnLoginFail);
    }
}
