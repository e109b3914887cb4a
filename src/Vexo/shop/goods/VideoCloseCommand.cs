using Vexo.Engine.Ioc;
using Vexo.Player.Models;
using Vexo.Signals;

namespace Vexo.Shop.Goods;

/// <summary>A showing closed: complete once its reward is known; a showing this flow did not open is forgotten.</summary>
public sealed class VideoCloseCommand : Command
{
    [Inject]
    public VideoAdvertisementModel VideoAdvertisementModel { get; set; } = null!;

    [Inject]
    public VideoRewardSignal VideoRewardSignal { get; set; } = null!;

    public override void Execute()
    {
        var flow = VideoAdvertisementModel.FlowStatus;
        flow.Closed();
        if (flow.IsFlowComplete)
        {
            VideoRewardSignal.Dispatch();
        }
        else if (!flow.IsOpened)
        {
            flow.Reset();
        }
    }
}
