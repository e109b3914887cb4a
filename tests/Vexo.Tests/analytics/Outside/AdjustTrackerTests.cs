using Vexo.Analytics.Outside;
using Vexo.Analytics.Sdk;
using Vexo.Core;
using Vexo.Engine.Hosting;
using Vexo.Engine.Scene;
using Vexo.Tests.Analytics.Sdk;

namespace Vexo.Tests.Analytics.Outside;

public sealed class AdjustTrackerTests : IDisposable
{
    private const string Token = "r2k9fq";

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vexo-adjust-" + Guid.NewGuid().ToString("N"));
    private HeadlessHost _host;
    private RecordingAttributionSdk _sdk = new();
    private bool _reachable = true;

    public AdjustTrackerTests()
    {
        _host = NewHost();
    }

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

#if DEBUG
    private const AttributionEnvironment BuildEnvironment = AttributionEnvironment.Sandbox;
#else
    private const AttributionEnvironment BuildEnvironment = AttributionEnvironment.Production;
#endif

    private HeadlessHost NewHost() => new(new HeadlessHostOptions { PersistentDataPath = _folder });

    private AdjustTracker CreateTracker(Action<AdjustTracker>? setUp = null)
    {
        var holder = new SceneObject("Analytics");
        holder.SetActive(false);
        var tracker = holder.AddComponent<AdjustTracker>();
        tracker.Sdk = _sdk;
        tracker.IsReachable = () => _reachable;
        setUp?.Invoke(tracker);
        holder.SetActive(true);
        return tracker;
    }

    private void Restart()
    {
        _host.Dispose();
        _host = NewHost();
        _sdk = new RecordingAttributionSdk();
        CreateTracker();
    }

    [Fact]
    public void OnceOnlyEvent_IsSentOnce_AlsoAfterARestart()
    {
        CreateTracker();
        AdjustTracker.TrackEvent(Token, isOnce: true, new Dictionary<string, string> { ["id"] = "acc-1" });
        AdjustTracker.TrackEvent(Token, isOnce: true);

        var sent = Assert.Single(_sdk.Tracked);
        Assert.Equal([new KeyValuePair<string, string>("id", "acc-1")], sent.PartnerParameters);

        Restart();
        AdjustTracker.TrackEvent(Token, isOnce: true);
        Assert.Empty(_sdk.Tracked);
    }

    [Fact]
    public void RepeatedEvent_IsSentEveryTime_AndStillStoresItsFlag()
    {
        CreateTracker();

        AdjustTracker.TrackEvent(Token, isOnce: false);
        AdjustTracker.TrackEvent(Token, isOnce: false);

        Assert.Equal(2, _sdk.Tracked.Count);
        Assert.Equal(1, Vexo.Engine.Preferences.GetInt(Token));
    }

    [Fact]
    public void EventsBeforeTheTrackerExists_AreDroppedSilently()
    {
        using var log = new LogCapture();

        AdjustTracker.TrackEvent(Token, isOnce: true);

        Assert.Empty(log.Entries);
        Assert.False(Vexo.Engine.Preferences.HasKey(Token));
    }

    [Fact]
    public void Offline_SwitchesTheSdkToOfflineMode_AndStillTracks()
    {
        CreateTracker();
        _reachable = false;

        AdjustTracker.TrackEvent(Token, isOnce: false);

        Assert.Equal(["Start", "SetOfflineMode True", "TrackEvent " + Token], _sdk.Calls);
    }

    [Fact]
    public void Start_BuildsTheConfigurationFromTheComponent_AndASecondTrackerStaysInert()
    {
        using var log = new LogCapture();
        var first = CreateTracker(t => t.AppAndroidToken = "appTok1");
        var firstSdk = _sdk;
        _sdk = new RecordingAttributionSdk();
        CreateTracker();

        var config = firstSdk.Config!;
        Assert.Equal(("appTok1", BuildEnvironment, false, AttributionLogLevel.Info, false, false, true),
            (config.AppToken, config.Environment, config.AllowSuppressLogLevel, config.LogLevel, config.SendInBackground,
                config.EventBuffering, config.LaunchDeferredDeeplink));
        Assert.Empty(_sdk.Calls);
        Assert.True(first.SceneObject.SurvivesSceneChange);
        Assert.DoesNotContain(log.Entries, e => e.Message.Contains("appTok1"));
    }

    [Fact]
    public void PauseAndResume_AreRelayedToAStartedSdk()
    {
        CreateTracker();

        _host.SetPaused(true);
        _host.SetPaused(false);

        Assert.Equal(["Start", "Pause", "Resume"], _sdk.Calls);
    }

    [Fact]
    public void CrashReport_StartsWithTheKeyAndTheDeviceId_OnlyWhenItHasAKey()
    {
        var crash = new RecordingCrashReportSdk();
        foreach (var key in new[] { "", "5b0e3c2a-7a61-4c1e-9f0d-2d8e6b1a9c33" })
        {
            var holder = new SceneObject("Crash");
            holder.SetActive(false);
            var component = holder.AddComponent<FaultlineSceneBehaviour>();
            component.AppKey = key;
            component.Sdk = crash;
            holder.SetActive(true);
        }

        Assert.Equal([$"Initialize 5b0e3c2a-7a61-4c1e-9f0d-2d8e6b1a9c33 {Vexo.Engine.Application.DeviceUniqueIdentifier}"], crash.Calls);
    }

    [Fact]
    public void FirstScene_MakesTheSdkObjectsWithTheirSettings_AndTheMarketingClientOnTarviskBo()
    {
        var settings = AppSettings.Parse("""
            {"AdjustTracker.AppAndroidToken": "appTok9", "FaultlineSceneBehaviour.AppKey": "crash-key",
             "AdjustEventName.Deposit.Android": "dep123", "TarviskAnalytics.AppId": 12, "TarviskAnalytics.Net": 10}
            """, _ => null);
        try
        {
            var sdks = OutsideAnalyticsScene.CreateSdkObject(settings);
            var marketing = OutsideAnalyticsScene.CreateMarketingObject(settings);

            Assert.Equal("appTok9", sdks.GetComponent<AdjustTracker>()!.AppAndroidToken);
            Assert.Equal("crash-key", sdks.GetComponent<FaultlineSceneBehaviour>()!.AppKey);
            Assert.Same(settings, sdks.GetComponent<DevToDevAnalytics>()!.Settings);
            Assert.Equal("dep123", AdjustEventName.Deposit.Hash);
            Assert.Null(AdjustEventName.Registration.Hash);
            var client = marketing.GetComponent<Vexo.Analytics.Marketing.TarviskAnalytics>()!;
            Assert.Equal(("TarviskBo", 12, 10), (marketing.Name, client.AppId, client.Net));
        }
        finally
        {
            AdjustEventName.Configure(AppSettings.Empty);
            Vexo.Analytics.Marketing.TarviskAnalytics.Reset();
        }
    }
}
