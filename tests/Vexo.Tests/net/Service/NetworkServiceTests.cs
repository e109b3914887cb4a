/*
 * Drives NetworkService by hand through OnUpdate, with reachability, HTTP and listeners replaced
 * by fakes. Initialize has to come first, since NetManager is null and frames have no effect until
 * then. Tests then either run a fixed number of simulated seconds or keep pumping frames until the
 * client has called back. They cover reachability signals, the update push, playing offline and
 * the use of a configured login server.
 */
using System.Diagnostics;
using Tarvisk.Core.Types;
using Tarvisk.NetworkClient;
using Vexo.Core;
using Vexo.Core.Actions;
using Vexo.Engine.Device;
using Vexo.Net.Messages;
using Vexo.Net.Push;
using Vexo.Net.Service;
using Vexo.Player.Models;
using Vexo.Signals;
using Vexo.Tests.Net.Client;
using Vexo.Tests.Net.Transport;

namespace Vexo.Tests.Net.Service;

public sealed class NetworkServiceTests : IDisposable
{
    private readonly GameSettingsModel _gameSettings = new(new Vexo.Tests.Core.FakePreferences(), () => "en");
    private readonly ChangeInternetSignal _signal = new();
    private readonly List<bool> _signalled = new();
    private readonly List<bool> _attributionOffline = new();
    /// <summary>
    /// The service reads this through a delegate, so a test changes the network state by assigning
    /// the field.
    /// </summary>
    private InternetReachability _reachability = InternetReachability.ReachableViaLocalAreaNetwork;

    public NetworkServiceTests()
    {
        // LazyActionManager is static, so actions set by one test would leak into the next without
        // a reset here and in Dispose.
        LazyActionManager.Reset();
        _signal.AddListener(_signalled.Add);
    }

    public void Dispose() => LazyActionManager.Reset();

    /// <summary>
    /// Without settings the service is offline. The handler is passed as a factory, which lets a
    /// test count how often an HTTP stack is built.
    /// </summary>
    private NetworkService Service(NetworkSettings? settings = null, Func<HttpMessageHandler>? handler = null)
        => new(settings ?? NetworkSettings.Offline, () => 5, () => "install-1", () => _reachability, () => "1.0.0", new NetworkClientOptions { Handler = handler })
        {
            GameSettingsModel = _gameSettings,
            ChangeInternetSignal = _signal,
            SetAttributionOffline = _attributionOffline.Add,
        };

    /// <summary>
    /// The seconds are simulated: 12 frames of 1 second pass at once but count as 12 seconds for
    /// the service.
    /// </summary>
    private static void Frames(NetworkService service, int count, float seconds = 1f)
    {
        for (var i = 0; i < count; i++)
        {
            service.OnUpdate(seconds);
        }
    }

