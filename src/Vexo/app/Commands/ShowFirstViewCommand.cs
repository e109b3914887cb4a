using Vexo.Analytics.Service;
using Vexo.App.Commands.Social;
using Vexo.App.Names;
using Vexo.App.StandIns;
using Vexo.App.Startup;
using Vexo.Core;
using Vexo.Core.App;
using Vexo.Core.Timing;
using Vexo.Engine;
using Vexo.Engine.Ioc;
using Vexo.Net.Messages;
using Vexo.Net.Service;
using Vexo.Player.Models;
using Vexo.Shop.Goods;
using Vexo.Signals;

namespace Vexo.Commands;

/// <summary>
/// The last start-up step: starts the bank and the video adverts, collects a pending custom gift and chooses the first
/// view: level 1 for a new player (through the first map), the social login offer for an adult who is not connected,
/// the map after a social reconnection of at most 5 seconds for a connected player who is online, else the map.
/// </summary>
public sealed class ShowFirstViewCommand : Command
{
    /// <summary>How long a connected player's reconnection may take before the map opens anyway (real time).</summary>
    public const float ReconnectSeconds = 5f;

    private static readonly AppEnum[] ConnectResults = [AppEnum.ConnectFailed, AppEnum.ConnectCanceled, AppEnum.LoginComplete];

    private bool _done;

    [Inject(ContextKeys.ContextDispatcher)]
    public IEventDispatcher Dispatcher { get; set; } = null!;

    [Inject]
    public PlayerModel PlayerModel { get; set; } = null!;

    [Inject]
    public IViewManager ViewManager { get; set; } = null!;

    [Inject]
    public IGiftsService GiftsService { get; set; } = null!;

    [Inject]
    public StartSocialConnectSignal StartSocialConnectSignal { get; set; } = null!;

    [Inject]
    public IBankService BankService { get; set; } = null!;

    [Inject]
    public OpenFirstMapSignal OpenFirstMapSignal { get; set; } = null!;

    [Inject]
    public IVideoAdvertisementService VideoAdvertisementService { get; set; } = null!;

    [Inject]
    public INetworkService NetworkService { get; set; } = null!;

    [Inject]
    public ICommandBinder CommandBinder { get; set; } = null!;

    [Inject]
    public IProductAnalytics Analytics { get; set; } = null!;

    public override void Execute()
    {
        // The start-up's loading is over: what it left is collected once (see ManagedMemory).
        StartupLoading.End();
        BankService.Init();
        RateManager.IncrementLaunchCount();
        Analytics.LoadingStep(11);
        VideoAdvertisementService.Initialize();
        if (PlayerModel.GetGiftByType(GiftType.Custom) is not null)
        {
            GiftsService.CollectGift(GiftType.Custom);
        }

        if (PlayerModel.LastOpenedLevelId < 2)
        {
            OpenFirstMapSignal.Dispatch();
        }
        else if (PlayerModel.Player.IsConnected)
        {
            ReconnectThenOpenTheMap();
        }
        else if (PlayerModel.IsAdult)
        {
            ViewManager.SetView(ViewNames.SocialLoginView);
        }
        else
        {
            OpenFirstMapSignal.Dispatch();
        }
    }

    /// <summary>The end of the reconnection wait, by a result or by the time-out; only the first counts.</summary>
    public void OnLoginComplete()
    {
        if (_done)
        {
            return;
        }

        _done = true;
        TimeoutUtils.RemoveTimeout(OnLoginComplete);
        foreach (var result in ConnectResults)
        {
            Dispatcher.RemoveListener(result, OnLoginComplete);
        }

        OpenFirstMapSignal.Dispatch();
    }

    private void ReconnectThenOpenTheMap()
    {
        if (NetworkService.IsReachable && !Application.IsEditor)
        {
            foreach (var result in ConnectResults)
            {
                Dispatcher.AddListener(result, OnLoginComplete);
            }

            TimeoutUtils.AddTimeout(OnLoginComplete, ReconnectSeconds);
            StartSocialConnectSignal.Dispatch(ConnectType.ConnectWindow);
            return;
        }

        // Offline: the account reconnects by itself when the network comes back.
        CommandBinder.Bind<ChangeInternetSignal>().To<SocialAutoConnectCommand>();
        OpenFirstMapSignal.Dispatch();
    }
}
