using Vexo.Engine;
using Vexo.Engine.Ioc;
using Vexo.Net.Service;
using Vexo.Player.Models;
using Vexo.Signals;

namespace Vexo.App.Commands.Social;

/// <summary>Connects a player marked connected, silently, once the network is back; an offline client has none.</summary>
public sealed class SocialAutoConnectCommand : Command
{
    /// <summary>Whether the internet is reachable now.</summary>
    [Inject]
    public bool IsReachable { get; set; }

    [Inject]
    public PlayerModel PlayerModel { get; set; } = null!;

    [Inject]
    public INetworkService NetworkService { get; set; } = null!;

    [Inject]
    public StartSocialConnectSignal StartSocialConnectSignal { get; set; } = null!;

    public override void Execute()
    {
        if (IsReachable && NetworkService.IsOnline && PlayerModel.Player.IsConnected && !PlayerModel.IsNowConnected && !Application.IsEditor)
        {
            StartSocialConnectSignal.Dispatch(ConnectType.Silent);
        }
    }
}
