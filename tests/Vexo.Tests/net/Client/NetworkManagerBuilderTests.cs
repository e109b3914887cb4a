using System.Diagnostics;
using System.Net;
using System.Text;
using Tarvisk.Core.Types;
using Tarvisk.NetworkClient;
using Vexo.Core;
using Vexo.Net.Messages;
using Vexo.Net.Push;
using Vexo.Tests.Net.Transport;
using KeyValuePair = Tarvisk.Core.Types.KeyValuePair;

namespace Vexo.Tests.Net.Client;

/// <summary>The built client against a fake login, game and statistics server.</summary>
public class NetworkManagerBuilderTests
{
    private const string Token = "tok-0f3a";
    private const string SessionId = "sid-77c1";

    private readonly object _gate = new();
    private readonly List<string> _trace = new();
    private readonly Queue<int> _gameStatuses = new();
    private static readonly Tarvisk.Core.TarviskRijndael Cipher = SenderFixture.Secrets.CreateCipher();
    private bool _maintenance;

    private HttpResponseMessage Serve(SentRequest request)
    {
        var host = request.Uri!.Host;
        var method = request.Header("m");
        lock (_gate)
        {
            _trace.Add(host + " " + method + (request.Header("s") is { } s ? " s=" + s : string.Empty));
        }

        switch (host, method)
        {
            case ("login.test", "1"):
                return Enciphered("[{\"m\":1,\"A\":\"https://game.test/\",\"S\":\"https://stats.test/\",\"T\":\"" + Token + "\"}]", "1",
                    _maintenance ? "105" : "200");
            case ("game.test", "10"):
                return Enciphered("[{\"m\":10,\"Sid\":\"" + SessionId + "\"}]", "10", "200");
            case ("game.test", "54"):
                var status = _gameStatuses.Count > 0 ? _gameStatuses.Dequeue() : 200;
                return SenderFixture.Tagged("[{\"m\":54}]", "54", ("r", status.ToString()));
            case ("stats.test", _):
                return FakeHttpHandler.Answer(HttpStatusCode.OK, Encoding.UTF8.GetBytes("ok"), ("m", method!));
            default:
                return FakeHttpHandler.Answer(HttpStatusCode.NotFound);
        }
    }

    private HttpResponseMessage Enciphered(string json, string method, string status)
    {
        var body = Cipher.EncryptBytes(Encoding.UTF8.GetBytes(json));
        return FakeHttpHandler.Answer(HttpStatusCode.OK, body, ("m", method), ("r", status));
    }

    private NetworkManager Build(params string[] loginUrls)
        => NetworkManagerBuilder.Build(loginUrls, new MessageSerializer(), new StatisticsSerializer(), 3, AuthType.Guest, "1.0.0",
            [1, 101, 102, 50], [], true, "install-1", SenderFixture.Secrets, new NetworkClientOptions { Handler = () => new FakeHttpHandler(Serve) });

    private static void PumpUntil(NetworkManager manager, Func<bool> done, List<string>? lines = null)
    {
        if (lines != null)
        {
            manager.Logger.OnLog += (_, e) => lines.Add(e.LogEvent.Source);
        }

        var clock = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), "timed out waiting for the client");
            manager.ProcessMessage();
            Thread.Sleep(5);
        }

        for (var i = 0; i < 40; i++)
        {
            manager.ProcessMessage();
        }
    }

    [Fact]
    public void A_first_request_logs_in_opens_a_session_and_is_answered_without_leaking_secrets()
    {
        using var log = new LogCapture();
        var manager = Build("https://login.test/");
        var lines = new List<string>();
        ResponseInfo? info = null;
        ClearLevelsResponseDto? answer = null;
        manager.StartNetworkThread();

        manager.Send<ClearLevelsResponseDto>(new ClearLevelsRequestDto(), (r, i) => (answer, info) = (r, i));
        PumpUntil(manager, () => info != null, lines);

        Assert.NotNull(answer);
        Assert.True(info!.IsSuccess);
        Assert.Equal(["login.test 1", "game.test 10", "game.test 54 s=" + SessionId], _trace);
        Assert.DoesNotContain(lines.Concat(log.Entries.Select(e => e.ToString() ?? string.Empty)),
            l => l.Contains(Token, StringComparison.Ordinal) || l.Contains(SessionId, StringComparison.Ordinal));
    }

    [Fact]
    public void An_expired_session_logs_in_again_and_the_handler_gets_the_second_answer()
    {
        var manager = Build("https://login.test/");
        var infos = new List<ResponseInfo>();
        _gameStatuses.Enqueue(529);
        manager.StartNetworkThread();

        manager.Send<ClearLevelsResponseDto>(new ClearLevelsRequestDto(), (r, i) =>
        {
            Assert.NotNull(r);
            infos.Add(i);
        });
        PumpUntil(manager, () => infos.Count > 0);

        Assert.Equal(["login.test 1", "game.test 10", "game.test 54 s=" + SessionId, "login.test 1", "game.test 10", "game.test 54 s=" + SessionId], _trace);
        Assert.True(Assert.Single(infos).IsSuccess);
    }

    [Fact]
    public void A_statistics_batch_uses_the_login_and_goes_to_the_statistics_server()
    {
        var manager = Build("https://login.test/");
        StatisticsResponseModel? result = null;
        ResponseInfo? info = null;

        manager.SendAsync(new RawMarketingRequestModel([new KeyValuePair(1, "x")]), (r, i) => (result, info) = (r, i));
        PumpUntil(manager, () => info != null);

        Assert.Equal(["login.test 1", "game.test 10", "stats.test 201"], _trace);
        Assert.Equal((200, true), (info!.StatusCode, info.IsSuccess));
        Assert.Equal("ok", result!.Body);
    }

    [Fact]
    public void A_statistics_batch_in_maintenance_fails_as_logged_out()
    {
        _maintenance = true;
        var manager = Build("https://login.test/");
        var lines = new List<string>();
        ResponseInfo? info = null;
        StatisticsResponseModel? result = new();

        manager.SendAsync(new RawBiRequestModel([]), (r, i) => (result, info) = (r, i));
        PumpUntil(manager, () => info != null, lines);

        Assert.Equal((-1, false), (info!.StatusCode, info.IsSuccess));
        Assert.Null(result);
        Assert.Contains("Response status: Statistics request failed. Client is logged out.", lines);
        Assert.DoesNotContain(_trace, t => t.StartsWith("stats.test", StringComparison.Ordinal));
    }

    [Fact]
    public void All_login_servers_failing_reaches_the_handler_and_sends_nothing_to_the_game()
    {
        var manager = Build("https://down-1.test/", "https://down-2.test/");
        ResponseInfo? info = null;
        manager.StartNetworkThread();

        manager.Send<ClearLevelsResponseDto>(new ClearLevelsRequestDto(), (r, i) =>
        {
            Assert.Null(r);
            info = i;
        });
        PumpUntil(manager, () => info != null);

        Assert.Equal((404, false), (info!.StatusCode, info.IsSuccess));
        Assert.DoesNotContain(_trace, t => t.StartsWith("game.test", StringComparison.Ordinal));
    }

    [Fact]
    public void The_builder_needs_a_message_serializer_and_a_login_server()
    {
        var error = Assert.Throws<ArgumentNullException>(() => NetworkManagerBuilder.Build(["https://login.test/"], null!, new StatisticsSerializer(), 3,
            AuthType.Guest, "1", [], [], false, "i", SenderFixture.Secrets));
        Assert.Equal("messageSerializer", error.ParamName);
        Assert.Equal("servers", Assert.Throws<ArgumentNullException>(() => Build()).ParamName);
    }
}
