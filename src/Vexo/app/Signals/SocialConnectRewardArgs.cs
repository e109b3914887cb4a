using Vexo.App.Names;

namespace Vexo.Signals.Social;

/// <summary>The options of the connect-reward window.</summary>
public class SocialConnectRewardArgs
{
    public SocialConnectWindowEnum State { get; set; }

    /// <summary>A connect reward is waiting to be collected.</summary>
    public bool IsBonus { get; set; }
}
