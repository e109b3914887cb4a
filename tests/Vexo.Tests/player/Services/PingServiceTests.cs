/*
 * Drives PingService on a headless host whose time a test moves by stepping, and reads what the
 * scripted network recorded. Service() wires a new service to the shared models and passes
 * reachability as a delegate, so a test can change the hash, the connection or the network state
 * after Initialize and see the effect on later updates. WaitForSends pumps the network before the
 * sent messages are compared.
 */
using Vexo.App.StandIns;
using Vexo.Engine.Device;
using Vexo.Engine.Hosting;
using Vexo.Engine.Scene;
using Vexo.Net.Messages;
using Vexo.Player.Models;
using Vexo.Player.Services;

namespace Vexo.Tests.Player.Services;

public sealed class PingServiceTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ScriptedNetwork _network = new();
    private readonly PromoModel _promo = new() { Hash = "h1" };
    private readonly PlayerModel _player = new();
    private InternetReachability _reachability = InternetReachability.ReachableViaLocalAreaNetwork;

    public void Dispose() => _host.Dispose();

    private PingService Service() => new()
    {
        ContextView = new SceneObject("Root"),
        PromoModel = _promo,
        PlayerModel = _player,
        NetworkService = _network,
        Reachability = () => _reachability,
    };

    private List<DataUpdateRequestDto> Sent => _network.Sent.OfType<DataUpdateRequestDto>().ToList();

    private void WaitForSends(int count) => _network.PumpUntil(() => Sent.Count >= count, count + " data updates went out");

    [Fact]
    public void The_first_update_goes_out_at_once_then_one_a_minute_of_real_time_reading_the_hash_and_the_connection_each_time()
    {
        Service().Initialize();
        WaitForSends(1);

        _promo.Hash = "h2";
        _player.IsNowConnected = true;
        // 59 seconds stay short of the minute and the next 2 cross it; the second update then
        // carries the values set after the first.
        _host.Step(59, 1f);
        _host.Step(2, 1f);
        WaitForSends(2);

        Assert.Equal([("h1", false), ("h2", true)], Sent.Select(s => (s.PromotionHash, s.IsMessages)));
    }

    [Fact]
    public void A_tick_without_network_sends_nothing_and_the_next_comes_a_minute_later()
    {
        Service().Initialize();
        WaitForSends(1);

        _reachability = InternetReachability.NotReachable;
        // The tick at 60 seconds falls within these 61 and is skipped. A resend on reconnection
        // would still carry h1, so h3 shows that the service waited for its next tick.
        _host.Step(61, 1f);
        _reachability = InternetReachability.ReachableViaCarrierDataNetwork;
        _host.Step(30, 1f);
        _promo.Hash = "h3";
        _host.Step(31, 1f);
        WaitForSends(2);

        Assert.Equal(["h1", "h3"], Sent.Select(s => s.PromotionHash));
    }

    [Fact]
    public void An_offline_game_sends_nothing()
    {
        _network.IsOnline = false;

        Service().Initialize();
        // The ticks at 0, 60 and 120 seconds pass offline and are not made up later; the further
        // 60 seconds reach 185 and cover the one at 180.
        _host.Step(125, 1f);
        _network.IsOnline = true;
        _host.Step(60, 1f);
        WaitForSends(1);

        Assert.Single(Sent);
    }
}
