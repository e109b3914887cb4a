/*
 * Checks the login state machine: authenticate, pass on the server addresses, open a session, and
 * leave the right status in the client info. LoginFlow runs against a scripted authentication and
 * a scripted session channel that count their calls, and it hands its answers to the _queued list.
 * The status left by one call decides where the next one starts, so several tests call Login or
 * LoginStatistics twice and compare the counts. Time comes from the _now field, which lets the
 * maintenance minute pass without waiting.
 */
using Tarvisk.Core.Types;
using Tarvisk.NetworkClient;
using Vexo.Net.Messages;
using Vexo.Net.Push;
using Vexo.Tests.Net.Client;
using KeyValuePair = Tarvisk.Core.Types.KeyValuePair;

namespace Vexo.Tests.Net.Login;

public class LoginFlowTests
{
    private sealed class FakeAuth : IAuthProxy
    {
        public Func<AuthModel> Answer { get; set; } = () => Token("tok-secret");

        public int Calls { get; private set; }

        public AuthModel Authentication(ClientInfoModel clientInfo)
        {
            Calls++;
            return Answer();
        }
    }

    private sealed class FakeSession : ISessionChannel
    {
        public Func<SessionResponseModel> Answer { get; set; } = () => new SessionResponseModel { Method = 10, SessionId = "sid-secret", ClientInfo = new ResponseInfo(1, true) };

        public int Calls { get; private set; }

        public List<string> Urls { get; } = new();

        public SessionResponseModel OpenSession(ClientInfoModel clientInfo)
        {
            Calls++;
            return Answer();
        }

        public void SetBaseUrl(string url)
        {
            // Validation comes before the record, so an address it throws on never appears in
            // Urls.
            new NetworkHelper().ValidateUrl(url);
            Urls.Add(url);
        }
    }

    private readonly FakeAuth _auth = new();
    private readonly FakeSession _session = new();
    private readonly LogDispatcher _logger = new(true);
    private readonly List<string> _statsUrls = new();
    private readonly List<QueueResponseModel> _queued = new();
    private readonly LoginFlow _flow;
    private readonly ClientInfoModel _info;
    private DateTime _now = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// Throws if it is called, so any test that passes it through Login also proves that the flow
    /// leaves the caller's handler alone and reports through its return value.
    /// </summary>
    private readonly Action<IResponse?, ResponseInfo> _handler = (_, _) => throw new InvalidOperationException("the flow never calls the handler");

    public LoginFlowTests()
    {
        // The lambda reads the field at each call, so changing _now later moves the client's
        // clock.
        _info = new ClientInfoModel("3", "1.0", "install", AuthType.Guest, utcNow: () => _now);
        _flow = new LoginFlow(_auth, _session, _logger, _statsUrls.Add);
    }

    private static AuthModel Token(string token, bool maintenance = false)
        => new() { ResponseMethod = 1, AuthToken = token, GameServerUrl = "https://game.test/", StatsServerUrl = "https://stats.test/", IsMaintenanceMode = maintenance, ClientInfo = new ResponseInfo(1, true) };

    /// <summary>
    /// The returned info is the outcome for the waiting request, while the answers of the login
    /// exchanges themselves go to _queued.
    /// </summary>
    private ResponseInfo Login() => _flow.Login(new QueueRequestModel(new ProfileRequestDto(), null, _handler, false), _info, _queued.Add);

    private void LoginStatistics() => _flow.LoginStatistics(new RawBiRequestModel(new List<KeyValuePair>()), _info, _queued.Add);

    /// <summary>
    /// Events are held by the dispatcher until they are pumped, so subscribing after the login
    /// still catches them. Pumping Capacity times drains a full log even if one call delivers a
    /// single event. Call it once per test, as the events are used up.
    /// </summary>
    private List<string> Lines()
    {
        var lines = new List<string>();
        _logger.OnLog += (_, e) => lines.Add(e.LogEvent.Type + " " + e.LogEvent.Source);
        for (var i = 0; i < LogDispatcher.Capacity; i++)
        {
            _logger.DispatchMessages();
        }

        return lines;
    }

    [Fact]
    public void A_login_stores_the_credentials_passes_the_addresses_and_logs_no_secret()
    {
        Login();

        Assert.Equal(ClientStatus.Logged, _info.CurrentClientStatus);
        Assert.Equal(("tok-secret", "sid-secret"), (_info.AuthToken, _info.SessionId));
        Assert.Equal(["https://game.test/"], _session.Urls);
        Assert.Equal(["https://stats.test/"], _statsUrls);
        Assert.Equal([1, 10], _queued.Select(b => b.MainMethod));
        // A null callback keeps the login answers from being taken for the answer to the request
        // that caused the login.
        Assert.All(_queued, b => Assert.Null(b.Callback));
        var lines = Lines();
        Assert.Contains("Info Sending authentication...", lines);
        Assert.Contains("Info [Opening session [Game]...]", lines);
        // Both scripted credentials contain the word secret, so one search covers the token and
        // the session id.
        Assert.DoesNotContain(lines, l => l.Contains("secret", StringComparison.Ordinal));
    }

    [Fact]
    public void A_logged_client_does_not_log_in_again()
    {
        Login();
        Login();

        Assert.Equal((1, 1), (_auth.Calls, _session.Calls));
    }

