/*
 * Holds the state that BI records share and passes every record through AddEvent, which stamps it
 * and gives it to the processor or, before the start report, to a holding list.
 * OnInititalizeComplete closes sessions left by earlier runs, opens a new one and then releases
 * the held records. Later session changes follow the same order: Disconnect, then
 * CreateNewSession, which sends connect and login.
 */
using System.Globalization;
using Vexo.Core;
using Vexo.Engine;
using Vexo.Engine.Device;

namespace Vexo.Analytics;

/// <summary>The device and build facts stamped on BI events.</summary>
public sealed class BiDeviceFacts
{
    /// <summary>
    /// A function, since reachability changes during a run; AddEvent asks it for each record, while
    /// the other facts are fixed at creation.
    /// </summary>
    public required Func<bool> IsReachable { get; init; }

    public required bool IsIos { get; init; }

    public required string DeviceModel { get; init; }

    public required string OsVersion { get; init; }

    public required string GameVersion { get; init; }

    /// <summary>The running engine's facts.</summary>
    public static BiDeviceFacts FromEngine() => new()
    {
        IsReachable = () => Application.InternetReachability != InternetReachability.NotReachable,
        IsIos = Application.Platform == RuntimePlatform.IPhone,
        DeviceModel = SystemInfo.DeviceModel,
        OsVersion = SystemInfo.OperatingSystem,
        GameVersion = Application.Version,
    };
}

/// <summary>
/// Stamps the fields every BI event shares, keeps the BI session (connect, registration, login, disconnect) and the
/// deposit funnel's id, and holds events until the processor has read its tables. Main thread only.
/// </summary>
public sealed class BiCore
{
    private const short On = 1;

    private readonly IBiEventsProcessor _processor;
    private readonly BiDeviceFacts _device;
    private readonly string? _advertisementId;
    private readonly string? _deviceId;
    private readonly List<IBiEvent> _savedEvents = new();
    private readonly Dictionary<string, object> _userInfo = new();
    private string? _sessionId;
    private string? _playerId;
    private int _mainLevel;
    /// <summary>
    /// Set when the start report lists no sessions, or by ChangePlayer; Login clears it, so one
    /// registration is sent per new player.
    /// </summary>
    private bool _isNewPlayer;
    private string? _internalTransactionId;
    private bool _isInitialized;
    private IBiResourceObject? _resObject;

    public BiCore(IBiEventsProcessor processor, string? deviceId, string? advertisementId, BiDeviceFacts device)
    {
        _processor = processor ?? throw new ArgumentNullException(nameof(processor));
        _deviceId = deviceId;
        _advertisementId = advertisementId;
        _device = device ?? throw new ArgumentNullException(nameof(device));
    }

    public string? SelectedOfferId { get; set; }

    public string? SelectedSegmentId { get; set; }

    public string? SessionId => _sessionId;

    public bool IsInitialized => _isInitialized;

    public int MainLevel
    {
        get => _mainLevel;
        set => _mainLevel = value;
    }

    public string? PlayerId
    {
        get => _playerId;
        set
        {
            if (value is null)
            {
                Log.Error("Bi:PlayerId - value shouldn't be null");
                return;
            }

            _playerId = value;
            // The processor needs the id too, to complete rows stored before it was known.
            _processor.SetPlayerId(value);
        }
    }

    internal IReadOnlyList<IBiEvent> HeldForTests => _savedEvents;

    public void SetResources(IBiResourceObject? resources) => _resObject = resources;

    public void SetUserInfo(string key, object value) => _userInfo[key] = value;

    public void AddEvent(string eventName, IBiEvent evt, bool forse = false)
    {
        var now = TimeUtils.UnixTimeStampMilliseconds;
        evt.PlayerId = _playerId;
        // Time and session id are filled only when missing, which lets Disconnect name an old
        // session and its past time. The player id above is overwritten.
        evt.ClientTs ??= now;
        evt.EventName = eventName;
        evt.IsOfflineAction = _device.IsReachable() ? 0 : 1;
        evt.SessionId ??= _sessionId;
        evt.NetworkId = _device.IsIos ? 7 : 8;
        if (evt is IBiResEvent res)
        {
            // The level and resources are those at queueing, not at sending.
            res.MainLevel = _mainLevel;
            _resObject?.AddResources(res);
        }

        if (_isInitialized)
        {
            _processor.AddEvent(evt, forse);
        }
        else
        {
            _savedEvents.Add(evt);
        }
    }

