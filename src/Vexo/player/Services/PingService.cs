using System.Collections;
using Vexo.App.StandIns;
using Vexo.Engine;
using Vexo.Engine.Device;
using Vexo.Engine.Ioc;
using Vexo.Engine.Routines;
using Vexo.Engine.Scene;
using Vexo.Net.Messages;
using Vexo.Net.Service;
using Vexo.Player.Models;

namespace Vexo.Player.Services;

/// <summary>
/// Sends a data update without a handler every minute of real time; the answer and its pushes go to their
/// subscribers (the messages service takes the message list). A tick without network sends nothing and queues nothing.
/// </summary>
public sealed class PingService : IPingService
{
    public const float IntervalSeconds = 60f;

    [Inject(ContextKeys.ContextView)]
    public SceneObject ContextView { get; set; } = null!;

    [Inject]
    public PromoModel PromoModel { get; set; } = null!;

    [Inject]
    public PlayerModel PlayerModel { get; set; } = null!;

    [Inject]
    public INetworkService NetworkService { get; set; } = null!;

    /// <summary>The device's reachability; tests put a fake one here.</summary>
    internal Func<InternetReachability> Reachability { get; set; } = () => Application.InternetReachability;

    public void Initialize()
    {
        var host = ContextView.GetComponent<Component>() ?? ContextView.AddComponent<PingHost>();
        host.StartRoutine(Poll());
    }

    private IEnumerator Poll()
    {
        while (true)
        {
            Tick();
            yield return new WaitForSecondsRealtime(IntervalSeconds);
        }
    }

    // Without configured servers the game is offline: that counts as no network.
    private void Tick()
    {
        var client = NetworkService.NetManager;
        if (!NetworkService.IsOnline || client == null || Reachability() == InternetReachability.NotReachable)
        {
            return;
        }

        client.SendAsync(new DataUpdateRequestDto { PromotionHash = PromoModel.Hash, IsMessages = PlayerModel.IsNowConnected });
    }
}

/// <summary>Carries the ping routine when the context view has no component of its own.</summary>
public sealed class PingHost : Component
{
}
