/*
 * Checks the network before starting a rewarded showing. Offline, it fails the shared flow status
 * and raises the no-internet error; online, it reports the start to analytics, opens the flow and
 * hands over to the injected video service.
 */
using Vexo.Analytics.Service;
using Vexo.Engine.Ioc;
using Vexo.Net.Service;
using Vexo.Player.Models;
using Vexo.Signals;

namespace Vexo.Shop.Goods;

/// <summary>Starts a rewarded video for the window that asked; without internet the flow fails at once.</summary>
public sealed class VideoShowCommand : Command
{
    [Inject]
    public VideoAdvertisementModel VideoAdvertisementModel { get; set; } = null!;

    [Inject]
    public IVideoAdvertisementService VideoAdvertisementService { get; set; } = null!;

    [Inject]
    public INetworkService NetworkService { get; set; } = null!;

    [Inject]
    public IAnalyticService AnalyticService { get; set; } = null!;

    [Inject]
    public ShowErrorSignal ShowErrorSignal { get; set; } = null!;

    public override void Execute()
    {
        var flow = VideoAdvertisementModel.FlowStatus;
        if (!NetworkService.IsReachable)
        {
            flow.Fail();
            ShowErrorSignal.Dispatch(ErrorEnum.NoInternet);
            return;
        }

        AnalyticService.StartShowAd();
        // The flow is opened before Show because a service may call Fail on it inside that very
        // call.
        flow.Open();
        VideoAdvertisementService.Show();
    }
}