    public void OnInititalizeComplete(List<BiSessionTable> oldSessions)
    {
        _processor.OnInitComplete -= OnInititalizeComplete;
        // Set before the calls below, so their records go straight to the processor ahead of the
        // held ones.
        _isInitialized = true;
        if (oldSessions.Count > 0)
        {
            foreach (var session in oldSessions)
            {
                // The stale session is closed one millisecond after its last known event, not now:
                // 5000 becomes 5001.
                Disconnect(session.SessionId, session.LastEventDate + 1, null, false);
            }
        }
        else
        {
            // No session was ever opened on this device.
            _isNewPlayer = true;
        }

        CreateNewSession();
        foreach (var evt in _savedEvents)
        {
            // Records added before a session existed take the new id, so CreateNewSession must run
            // before this loop.
            evt.SessionId ??= _sessionId;
            _processor.AddEvent(evt);
        }

        _savedEvents.Clear();
    }

    public void CreateNewSession()
    {
        // Assigned before Connect is queued, as AddEvent stamps the current id; the processor
        // creates the session's row from that record.
        _sessionId = NewId();
        AddEvent(BiEventNames.Connect, new BiConnectEvent());
        Login();
    }

    public void Login()
    {
        // Copied because the flag is cleared before the second check below.
        var registered = _isNewPlayer;
        if (registered)
        {
            AddEvent(BiEventNames.Registration, new BiRegistrationEvent
            {
                RegistrationDate = TimeUtils.UnixTimeStampMilliseconds,
            });
            _isNewPlayer = false;
        }

        AddEvent(BiEventNames.Login, new BiLoginEvent
        {
            DeviceId = _deviceId,
            DeviceAdvertisingId = _advertisementId,
            DeviceDescription = _device.DeviceModel,
            OsVersion = _device.OsVersion,
            GameVersion = _device.GameVersion,
        });
        if (registered)
        {
            // Gives a new player the key "1" and the name "1_1" with type "Get", after the login.
            AddEvent(BiEventNames.ProgressStart, BiAnalytics.MakeProgressStart(1, 1, BiProgressType.Get, 1, "Level", null, null));
        }
    }

    public void Disconnect(string? sessionId, long clientTs, string? linkedPlayerId, bool forse)
    {
        var evt = new BiDisconnectEvent { SessionId = sessionId, ClientTs = clientTs, LinkedPlayerId = linkedPlayerId };
        // A setting that was never supplied leaves its attribute unset rather than 0.
        if (_userInfo.TryGetValue("music", out var music))
        {
            evt.AttributeValue1 = ToShort(music);
        }

        if (_userInfo.TryGetValue("sound", out var sound))
        {
            evt.AttributeValue2 = ToShort(sound);
        }

        AddEvent(BiEventNames.Disconnect, evt, forse);
    }

    /// <summary>Closes the current session now.</summary>
    public void Disconnect() => Disconnect(_sessionId, TimeUtils.UnixTimeStampMilliseconds, null, true);

    public void ResetSession()
    {
        // Must precede CreateNewSession, which replaces _sessionId.
        Disconnect(_sessionId, TimeUtils.UnixTimeStampMilliseconds, null, false);
        CreateNewSession();
    }

    public void ChangePlayer(string? value, bool isNewPlayer)
    {
        if (value is null)
        {
            Log.Error("Bi:ChangePlayer - value shouldn't be null");
            return;
        }

        // The first id joins the running session: no reset happens and isNewPlayer is ignored.
        if (_playerId is null)
        {
            PlayerId = value;
            return;
        }

        if (value == _playerId)
        {
            return;
        }

        PlayerId = value;
        // Set before ResetSession, whose Login reads it to decide on a registration.
        _isNewPlayer = isNewPlayer;
        ResetSession();
    }

    public string GetInternalTransactioNid() => _internalTransactionId ??= NewId();

    public void ResetInternalTransactionid() => _internalTransactionId = null;

    internal static string NewId() => Guid.NewGuid().ToString("N");

    /// <summary>
    /// Reduces a setting to 0 or 1: true and 5 both give 1. A number outside the range of short
    /// throws.
    /// </summary>
    private static short ToShort(object value) => Convert.ToInt16(value, CultureInfo.InvariantCulture) == 0 ? (short)0 : On;
}
