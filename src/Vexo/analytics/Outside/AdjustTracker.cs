using Vexo.Analytics.Sdk;
using Vexo.Core;
using Vexo.Engine;
using Vexo.Engine.Device;
using Vexo.Engine.Scene;

namespace Vexo.Analytics.Outside;

/// <summary>
/// Starts the attribution SDK when it is created, relays pause and resume, and sends the attribution events, the
/// once-only ones at most once per installation (a preference flag per token). At most one tracker exists; events
/// before it are dropped.
/// </summary>
public sealed class AdjustTracker : Component
{
    public const string AppAndroidTokenSetting = "AdjustTracker.AppAndroidToken";
    public const string AppIosTokenSetting = "AdjustTracker.AppIosToken";
    public const string PlaceholderToken = "{Your App Token}";

    private static AdjustTracker? _instance;

    public bool EventBuffering { get; set; }

    /// <summary>Present on the component; nothing reads it.</summary>
    public bool PrintAttribution { get; set; } = true;

    public bool SendInBackground { get; set; }

    public bool LaunchDeferredDeeplink { get; set; } = true;

    public AttributionLogLevel LogLevel { get; set; } = AttributionLogLevel.Info;

    public string AppIosToken { get; set; } = PlaceholderToken;

    public string AppAndroidToken { get; set; } = PlaceholderToken;

    public IAttributionSdk Sdk { get; set; } = new LoggingAttributionSdk();

    /// <summary>Whether the internet can be reached; tests put a fake here.</summary>
    internal Func<bool> IsReachable { get; set; } =
        () => Application.InternetReachability != InternetReachability.NotReachable;

    /// <summary>The tracker of the run, or null before it is created.</summary>
    internal static AdjustTracker? Instance => _instance;

#if DEBUG
    private const AttributionEnvironment BuildEnvironment = AttributionEnvironment.Sandbox;
#else
    private const AttributionEnvironment BuildEnvironment = AttributionEnvironment.Production;
#endif

    /// <summary>Sends through the tracker; nothing happens while none exists.</summary>
    public static void TrackEvent(string? hash, bool isOnce, IReadOnlyDictionary<string, string>? parameters = null) =>
        _instance?.SendEvent(hash, isOnce, parameters);

    /// <summary>The network service's word on reachability: the SDK keeps its events while offline.</summary>
    public static void SetOfflineMode(bool enabled)
    {
        if (_instance is { Sdk.IsStarted: true } tracker)
        {
            tracker.Sdk.SetOfflineMode(enabled);
        }
    }

    public void SendEvent(string? hash, bool isOnce, IReadOnlyDictionary<string, string>? parameters = null)
    {
        if (string.IsNullOrEmpty(hash))
        {
            Log.Info("AdjustTracker: an event without a configured token is not sent");
            return;
        }

        if (isOnce && Preferences.HasKey(hash))
        {
            return;
        }

        if (!IsReachable())
        {
            // The SDK keeps the events itself until it can send; nothing switches this off again.
            Sdk.SetOfflineMode(true);
        }

        Log.Info("AdjustTracker: send event" + (isOnce ? " (once)" : string.Empty));
        Preferences.SetInt(hash, 1);
        var attributionEvent = new AttributionEvent(hash);
        foreach (var (name, value) in parameters ?? new Dictionary<string, string>())
        {
            attributionEvent.AddPartnerParameter(name, value);
        }

        Sdk.TrackEvent(attributionEvent);
    }

    protected override void Awake()
    {
        if (_instance is not null)
        {
            return;
        }

        _instance = this;
        DontDestroyOnLoad(SceneObject);
        try
        {
            var config = new AttributionConfig(AppAndroidToken, BuildEnvironment, LogLevel == AttributionLogLevel.Suppress)
            {
                LogLevel = LogLevel,
                SendInBackground = SendInBackground,
                EventBuffering = EventBuffering,
                LaunchDeferredDeeplink = LaunchDeferredDeeplink,
            };
            Sdk.Start(config);
        }
        catch (Exception e)
        {
            Log.Error("AdjustTracker: the SDK was not initialised: " + e.Message);
            throw;
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!Sdk.IsStarted)
        {
            return;
        }

        if (paused)
        {
            Sdk.Pause();
        }
        else
        {
            Sdk.Resume();
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
        {
            _instance = null;
        }
    }
}
