/*
 * Runs the whole client, with its threads, HTTP stack and serializers, against a LoopbackServer. A
 * test sets the server's Script, sends through a NetworkManager or NetworkService, and pumps
 * frames until the handler has run, since answers reach handlers only through ProcessMessage or
 * OnUpdate. It then checks both sides: what the handler received and which requests the server
 * recorded, in order. The server belongs to the test instance and is disposed with it.
 */
using System.Diagnostics;
using Tarvisk.Core.Types;
using Tarvisk.NetworkClient;
using Vexo.Core;
using Vexo.Engine.Device;
using Vexo.Net.Messages;
using Vexo.Net.Push;
using Vexo.Net.Service;
using KeyValuePair = Tarvisk.Core.Types.KeyValuePair;

namespace Vexo.Tests.Net;

/// <summary>The client on its real HTTP stack against a server on the loopback address.</summary>
public sealed class LoopbackClientTests : IDisposable
{
    /// <summary>
    /// Used as a filter on the headers the server received. It includes t, which the game request
    /// must not carry, so a stray t would break the comparison.
    /// </summary>
    private static readonly string[] ProtocolHeaders = ["h", "c", "m", "i", "v", "t", "s"];

    private readonly LoopbackServer _server = new();

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// The 50 ms retry interval keeps resends quick. Tests that depend on a wait or a timeout pass
    /// their own values.
    /// </summary>
    private static NetworkClientOptions Options(int timeout = 5000, int retryInterval = 50) => new() { Timeout = timeout, RetryInterval = retryInterval };

    private NetworkManager Manager(NetworkClientOptions? options = null, IReadOnlyList<int>? excludedSessionMethods = null)
    {
        // The key, IV and salt must be the server's own, or neither side could read the other's
        // login messages or check the hashes.
        var manager = NetworkManagerBuilder.Build([_server.LoginUrl], new MessageSerializer(), new StatisticsSerializer(), 3, AuthType.Guest, "2.1.0",
            NetworkService.NonRepeatableMethods, excludedSessionMethods ?? [], false, "install-loop", LoopbackServer.Secrets(), options ?? Options());
        manager.StartNetworkThread();
        return manager;
    }

