using Vexo.Engine.Ioc;
using Vexo.Player.Models;

namespace Vexo.Shop.Goods;

/// <summary>A showing paid out: the offering window grants its reward, and a complete showing starts the cool-down.</summary>
public sealed class VideoRewardCommand : Command
{
    [Inject]
    public VideoAdvertisementModel VideoAdvertisementModel { get; set; } = null!;

    public override void Execute()
    {
        var flow = VideoAdvertisementModel.FlowStatus;
        flow.Rewarded();
        if (flow.IsFlowComplete)
        {
            VideoAdvertisementModel.ActivateCooldown();
            flow.Reset();
        }
    }
}
