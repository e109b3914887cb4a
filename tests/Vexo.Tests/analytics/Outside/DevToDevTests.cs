using Vexo.Analytics.Outside;
using Vexo.Analytics.Sdk;
using Vexo.Analytics.Service;
using Vexo.Content.Notifications;
using Vexo.Core;
using Vexo.Engine;
using Vexo.Engine.Hosting;
using Vexo.Engine.Scene;
using Vexo.Tests.Analytics.Sdk;

namespace Vexo.Tests.Analytics.Outside;

public sealed class DevToDevTests : IDisposable
{
    private const string Key = "6f1c1f7e-5a8e-4d61-9d37-0a5c2a9b1e42";
    private const string Secret = "Q2xhc3NpZmllZFNlY3JldEtleTAxMjM0";

    private readonly HeadlessHost _host = new();
    private readonly RecordingProductAnalyticsSdk _sdk = new();
    private readonly LogCapture _log = new();

    public DevToDevTests()
    {
        DevToDevWrapper.Reset();
        DevToDevWrapper.Sdk = _sdk;
    }

    public void Dispose()
    {
        _log.Dispose();
        DevToDevWrapper.Reset();
        LocalNotificationsWrapper.Reset();
        _host.Dispose();
    }

#if DEBUG
    private const bool BuildIsDebug = true;
#else
    private const bool BuildIsDebug = false;
#endif

    private static string Pairs(AnalyticParams p) => string.Join(",", p.Select(x => $"{x.Key}={x.Value}"));

    private DevToDevAnalytics Start(string? key, string? secret)
    {
        var settings = AppSettings.Parse(null, name => name == AppSettings.EnvironmentName("DevToDevAnalytics.AndroidKey") ? key
            : name == AppSettings.EnvironmentName("DevToDevAnalytics.AndroidSecret") ? secret : null);
        var component = new SceneObject("Analytics").AddComponent<DevToDevAnalytics>();
        component.Settings = settings;
        component.FirebaseSenderId = "sender-1";
        _host.Step();
        return component;
    }

    [Fact]
    public void CustomEvent_CarriesTheVersionThenTheGlobalsInFirstSetOrder_AndAReplacedGlobalKeepsItsPlace()
    {
        DevToDevWrapper.SetGlobalParam("Group Id", "A");
        DevToDevWrapper.SetGlobalParam("Test Id", "t1");
        DevToDevWrapper.CustomEvent("First");
        DevToDevWrapper.SetGlobalParam("Group Id", "B");
        DevToDevWrapper.RemoveGlobalParam("Missing");

        DevToDevWrapper.CustomEvent("Second", new AnalyticParams { { "Step", 3 } });

        var version = Application.Version;
        Assert.Equal($"Version={version},Group Id=A,Test Id=t1", Pairs(_sdk.Events[0].Params));
        Assert.Equal($"Step=3,Version={version},Group Id=B,Test Id=t1", Pairs(_sdk.Events[1].Params));
        Assert.Equal(["CustomEvent: First", "CustomEvent: Second"], _log.Messages(LogLevel.Info).Where(m => m.StartsWith("CustomEvent")));
    }

    [Fact]
    public void CustomEvent_WhenTheSdkThrows_LogsTheMessageAndDropsTheEvent()
    {
        _sdk.ThrowOnEvent = new InvalidOperationException("event rejected");

        DevToDevWrapper.CustomEvent("Level Start");

        Assert.Contains("Error :: event rejected", _log.Messages(LogLevel.Info));
        Assert.DoesNotContain(_log.Entries, e => e.Message.StartsWith("CustomEvent"));
    }

    [Theory]
    [InlineData(ApplicationLogType.Error, true)]
    [InlineData(ApplicationLogType.Exception, true)]
    [InlineData(ApplicationLogType.Warning, false)]
    [InlineData(ApplicationLogType.Log, false)]
    [InlineData(ApplicationLogType.Assert, false)]
    public void ErrorsAndExceptions_BecomeTheErrorEvent_OtherMessagesDoNot(ApplicationLogType type, bool forwarded)
    {
        var component = Start(Key, Secret);

        component.HandleEnjinLog("boom", "at Game.Update()", type);

        if (forwarded)
        {
            var (name, p) = Assert.Single(_sdk.Events);
            Assert.Equal("Error", name);
            Assert.Equal($"Type={type},Text=boom,Stack=at Game.Update(),Version={Application.Version}", Pairs(p));
        }
        else
        {
            Assert.Empty(_sdk.Events);
        }
    }

    [Fact]
    public void Start_WithKeys_InitialisesWithTheAndroidPair_AndForwardsLoggedErrors()
    {
        Start(Key, Secret);

        Assert.Equal(
            [$"SetLogEnabled {BuildIsDebug}", "SetPushSenderId sender-1", "SetPushCallbacks", "SetPushNotificationsEnabled True",
                "SetNotificationIcons s_icon app_icon", $"Initialize {Key} {Secret}"],
            _sdk.Calls);
        Log.Warning("careful");
        Log.Error("The level file is broken");
        var (name, p) = Assert.Single(_sdk.Events);
        Assert.Equal(("Error", "Error", "The level file is broken"), (name, p.Get("Type"), p.Get("Text")));
        Assert.DoesNotContain(_log.Entries, e => e.Message.Contains(Key) || e.Message.Contains(Secret));
    }

    [Theory]
    [InlineData(null, Secret)]
    [InlineData(Key, null)]
    public void Start_WithoutTheKeyPair_StopsBeforeInitialising_AndForwardsNothing(string? key, string? secret)
    {
        Start(key, secret);

        Assert.DoesNotContain(_sdk.Calls, c => c.StartsWith("Initialize"));
        Log.Error("not forwarded");
        Assert.Empty(_sdk.Events);
    }

    [Fact]
    public void Start_WithNotificationsSwitchedOff_DisablesPushNotifications()
    {
        LocalNotificationsWrapper.IsNotificationsOn = false;

        Start(Key, Secret);

        Assert.Contains("SetPushNotificationsEnabled False", _sdk.Calls);
    }

    [Fact]
    public void Start_WhenInitialisingThrows_LogsThatTheSdkWasNotInitialised()
    {
        _sdk.ThrowOnInitialize = new InvalidOperationException("bad key");

        Start(Key, Secret);

        Assert.True(_log.Contains(LogLevel.Error, "DevToDevAnalytics: the SDK was not initialised: bad key"));
    }

    [Fact]
    public void LoggingSdk_DropsReportsUntilInitialised_ThenLogsCallNamesOnly()
    {
        var sdk = new LoggingProductAnalyticsSdk();
        sdk.SetUserEmail("player@example.org");
        Assert.Empty(_log.Entries);

        sdk.Initialize(Key, Secret);
        sdk.SetUserEmail("player@example.org");
        sdk.CustomEvent("Purchases", new AnalyticParams { { "IAP", "gems_100" } });

        Assert.Equal(["Product analytics SDK: Initialize", "Product analytics SDK: SetUserEmail", "Product analytics SDK: CustomEvent"],
            _log.Messages(LogLevel.Info));
    }
}