    /// <summary>Pumps frames until the condition holds; the client works on real threads, so this waits in real time, bounded.</summary>
    private static void PumpUntil(Action frame, Func<bool> done, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(15), "timed out waiting until " + what);
            frame();
            Thread.Sleep(2);
        }

        // The extra frames give a handler that is wrongly called twice the chance to show up,
        // which the tests counting calls rely on.
        for (var i = 0; i < 20; i++)
        {
            frame();
        }
    }

    private IEnumerable<ServerRequest> Game(string method) => _server.Requests.Where(r => r.Channel == "game" && r.Method == method);

    [Fact]
    public void A_game_request_logs_in_opens_a_session_and_comes_back_inflated_with_no_secret_in_any_log()
    {
        // The capture starts before the service is built, so lines logged during start-up are
        // searched for secrets too.
        using var log = new LogCapture();
        _server.Gzip = true;
        var service = new NetworkService(_server.Settings(), () => 3, () => "install-loop", () => InternetReachability.ReachableViaLocalAreaNetwork,
            () => "2.1.0", Options());
        service.Initialize();
        var infos = new List<ResponseInfo>();
        ClearLevelsResponseDto? answer = null;
        ResponseInfo? bi = null;

        service.NetManager!.Send<ClearLevelsResponseDto>(new ClearLevelsRequestDto(), (r, i) =>
        {
            answer = r;
            infos.Add(i);
        });
        PumpUntil(() => service.OnUpdate(0.016f), () => infos.Count > 0, "the game answer arrived");
        service.NetManager.SendAsync(new RawBiRequestModel([new KeyValuePair(3, "{\"e\":1}")]), (_, i) => bi = i);
        PumpUntil(() => service.OnUpdate(0.016f), () => bi != null, "the BI batch was answered");

        Assert.NotNull(answer);
        Assert.Equal((1, true), (Assert.Single(infos).StatusCode, infos[0].IsSuccess));
        // The list is exact: the statistics batch reuses the login and the session opened for the
        // game request, so neither appears a second time.
        Assert.Equal(["login 1", "game 10", "game 54", "stats 200"], _server.Requests.Select(r => r.Channel + " " + r.Method));
        var game = Game("54").Single();
        Assert.Equal(["h", "c", "m", "i", "v", "s"], game.HeaderNames.Where(ProtocolHeaders.Contains));
        Assert.Equal((LoopbackServer.SessionId, "0", true), (game.SessionId, game.Retry, game.AcceptsGzip));
        // The text is readable only because the server deciphered the login body, so this also
        // checks the client's cipher.
        Assert.Contains("\"Id\"", _server.Requests[0].Text);
        // A statistics answer reports the HTTP status 200, where a game answer reports 1.
        Assert.Equal((200, true), (bi!.StatusCode, bi.IsSuccess));
        var secrets = new[] { LoopbackServer.Token, LoopbackServer.SessionId, LoopbackServer.Key, LoopbackServer.Iv, LoopbackServer.Salt };
        Assert.DoesNotContain(log.Entries, e => secrets.Any(s => (e.ToString() ?? string.Empty).Contains(s, StringComparison.Ordinal)));
    }

    public static TheoryData<string, int> LoginDeadEnds => new()
    {
        { "login answer without a token", -1 },
        { "session answer without an id", -1 },
        { "maintenance", -1 },
        { "excluded method while only authorised", -1 },
        { "expired session, then the re-login fails", 500 },
    };

    [Theory]
    [MemberData(nameof(LoginDeadEnds))]
    public void Every_request_that_cannot_be_sent_calls_its_handler_once_with_the_failed_exchanges_status(string dead, int status)
    {
        var logins = 0;
        // The excluded case has no arm here, because it comes from listing method 54 as excluded
        // when the manager is built. In the expired case the first login is healthy, method 54 is
        // answered with 529, and the second login gets HTTP 500, which is the status the handler
        // must see. Interlocked is needed because the server runs the script on pool threads.
        _server.Script = r => (dead, r.Channel, r.Method) switch
        {
            ("login answer without a token", "login", _) => new ServerReply { Body = "[{\"m\":1,\"A\":\"" + _server.GameUrl + "\",\"T\":\"\"}]" },
            ("session answer without an id", "game", "10") => new ServerReply { Body = "[{\"m\":10,\"Sid\":\"\"}]" },
            ("maintenance", "login", _) => new ServerReply { ServerStatus = "105" },
            ("expired session, then the re-login fails", "login", _) => Interlocked.Increment(ref logins) == 1 ? null : new ServerReply { HttpStatus = 500 },
            ("expired session, then the re-login fails", "game", "54") => new ServerReply { ServerStatus = "529" },
            _ => null,
        };
        var manager = Manager(excludedSessionMethods: dead.StartsWith("excluded", StringComparison.Ordinal) ? [54] : null);
        var calls = new List<(IResponse? Response, ResponseInfo Info)>();

        manager.Send<ClearLevelsResponseDto>(new ClearLevelsRequestDto(), (r, i) => calls.Add((r, i)));
        PumpUntil(manager.ProcessMessage, () => calls.Count > 0, "the handler was called");
        // The second request falls within the maintenance minute. Its handler still gets -1, yet
        // the server has seen only the first login.
        if (dead == "maintenance")
        {
            manager.Send<ClearLevelsResponseDto>(new ClearLevelsRequestDto(), (r, i) => calls.Add((r, i)));
            PumpUntil(manager.ProcessMessage, () => calls.Count > 1, "the handler of a request in the maintenance minute was called");
            Assert.Single(_server.Requests);
        }

        Assert.All(calls, c => Assert.Equal((null, status, false), (c.Response, c.Info.StatusCode, c.Info.IsSuccess)));
        Assert.Equal(dead == "maintenance" ? 2 : 1, calls.Count);
        // Only the expired case gets as far as sending the game request, and it is sent once
        // because the new login fails.
        Assert.Equal(dead.StartsWith("expired", StringComparison.Ordinal) ? 1 : 0, Game("54").Count());
    }

    /// <summary>
    /// The attempt count of a waiting resend must not leak into another request. The first 54 gets
    /// 530 and waits, 104 goes out meanwhile with retry 0, and only the second 54 carries retry 1.
    /// </summary>
    [Fact]
    public void A_pool_send_during_the_workers_resend_wait_is_no_resend_and_the_resend_is_marked()
    {
        var sends = 0;
        _server.Script = r => r.Method == "54" && Interlocked.Increment(ref sends) == 1 ? new ServerReply { ServerStatus = "530" } : null;
        // A full second leaves room for the pool request to reach the server before the resend
        // does.
        var manager = Manager(Options(retryInterval: 1000));
        var done = new List<ResponseInfo>();

        manager.Send<ClearLevelsResponseDto>(new ClearLevelsRequestDto(), (_, i) => done.Add(i));
        PumpUntil(manager.ProcessMessage, () => Game("54").Any(), "the first send reached the server");
        manager.SendAsync<LevelInfoResponseDto>(new LevelInfoRequestDto { Id = 2 }, (_, _) => { });
        PumpUntil(manager.ProcessMessage, () => done.Count > 0, "the resend was answered");

        var order = _server.Requests.Where(r => r.Channel == "game" && r.Method != "10").Select(r => (r.Method, r.Retry)).ToList();
        Assert.Equal([("54", "0"), ("104", "0"), ("54", "1")], order);
        var resent = Game("54").ToList();
        // A resend is a new message with its own id, so the server can tell it from the first only
        // by the retry header.
        Assert.NotEqual(resent[0].MessageId, resent[1].MessageId);
        Assert.True(done[0].IsSuccess);
    }

    [Fact]
    public void A_statistics_server_that_never_answers_fails_the_batch_once_the_bound_passed_and_the_next_batch_goes_out()
    {
        var batches = 0;
        _server.Script = r => r.Channel == "stats" && Interlocked.Increment(ref batches) == 1 ? new ServerReply { NeverAnswer = true } : null;
        var manager = Manager(Options(timeout: 500));
        var results = new List<(StatisticsResponseModel? Model, ResponseInfo Info)>();
        // The clock also covers the login and the session, so the elapsed time is fit for a lower
        // limit only.
        var clock = Stopwatch.StartNew();

        manager.SendAsync(new RawBiRequestModel([new KeyValuePair(1, "a")]), (m, i) => results.Add((m, i)));
        PumpUntil(manager.ProcessMessage, () => results.Count > 0, "the first batch failed");
        var waited = clock.Elapsed;
        manager.SendAsync(new RawBiRequestModel([new KeyValuePair(1, "b")]), (m, i) => results.Add((m, i)));
        PumpUntil(manager.ProcessMessage, () => results.Count > 1, "the second batch was answered");

        // The limit is 50 ms below the 500 ms timeout, so small timer differences do not fail the
        // test.
        Assert.True(waited >= TimeSpan.FromMilliseconds(450), "the failure waited for the bound");
        Assert.Equal((404, false), (results[0].Info.StatusCode, results[0].Info.IsSuccess));
        Assert.Equal((200, true), (results[1].Info.StatusCode, results[1].Info.IsSuccess));
        // Two batches make two requests, so the batch that timed out was not sent again.
        Assert.Equal(2, _server.Requests.Count(r => r.Channel == "stats"));
    }

    [Fact]
    public void An_answer_past_the_size_bound_fails_once_with_no_re_login()
    {
        // The padding alone is 65536 characters against a limit of 16384 bytes, so the answer
        // breaks the bound although it is otherwise well formed.
        _server.Script = r => r.Method == "54" ? new ServerReply { Body = "[{\"m\":54,\"pad\":\"" + new string('x', 64 * 1024) + "\"}]" } : null;
        var manager = Manager(Options() with { MaxResponseBytes = 16 * 1024 });
        ResponseInfo? info = null;

        manager.Send<ClearLevelsResponseDto>(new ClearLevelsRequestDto(), (_, i) => info = i);
        PumpUntil(manager.ProcessMessage, () => info != null, "the handler was called");

        Assert.Equal((0, false), (info!.StatusCode, info.IsSuccess));
        // Status 0 calls for no further action, so there is no second login, session or game
        // request.
        Assert.Equal(["login 1", "game 10", "game 54"], _server.Requests.Select(r => r.Channel + " " + r.Method));
    }
}
