using Vexo.App.Names;
using Vexo.Core.Actions;
using Vexo.Engine.Ioc;
using Vexo.Net.Service;
using Vexo.Player.Models;
using Vexo.Signals;
using Vexo.Signals.Social;

namespace Vexo.App.Commands.Social;

/// <summary>Opens the lives-exchange window for a player connected in this run; for any other, once a connect succeeds.</summary>
public sealed class ShowFriendsWindowCommand : Command
{
    [Inject]
    public ExchangeLivesArgs Args { get; set; } = null!;

    [Inject]
    public INetworkService NetworkService { get; set; } = null!;

    [Inject]
    public PlayerModel PlayerModel { get; set; } = null!;

    [Inject]
    public ShowErrorSignal ShowErrorSignal { get; set; } = null!;

    [Inject]
    public StartSocialConnectSignal StartSocialConnectSignal { get; set; } = null!;

    public override void Execute()
    {
        if (!NetworkService.IsReachable)
        {
            ShowErrorSignal.Dispatch(ErrorEnum.NoInternet);
            return;
        }

        var args = Args;
        if (PlayerModel.IsNowConnected)
        {
            Open(args);
            return;
        }

        // A slot already holding an action keeps it; the connect starts either way.
        var model = PlayerModel;
        LazyActionManager.SetAction(() => Open(args), () => model.IsNowConnected, LazyActionType.Social);
        StartSocialConnectSignal.Dispatch(ConnectType.ConnectWindow);
    }

    private static void Open(ExchangeLivesArgs args) => GameViews.Manager.SetView(ViewNames.ExchangeLivesWindow, args);
}
