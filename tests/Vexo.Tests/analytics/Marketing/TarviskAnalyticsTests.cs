/*
 * Checks which marketing batches reach the server for a given sequence of launch, login and
 * session dates, and what is remembered between launches. Launch builds the component, Login and
 * SessionData deliver the two inputs that sending waits for, AwaitAnswers pumps the network
 * client, and Batches with Events turn the received requests into short strings to compare. The
 * client is static, so Launch and Dispose reset it. Preferences belong to the host's folder, which
 * Restart reuses, so session and minute counters carry over.
 */
using System.Diagnostics;
using System.Text.Json;
using Tarvisk.Core.Types;
using Tarvisk.NetworkClient;
using Tarvisk.Statistics.Models;
using Vexo.Analytics.Marketing;
using Vexo.Core;
using Vexo.Engine;
using Vexo.Engine.Device;
using Vexo.Engine.Hosting;
using Vexo.Engine.Scene;
using Vexo.Net.Messages;
using Vexo.Net.Push;
using Vexo.Net.Service;
using Vexo.Tests.Net;

namespace Vexo.Tests.Analytics.Marketing;

/// <summary>The marketing client on the real network client, sending to a statistics server on the loopback address.</summary>
public sealed class TarviskAnalyticsTests : IDisposable
{
    /// <summary>
    /// SessionData adds its offset to this base, so tests state a visit as seconds after
    /// registration.
    /// </summary>
    private const int RegDate = 1_700_000_000;
    private const int Day = 86400;

    /// <summary>
    /// The random name gives each test its own folder, so counters stored by one test cannot reach
    /// another.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vexo-tarvisk-" + Guid.NewGuid().ToString("N"));
    private readonly LoopbackServer _server = new();
    private readonly NetworkManager _manager;
    private readonly LogCapture _log = new();
    private HeadlessHost _host;
    private bool _reachable = true;

    public TarviskAnalyticsTests()
    {
        _host = NewHost();
        _manager = NetworkManagerBuilder.Build([_server.LoginUrl], new MessageSerializer(), new StatisticsSerializer(), 3,
            AuthType.Guest, "2.1.0", NetworkService.NonRepeatableMethods, [], false, "install-mkt", LoopbackServer.Secrets(),
            new NetworkClientOptions { Timeout = 5000, RetryInterval = 50 });
        _manager.StartNetworkThread();
    }