    [Fact]
    public void A_failed_authentication_is_the_requests_outcome_and_opens_no_session()
    {
        // Status 0 must come back unchanged as the request's outcome, with no session attempted.
        _auth.Answer = () => new AuthModel { ResponseMethod = 1, ClientInfo = new ResponseInfo(0, false) };

        var outcome = Login();

        Assert.Equal(ClientStatus.NonAuthenticated, _info.CurrentClientStatus);
        Assert.Equal(0, _session.Calls);
        Assert.Equal((0, false), (outcome.StatusCode, outcome.IsSuccess));
        Assert.Null(Assert.Single(_queued).Callback);
        Assert.Contains("Info Error: failed to connect to login server", Lines());
    }

    /// <summary>
    /// A failed exchange passes on its own status, 404. An exchange that succeeded but brought no
    /// id has no failure status to pass on, so the outcome becomes -1 instead of its misleading 1.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_session_without_an_id_sends_the_next_game_request_back_to_authentication(bool exchangeFailed)
    {
        _session.Answer = () => new SessionResponseModel { Method = 10, ClientInfo = exchangeFailed ? new ResponseInfo(404, false) : new ResponseInfo(1, true) };

        var outcome = Login();

        Assert.Equal(ClientStatus.NonAuthenticated, _info.CurrentClientStatus);
        Assert.Equal((exchangeFailed ? 404 : -1, false), (outcome.StatusCode, outcome.IsSuccess));
        Login();
        // The second call goes back to authentication, since the token that led to no session is
        // not used again.
        Assert.Equal(2, _auth.Calls);
    }

    /// <summary>
    /// The rows cover free text, a missing scheme and two schemes that are not http. Each must fail
    /// the login although the authentication itself succeeded.
    /// </summary>
    [Theory]
    [InlineData("not an address")]
    [InlineData("game.test/api")]
    [InlineData("ftp://game.test/api")]
    [InlineData("file:///etc/")]
    public void A_login_answer_naming_an_unusable_game_server_fails_the_login(string address)
    {
        using var log = new Vexo.Core.LogCapture();
        _auth.Answer = () =>
        {
            var auth = Token("tok");
            auth.GameServerUrl = address;
            return auth;
        };

        var outcome = Login();

        Assert.Equal(ClientStatus.NonAuthenticated, _info.CurrentClientStatus);
        // The token must not remain after the failure, or the client would hold credentials
        // without a usable server.
        Assert.Equal(string.Empty, _info.AuthToken);
        Assert.Equal(0, _session.Calls);
        Assert.Equal((-1, false), (outcome.StatusCode, outcome.IsSuccess));
        Assert.True(log.Contains(Vexo.Core.LogLevel.Error, "unusable game server address"));
    }

    [Fact]
    public void Maintenance_drops_requests_for_a_minute_then_authenticates_again()
    {
        _auth.Answer = () => Token("tok", maintenance: true);

        Login();
        Assert.Equal(ClientStatus.MaintenanceMode, _info.CurrentClientStatus);
        // At 59 seconds the request is dropped without a call to the login server. Two more
        // seconds make 61, which is past the minute, so the next Login authenticates again.
        _now = _now.AddSeconds(59);
        Login();
        Assert.Equal(1, _auth.Calls);

        _now = _now.AddSeconds(2);
        _auth.Answer = () => Token("tok");
        Login();

        Assert.Equal((2, ClientStatus.Logged), (_auth.Calls, _info.CurrentClientStatus));
        var lines = Lines();
        Assert.Contains("Info Enter into maintenance mode", lines);
        Assert.Contains("Info Maintenance ProfileRequestDto status MaintenanceMode", lines);
        Assert.Contains("Info Maintenance > ProfileRequestDto status MaintenanceMode", lines);
    }

    [Fact]
    public void Without_an_install_id_no_session_is_opened()
    {
        // Authentication still succeeds, so the client stops at NonAuthorized: it has a token but
        // cannot open a session. Both the game path and the statistics path must log the reason.
        _info.InstallId = string.Empty;
        using var log = new Vexo.Core.LogCapture();

        Login();
        LoginStatistics();

        Assert.Equal(0, _session.Calls);
        Assert.Equal(ClientStatus.NonAuthorized, _info.CurrentClientStatus);
        Assert.True(log.Contains(Vexo.Core.LogLevel.Error, "Install id is empty for method ProfileRequestDto [104] "));
        Assert.True(log.Contains(Vexo.Core.LogLevel.Error, "Install id is empty for method RawBiRequestModel [200] "));
    }

    /// <summary>
    /// Unlike the game path, a refused statistics session leaves the client at NonAuthorized with
    /// its token kept. The second call therefore only opens a session, giving one authentication
    /// and two session calls.
    /// </summary>
    [Fact]
    public void A_refused_statistics_session_is_retried_with_the_same_token()
    {
        _session.Answer = () => new SessionResponseModel { Method = 10, ClientInfo = new ResponseInfo(404, false) };

        LoginStatistics();
        Assert.Equal(ClientStatus.NonAuthorized, _info.CurrentClientStatus);
        _session.Answer = () => new SessionResponseModel { Method = 10, SessionId = "sid", ClientInfo = new ResponseInfo(1, true) };
        LoginStatistics();

        Assert.Equal((1, 2, ClientStatus.Logged), (_auth.Calls, _session.Calls, _info.CurrentClientStatus));
        Assert.All(_queued, b => Assert.Null(b.Callback));
        Assert.Contains("Info Opening session [Stat]...", Lines());
    }

    [Fact]
    public void Statistics_do_nothing_in_maintenance()
    {
        // The status is set directly, so the zero counts show that the statistics path checks for
        // maintenance before it contacts anyone.
        _info.SetStatus(ClientStatus.MaintenanceMode);

        LoginStatistics();

        Assert.Equal((0, 0), (_auth.Calls, _session.Calls));
    }
}
