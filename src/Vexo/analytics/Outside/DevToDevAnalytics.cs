using Vexo.Analytics.Service;
using Vexo.Content.Notifications;
using Vexo.Core;
using Vexo.Engine;
using Vexo.Engine.Scene;

namespace Vexo.Analytics.Outside;

/// <summary>
/// Starts the product-analytics SDK when the first scene starts, and forwards the application's errors to it as
/// "Error" events. Without the Android key pair the SDK is left uninitialised and its reports go nowhere.
/// </summary>
public sealed class DevToDevAnalytics : Component
{
    public const string SettingsPrefix = "DevToDevAnalytics.";

    private ErrorLogForwarder? _forwarder;

    public string? AndroidKey { get; set; }

    public string? AndroidSecret { get; set; }

    public string? AndroidKeyQa { get; set; }

    public string? AndroidSecretQa { get; set; }

    public string? IosKey { get; set; }

    public string? IosSecret { get; set; }

    public string? IosKeyQa { get; set; }

    public string? IosSecretQa { get; set; }

    /// <summary>Present on the component; nothing reads it.</summary>
    public bool LogEnabled { get; set; }

    public string? FirebaseSenderId { get; set; }

    /// <summary>Where the eight keys come from at start-up.</summary>
    public AppSettings Settings { get; set; } = AppSettings.Empty;

#if DEBUG
    private const bool IsDebugBuild = true;
#else
    private const bool IsDebugBuild = false;
#endif

    protected override void Start()
    {
        DontDestroyOnLoad(SceneObject);
        AndroidKey = Settings.Get(SettingsPrefix + nameof(AndroidKey));
        AndroidSecret = Settings.Get(SettingsPrefix + nameof(AndroidSecret));
        AndroidKeyQa = Settings.Get(SettingsPrefix + nameof(AndroidKeyQa));
        AndroidSecretQa = Settings.Get(SettingsPrefix + nameof(AndroidSecretQa));
        IosKey = Settings.Get(SettingsPrefix + nameof(IosKey));
        IosSecret = Settings.Get(SettingsPrefix + nameof(IosSecret));
        IosKeyQa = Settings.Get(SettingsPrefix + nameof(IosKeyQa));
        IosSecretQa = Settings.Get(SettingsPrefix + nameof(IosSecretQa));

        var sdk = DevToDevWrapper.Sdk;
        sdk.SetLogEnabled(IsDebugBuild && !Application.IsEditor);
        sdk.SetPushSenderId(FirebaseSenderId);
        sdk.SetPushCallbacks(PushReceived, PushOpened, PushTokenFailed, PushTokenReceived);
        sdk.SetPushNotificationsEnabled(LocalNotificationsWrapper.IsNotificationsOn);
        sdk.SetNotificationIcons("s_icon", "app_icon");
        if (AndroidKey is null || AndroidSecret is null)
        {
            return;
        }

        try
        {
            sdk.Initialize(AndroidKey, AndroidSecret);
        }
        catch (Exception e)
        {
            Log.Error("DevToDevAnalytics: the SDK was not initialised: " + e.Message);
            throw;
        }

        _forwarder = new ErrorLogForwarder(HandleEnjinLog);
        Log.AddSink(_forwarder);
    }

    protected override void OnDestroy()
    {
        if (_forwarder is not null)
        {
            Log.RemoveSink(_forwarder);
            _forwarder = null;
        }
    }

    /// <summary>Errors and exceptions become the event "Error"; other messages are not forwarded.</summary>
    public void HandleEnjinLog(string logString, string stackTrace, ApplicationLogType type)
    {
        if (type is not (ApplicationLogType.Error or ApplicationLogType.Exception))
        {
            return;
        }

        DevToDevWrapper.CustomEvent("Error", new AnalyticParams
        {
            { "Type", type.ToString() },
            { "Text", logString },
            { "Stack", stackTrace },
        });
    }

    // The push callbacks only note what happened; tokens and texts stay out of the log.
    public void PushReceived(IReadOnlyDictionary<string, string> additionalData) => Log.Info("DevToDevAnalytics: push received");

    public void PushOpened(string message, string? actionButton) => Log.Info("DevToDevAnalytics: push opened");

    public void PushTokenFailed(string error) => Log.Info("DevToDevAnalytics: push registration failed");

    public void PushTokenReceived(string token) => Log.Info("DevToDevAnalytics: push registration received");
}