    public void Dispose()
    {
        // The folder is deleted last, after the host that uses it has been disposed.
        _log.Dispose();
        TarviskAnalytics.Reset();
        _host.Dispose();
        _server.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Reads the static client on each use, so after Restart it gives the new core; it is null
    /// until Launch has run.
    /// </summary>
    private static TarviskAnalyticsCore Core => TarviskAnalytics.Core!;

    private HeadlessHost NewHost() => new(new HeadlessHostOptions { PersistentDataPath = _folder });

    /// <summary>A launch: the scene creates the component after the start-up command handed over the client.</summary>
    private void Launch()
    {
        // Drops the previous launch's static client, so that Restart gets a new core instead of
        // the old one.
        TarviskAnalytics.Reset();
        TarviskAnalytics.Init(_manager);
        var holder = new SceneObject(TarviskAnalytics.ObjectName);
        // The object stays inactive while the fields are set, so the component starts with its
        // AppId, Net and reachability check in place.
        holder.SetActive(false);
        var component = holder.AddComponent<TarviskAnalytics>();
        component.AppId = 7;
        component.Net = MarketingNet.FbNet;
        component.IsReachable = () => _reachable;
        holder.SetActive(true);
    }

    private void Restart()
    {
        // The old host is closed before a new one opens on the same folder, which is how the
        // second launch finds the first one's preferences.
        _host.Dispose();
        _host = NewHost();
        Launch();
    }

    /// <summary>
    /// An offset of 60 or exactly Day still counts as the registration day; Day + 1 does not.
    /// </summary>
    private static void SessionData(int visitSecondsAfterRegistration) => Core.OnGetNewSession(new SessionDataResponseDto
    {
        AccountId = "acc-9",
        RegistrationDate = RegDate,
        LastVisitDate = RegDate + visitSecondsAfterRegistration,
    }, new ResponseInfo(200, true));

    private static void Login(string? advertisingId = null) => TarviskAnalytics.TrackLogin(new User(), "en", advertisingId);

    private List<ServerRequest> Batches() => _server.Requests.Where(r => r.Channel == "stats").ToList();

    /// <summary>Pumps the client's main-thread queue until no batch is on its way; the server runs on real threads.</summary>
    private void AwaitAnswers()
    {
        var clock = Stopwatch.StartNew();
        // IsSending can only clear once ProcessMessage has handled the answer on this thread. A
        // follow-up batch started by that answer keeps the loop going, and with nothing in flight
        // it returns at once.
        while (Core.IsSending)
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(15), "the batch was answered within 15 s");
            _manager.ProcessMessage();
            Thread.Yield();
        }
    }

    /// <summary>The message types and reasons of one batch, as "2" for a sign-in and "4:18" for an update.</summary>
    private static List<string> Events(ServerRequest batch)
    {
        // Each entry's Value is itself JSON text and is parsed a second time: Key 4 with Value
        // {"r":18} gives "4:18". ToList must run before the method returns, because a lazy query
        // would read the document after its disposal.
        using var body = JsonDocument.Parse(batch.Text);
        return body.RootElement.GetProperty("Events").EnumerateArray().Select(pair =>
        {
            var (type, value) = Pair(pair);
            using var record = JsonDocument.Parse(value);
            return type == 4 ? $"4:{record.RootElement.GetProperty("r").GetInt32()}" : type.ToString();
        }).ToList();
    }

    private static (int Type, string Value) Pair(JsonElement pair) =>
        (pair.GetProperty("Key").GetInt32(), pair.GetProperty("Value").GetString()!);

    [Fact]
    public void FirstLaunch_CountsSessionOne_AndSendsOnlyTheSignInAsMethod201()
    {
        Launch();
        Login();
        SessionData(60);
        AwaitAnswers();

        Assert.Equal(1, Preferences.GetInt(TarviskAnalyticsCore.SessionNumKey));
        var batch = Assert.Single(Batches());
        Assert.Equal("201", batch.Method);
        Assert.Equal(["2"], Events(batch));
        Assert.Empty(Core.Queue);
    }

    /// <summary>
    /// The two visits sit on either side of the limit: 86400 seconds after registration still
    /// yields update 18, one second more yields only the sign-in.
    /// </summary>
    [Theory]
    [InlineData(Day, true, "2,4:18")]
    [InlineData(Day, false, "2,4:18")]
    [InlineData(Day + 1, true, "2")]
    [InlineData(Day + 1, false, "2")]
    public void SecondLaunch_SignsInOnTheRegistrationDayOnly_WhicheverOfDatesAndLoginComesFirst(int visit, bool datesFirst,
        string expected)
    {
        Launch();
        Restart();
        if (datesFirst)
        {
            SessionData(visit);
            Login();
        }
        else
        {
            Login();
            SessionData(visit);
        }

        AwaitAnswers();

        Assert.Equal(2, Core.SessionNum);
        // Flattening the batches makes the check independent of whether the update shared a batch
        // with the sign-in or followed it.
        Assert.Equal(expected.Split(','), Batches().SelectMany(Events));
    }

    [Fact]
    public void ThirdLaunch_TracksThreeSessions_WhateverTheDay()
    {
        Launch();
        Restart();
        Restart();
        // Thirty days is far past the registration day, so update 21 must depend on the session
        // count alone.
        SessionData(30 * Day);
        Login();
        AwaitAnswers();

        Assert.Equal(["2", "4:21"], Batches().SelectMany(Events));
    }

    [Fact]
    public void RegistrationDayOnlyEvent_WaitsForTheDates_AndIsDroppedOnALaterDay()
    {
        Launch();
        Login();
        // Both events are tracked before the dates are known. SessionData then places the visit
        // two days after registration, which drops this one and lets the wizard event through as
        // "4:5".
        TarviskAnalytics.TrackEvent(MarketingUserUpdateReason.ReachedLevel5OnRegDay, onlyRegDate: true);
        TarviskAnalytics.TrackEvent(MarketingUserUpdateReason.BasicWizardCompleted, onlyRegDate: false);
        SessionData(2 * Day);
        AwaitAnswers();

        Assert.Equal(["2", "4:5"], Batches().SelectMany(Events));
    }

    [Fact]
    public void MinutesOnTheRegistrationDay_TrackFiveAndTen_ThenTheRoutineStops()
    {
        // With no network the events stay in Core.Queue, where the test can read their reasons.
        _reachable = false;
        Launch();
        Login();
        SessionData(60);

        _host.Step(5 * 60, 1f);
        Assert.Equal(5, Preferences.GetInt(TarviskAnalyticsCore.CountMinutesInGameKey));
        // Fifteen minutes have passed in total after this step, yet the counter stops at 10.
        _host.Step(10 * 60, 1f);

        Assert.Equal(10, Preferences.GetInt(TarviskAnalyticsCore.CountMinutesInGameKey));
        Assert.Equal([MarketingUserUpdateReason.FiveMinsOnRegDay, MarketingUserUpdateReason.TenMinsOnRegDay],
            Core.Queue.OfType<MarketingUserUpdatedDto>().Select(e => e.Reason));
        Assert.True(_log.Contains(LogLevel.Warning, "tarvisk analytics: no inet"));
    }

    [Fact]
    public void SessionDataOfAnEarlierDay_SetsTheMinutesToTen_SoNoLaterLaunchCounts()
    {
        Launch();
        Login();
        SessionData(3 * Day);
        Restart();
        Login();
        _host.Step(11 * 60, 1f);

        // A count started from 0 would also read 10 after eleven minutes, so the missing
        // five-minute event is checked as well.
        Assert.Equal(10, Preferences.GetInt(TarviskAnalyticsCore.CountMinutesInGameKey));
        Assert.DoesNotContain(Core.Queue.OfType<MarketingUserUpdatedDto>(), e => e.Reason == MarketingUserUpdateReason.FiveMinsOnRegDay);
    }

    [Fact]
    public void NothingIsSent_BeforeBothTheDatesAndTheLogin()
    {
        Launch();
        TarviskAnalytics.TrackEvent(MarketingUserUpdateReason.BasicWizardCompleted, onlyRegDate: false);
        // One tracked event gives both warnings, since the dates and the login are both missing.
        Assert.Equal(["tarvisk analytics: no dates info", "tarvisk analytics: player should log in "], _log.Messages(LogLevel.Warning));

        SessionData(60);
        // Skip(2) passes over the two warnings already checked, so this one must come from
        // SessionData.
        Assert.Contains("tarvisk analytics: player should log in ", _log.Messages(LogLevel.Warning).Skip(2));
        Assert.Empty(Batches());
        Assert.False(Core.IsSending);
    }

    [Theory]
    [InlineData(RuntimePlatform.Android, "AID=ABCD")]
    [InlineData(RuntimePlatform.Linux, "IFA=ABCD")]
    public void AdvertisingId_LosesItsDashes_IsUpperCased_AndNamedForThePlatform(RuntimePlatform platform, string urlParams)
    {
        Launch();
        Core.Platform = platform;
        SessionData(60);
        Login("ab-cd");
        AwaitAnswers();

        // The sign-in is the first event of the only batch, and its Value needs its own parse
        // before the fields can be read.
        using var body = JsonDocument.Parse(Batches().Single().Text);
        using var signIn = JsonDocument.Parse(Pair(body.RootElement.GetProperty("Events")[0]).Value);
        Assert.Equal(urlParams, signIn.RootElement.GetProperty("l").GetString());
        var user = signIn.RootElement.GetProperty("u");
        Assert.Equal("ABCD", user.GetProperty("ci").GetProperty("a").GetString());
        // The account id comes from the session data, as User.Uid is null; 7 is the AppId set in
        // Launch.
        Assert.Equal(("acc-9", 7, MarketingNet.FbNet, 0), (user.GetProperty("u").GetString(), user.GetProperty("a").GetInt32(),
            user.GetProperty("n").GetInt32(), user.GetProperty("ci").GetProperty("i").GetInt32()));
    }

    [Theory]
    [InlineData(200, "2|4:5")]
    [InlineData(500, "2|2,4:5")]
    public void EventsQueuedInFlight_GoInTheNextBatch_AndAFailedBatchIsSentAgainWithThem(int firstStatus, string batches)
    {
        // The script runs on server threads, hence the interlocked counter. Only the first stats
        // request gets firstStatus; requests on other channels are not counted.
        var answered = 0;
        _server.Script = r => r.Channel == "stats" && Interlocked.Increment(ref answered) == 1 ? new ServerReply { HttpStatus = firstStatus } : null;
        Launch();
        SessionData(60);
        Login();
        TarviskAnalytics.TrackEvent(MarketingUserUpdateReason.BasicWizardCompleted, onlyRegDate: false);
        AwaitAnswers();
        if (firstStatus != 200)
        {
            // Nothing retries by itself: the next event, or the network coming back, sends again.
            _reachable = false;
            // The client has to notice the network going away before its return can trigger a
            // send, so time is stepped in both states.
            _host.Step(11, 1f);
            _reachable = true;
            _host.Step(11, 1f);
            AwaitAnswers();
        }

        // A bar separates batches and a comma separates events: "2|2,4:5" means the failed sign-in
        // was sent again together with the queued update.
        Assert.Equal(batches.Split('|'), Batches().Select(b => string.Join(",", Events(b))));
        Assert.Empty(Core.Queue);
    }

    [Fact]
    public void CallsBeforeTheClientStarted_AreDropped_AndAComponentWithoutTheNetworkClientSaysSo()
    {
        TarviskAnalytics.Reset();
        Login();
        Assert.Contains("tarvisk analytics: sdk not started", _log.Messages(LogLevel.Error));

        // Init was not called after Reset, so this component finds no network client, logs the
        // error and leaves the session uncounted.
        new SceneObject(TarviskAnalytics.ObjectName).AddComponent<TarviskAnalytics>();

        Assert.Contains("tarvisk analytics: sdk not INITIALIZED", _log.Messages(LogLevel.Error));
        Assert.False(Preferences.HasKey(TarviskAnalyticsCore.SessionNumKey));
    }

    private sealed class User : ITarviskAnalyticsUser
    {
        public string? Uid => null;
        public string? SocialId => "s-1";
        public int Level => 4;
    }
}
