using Tarvisk.Core.Types;
using Tarvisk.NetworkClient;
using Vexo.Core;
using Vexo.Core.Actions;
using Vexo.Core.Frame;
using Vexo.Engine;
using Vexo.Engine.Device;
using Vexo.Engine.Ioc;
using Vexo.Net.Messages;
using Vexo.Net.Push;
using Vexo.Player.Models;
using Vexo.Signals;
using Vexo.Ui.Toolkit;

namespace Vexo.Net.Service;

/// <summary>
/// Builds and runs the server client: pumps its results every frame, polls internet reachability every 10 seconds
/// and applies the server's application-update push. Main thread only.
/// </summary>
public sealed class NetworkService : INetworkService, IUpdateHandler
{
    /// <summary>The lazy-action kind run when reachability changes.</summary>
    public const int InternetLazyAction = 5;

    public const float ReachabilityInterval = 10f;

    /// <summary>Requests that are never resent: login, guest login and the purchase checks.</summary>
    public static readonly IReadOnlyList<int> NonRepeatableMethods = [1, 101, 102, 50];

    private readonly NetworkSettings _settings;
    private readonly Func<InternetReachability> _reachability;
    private readonly Func<int> _platform;
    private readonly Func<string> _deviceId;
    private readonly Func<string> _version;
    private readonly NetworkClientOptions _options;
    private bool _isLogEnabled = true;
    private NetworkManager? _netManager;
    private bool _isNetworkReachable;
    private bool _isStarted;
    private SheduledTask? _checkInternetTask;

    /// <param name="settings">Login servers and protocol secrets; without them the client stays offline.</param>
    /// <param name="platform">The device's client-type code.</param>
    /// <param name="deviceId">The install id.</param>
    /// <param name="options">The client's time-outs, resend wait and HTTP stack; the answer bound comes from the settings.</param>
    public NetworkService(NetworkSettings settings, Func<int> platform, Func<string> deviceId, Func<InternetReachability>? reachability = null,
        Func<string>? version = null, NetworkClientOptions? options = null)
    {
        _settings = settings ?? throw new ArgumentNullException(nameof(settings));
        _platform = platform ?? throw new ArgumentNullException(nameof(platform));
        _deviceId = deviceId ?? throw new ArgumentNullException(nameof(deviceId));
        _reachability = reachability ?? (() => Application.InternetReachability);
        _version = version ?? (() => Application.Version);
        _options = (options ?? NetworkClientOptions.Default) with { MaxResponseBytes = settings.MaxAnswerBytes };
    }

    [Inject]
    public GameSettingsModel? GameSettingsModel { get; set; }

    [Inject]
    public ChangeInternetSignal? ChangeInternetSignal { get; set; }

    /// <summary>Told to go offline when the internet is lost and back online when it returns.</summary>
    public Action<bool>? SetAttributionOffline { get; set; }

    public bool IsUpdating { get; set; }

    public bool IsRegistered { get; set; }

    public NetworkManager? NetManager => _netManager;

    /// <summary>Whether servers are configured; offline, no request leaves the device and every one fails as without network.</summary>
    public bool IsOnline => _settings.IsConfigured;

    public bool IsReachable => IsOnline && (_isStarted ? _isNetworkReachable : ReachableNow());

    public void Initialize()
    {
        _isLogEnabled = false;
        _isNetworkReachable = ReachableNow();
        _netManager = _settings.IsConfigured ? BuildOnline() : BuildOffline();
        _checkInternetTask = new SheduledTask(ReachabilityInterval, CheckInternet, isInfinite: true);
        _checkInternetTask.Start();
        _netManager.StartNetworkThread();
        _netManager.Logger.OnLog += OnLog;
        _netManager.Subscribe<GameUpdateResponseDto>(OnGameUpdate);
        UpdateNotifier.Instance?.Register(this);
        _isStarted = true;
    }

    public void OnUpdate() => OnUpdate(Time.UnscaledDeltaTime);

    /// <summary>One frame with the given unscaled time.</summary>
    public void OnUpdate(float unscaledDeltaTime)
    {
        if (!_isStarted || _netManager == null)
        {
            return;
        }

        _checkInternetTask?.Update(unscaledDeltaTime);
        try
        {
            _netManager.ProcessMessage();
        }
        catch (Exception e)
        {
            Log.Error("Exception in the NetManager: " + e);
        }
    }

    private NetworkManager BuildOnline()
        => NetworkManagerBuilder.Build(_settings.LoginUrls, new MessageSerializer(), new StatisticsSerializer(), _platform(), AuthType.Guest,
            _version(), NonRepeatableMethods, [], _isLogEnabled, _deviceId(), _settings.Secrets!, _options);

    private NetworkManager BuildOffline()
    {
        Log.Info("No game servers are configured; playing offline as a guest.");
        var offline = new OfflineChannel();
        var clientInfo = new ClientInfoModel(_platform().ToString(System.Globalization.CultureInfo.InvariantCulture), _version(), _deviceId(), AuthType.Guest);
        return new NetworkManager(offline, offline, clientInfo, new MessageCache(), new LogDispatcher(_isLogEnabled), NonRepeatableMethods);
    }

    private bool ReachableNow() => _reachability() != InternetReachability.NotReachable;

    private void CheckInternet()
    {
        var reachable = ReachableNow();
        if (reachable == _isNetworkReachable)
        {
            return;
        }

        _isNetworkReachable = reachable;
        ChangeInternetSignal?.Dispatch(reachable);
        LazyActionManager.Execute(InternetLazyAction);
        SetAttributionOffline?.Invoke(!reachable);
    }

    private void OnGameUpdate(GameUpdateResponseDto? message, ResponseInfo info)
    {
        if (message == null || GameSettingsModel == null)
        {
            return;
        }

        GameSettingsModel.AppUpdateUrl = message.UpdateUrl;
        GameSettingsModel.AppUpdateStatus = message.IsRequired ? AppUpdateStatus.Required : AppUpdateStatus.Recommnded;
    }

    private static void OnLog(object sender, LogEventArgs args)
    {
        if (args?.LogEvent == null)
        {
            Log.Info("NetworkService.OnLog received args.LogEvent as null");
            return;
        }

        var text = args.LogEvent.Source;
        if (args.LogEvent.Type == LogType.Error)
        {
            Log.Error(LogType.Error + " " + text);
            return;
        }

        var colour = text != null && text.StartsWith(">>", StringComparison.Ordinal) ? "green" : "#6666ccff";
        Log.Info("<color=" + colour + ">" + text + "</color>");
    }
}