    /// <summary>
    /// Unlike Frames, this waits in real time: the short sleep gives background work a chance to
    /// finish between frames, and the ten-second bound turns a missing callback into a failed test
    /// instead of a hang.
    /// </summary>
    private static void FramesUntil(NetworkService service, Func<bool> done)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), "timed out waiting for the client");
            service.OnUpdate(0.016f);
            Thread.Sleep(5);
        }
    }

    [Fact]
    public void Frames_before_initialisation_do_nothing()
    {
        var service = Service();

        // Twenty simulated seconds exceed the ten within which a change is signalled, so the
        // silence comes from the missing Initialize and not from too short a run.
        Frames(service, 20);

        Assert.Null(service.NetManager);
        Assert.Empty(_signalled);
    }

    [Fact]
    public void Reachability_changes_are_signalled_once_within_ten_seconds_and_run_the_internet_action()
    {
        var runs = 0;
        LazyActionManager.SetAction(() => runs++, () => true, NetworkService.InternetLazyAction);
        var service = Service();
        service.Initialize();

        _reachability = InternetReachability.NotReachable;
        // Twelve seconds cover the ten-second window in which the change must be noticed.
        Frames(service, 12);
        Assert.Equal([false], _signalled);
        Assert.Equal(1, runs);

        _reachability = InternetReachability.ReachableViaCarrierDataNetwork;
        Frames(service, 12);
        // A second stretch without any change must add no further signal.
        Frames(service, 12);

        Assert.Equal([false, true], _signalled);
        // Attribution gets the opposite value of the signal: losing the network (false) sets
        // offline to true.
        Assert.Equal([true, false], _attributionOffline);
    }

    [Theory]
    [InlineData(false, AppUpdateStatus.Recommnded)]
    [InlineData(true, AppUpdateStatus.Required)]
    public void The_update_push_sets_the_address_and_the_status(bool required, AppUpdateStatus expected)
    {
        var service = Service();
        service.Initialize();

        // Puts the push straight into the response queue, as if it had arrived, and a single frame
        // is enough to handle it.
        service.NetManager!.QueueResponse(new QueueResponseModel(54, [new GameUpdateResponseDto { UpdateUrl = "https://store.test/vexo", IsRequired = required }],
            null, new ResponseInfo(1, true)));
        Frames(service, 1);

        Assert.Equal(("https://store.test/vexo", expected), (_gameSettings.AppUpdateUrl, _gameSettings.AppUpdateStatus));
    }

    [Fact]
    public void Without_settings_every_kind_of_send_fails_at_once_as_without_network_and_nothing_goes_out()
    {
        using var log = new LogCapture();
        var stacks = 0;
        // Two traps for unwanted traffic: the counter shows whether an HTTP stack was built at
        // all, and the handler throws if a request reaches it.
        var service = Service(handler: () =>
        {
            stacks++;
            return new FakeHttpHandler(_ => throw new InvalidOperationException("an offline client sent a request"));
        });
        service.Initialize();
        var infos = new List<(string Kind, IResponse? Response, ResponseInfo Info)>();

        service.NetManager!.Send<ClearLevelsResponseDto>(new ClearLevelsRequestDto(), (r, i) => infos.Add(("send", r, i)));
        service.NetManager.SendAsync<ClearLevelsResponseDto>(new ClearLevelsRequestDto(), (r, i) => infos.Add(("async", r, i)));
        // Has no callback, so the wait below expects three results from four sends.
        service.NetManager.SendSilent(new ClearLevelsRequestDto());
        service.NetManager.SendAsync(new RawBiRequestModel([]), (m, i) => infos.Add(("statistics", null, i)));
        FramesUntil(service, () => infos.Count == 3);

        Assert.False(service.IsOnline);
        // Sorting by kind makes the check independent of the order of arrival. Ordinary sends
        // report status 0, while statistics report -1.
        Assert.Equal([("async", 0), ("send", 0), ("statistics", -1)], infos.Select(i => (i.Kind, i.Info.StatusCode)).Order());
        Assert.All(infos, i => Assert.Equal((null, false), (i.Response, i.Info.IsSuccess)));
        Assert.Equal(0, stacks);
        Assert.True(log.Contains(LogLevel.Info, "playing offline"));
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_later_frames_go_on()
    {
        using var log = new LogCapture();
        var service = Service();
        service.Initialize();
        var later = false;

        service.NetManager!.Send<ClearLevelsResponseDto>(new ClearLevelsRequestDto(), (_, _) => throw new InvalidOperationException("handler broke"));
        // Sent after the failing one, so its callback proves that the exception neither escaped
        // OnUpdate nor stopped later responses.
        service.NetManager.Send<ClearLevelsResponseDto>(new ClearLevelsRequestDto(), (_, _) => later = true);
        FramesUntil(service, () => later);

        Assert.True(log.Contains(LogLevel.Error, "Exception in the NetManager: System.InvalidOperationException: handler broke"));
    }

    [Fact]
    public void With_settings_the_service_talks_to_the_configured_login_server()
    {
        var handler = new FakeHttpHandler(_ => FakeHttpHandler.Answer(System.Net.HttpStatusCode.ServiceUnavailable));
        // With null as the packed text, every value comes from the environment lookup. The
        // trailing comma in the login list leaves an empty piece, which is dropped.
        var settings = NetworkSettings.Load(null, name => name switch
        {
            NetworkSettings.LoginUrlsVariable => "https://login.test/,",
            Tarvisk.Core.ProtocolSecrets.KeyVariable => "0123456789abcdefghijklmnopqrstuv",
            Tarvisk.Core.ProtocolSecrets.IvVariable => "ABCDEFGHIJKLMNOP",
            Tarvisk.Core.ProtocolSecrets.SaltVariable => "!#$%&()*+,-.",
            _ => null,
        });
        var service = Service(settings, () => handler);
        service.Initialize();
        ResponseInfo? info = null;

        service.NetManager!.Send<ClearLevelsResponseDto>(new ClearLevelsRequestDto(), (_, i) => info = i);
        FramesUntil(service, () => info != null);

        Assert.True(service.IsOnline);
        Assert.Equal("https://login.test/", Assert.Single(handler.Sent).Uri!.ToString());
        // The server answers 503, but the handler is given 500.
        Assert.Equal((500, false), (info!.StatusCode, info.IsSuccess));
    }
}
