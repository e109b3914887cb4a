using Vexo.Core;
using Vexo.Engine.Ioc;

namespace Vexo.App.StandIns;

/// <summary>Stands in for the silent social reconnection when the network returns: there is no social network to
/// reach in this build, so it only notes the return. Its owner replaces this file.</summary>
public sealed class SocialAutoConnectCommand : Command
{
    [Inject]
    public bool IsReachable { get; set; }

    public override void Execute()
    {
        if (IsReachable)
        {
            Log.Info("The network is back; there is no social network to reconnect to.");
        }
    }
}
