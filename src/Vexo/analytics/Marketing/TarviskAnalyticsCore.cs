/*
 * Collects the player's sign-in and milestones and decides when each may enter the queue. Init
 * counts the launch and subscribes to the session data, OnGetNewSession stores the dates from it,
 * and TrackLogin stores the player, queues the sign-in and starts the minute and connectivity
 * routines. Login and session data may come in either order, so events that depend on the
 * registration day are parked until the dates are known. Init has to run before TrackLogin, which
 * reads the launch count to choose its milestones.
 */
using System.Collections;
using System.Runtime.InteropServices;
using Tarvisk.NetworkClient;
using Tarvisk.Statistics.Models;
using Vexo.Core;
using Vexo.Engine;
using Vexo.Engine.Device;
using Vexo.Engine.Routines;
using Vexo.Engine.Scene;
using Vexo.Net.Messages;
using Vexo.Net.Push;

namespace Vexo.Analytics.Marketing;

/// <summary>
/// The marketing client: a queue in memory, sent on the statistics channel once both the player's dates (the
/// session data) and the login have come, one batch at a time. Counts launches and the minutes played on the
/// registration day in two preferences. Main thread only.
/// </summary>
public sealed partial class TarviskAnalyticsCore
{
    /// <summary>
    /// Both keys name values that outlive the run; renaming one makes existing installations start
    /// that count again.
    /// </summary>
    public const string SessionNumKey = "sessionNum";
    public const string CountMinutesInGameKey = "countMinutesInGame";

    /// <summary>
    /// IsRegDate compares whole seconds with this plus one: a visit 86400 seconds after
    /// registration still counts, one 86401 seconds after does not.
    /// </summary>
    private const int SecondsPerDay = 86400;

    /// <summary>
    /// One object shared by the queued events, not a snapshot for each: a later change to it shows
    /// in events that are still waiting to be sent.
    /// </summary>
    private readonly MarketingUserDto _userInfo;
    private readonly MarketingMessageTypeConverter _messageTypeConverter = new();
    private readonly List<object> _eventsQueue = new();
    private readonly Component _owner;
    private readonly Func<bool> _isReachable;

    // Milestones that hold only on the registration day wait here until the dates are known.
    private readonly List<MarketingUserUpdatedDto> _regDayEvents = new();
    /// <summary>
    /// Set when the second launch logs in before the dates are known; OnGetNewSession clears it, so
    /// a further session answer does not report the sign-in again.
    /// </summary>
    private bool _isSecondSignInPending;

    private bool _isSendingInProccess;
    private bool _isLoggedIn;
    private bool _isGetDatesInfo;
    private NetworkManager? _netManager;
    private ITarviskAnalyticsUser? _player;
    private DateTime _regDate;
    private DateTime _visitDate;
    private DateTime? _lastVisitDate;
    private string? _playerUid;
    /// <summary>
    /// The last event of the batch being sent; OnSendSuccess uses it to find where the batch ends
    /// in a queue that may have grown.
    /// </summary>
    private object? _tmpLastEvent;
    private int _countMinutesInGame;
    private bool _isNetworkReachable;
    private int _sessionNum;
    private Routine? _minuteRoutine;
    private Routine? _connectivityRoutine;

    public TarviskAnalyticsCore(Component owner, int appId, int net, Func<bool>? isReachable = null)
    {
        _owner = owner;
        _isReachable = isReachable ?? (() => Application.InternetReachability != InternetReachability.NotReachable);
        var clientInfo = new MarketingClientInfo
        {
            PlatformId = PlatformId(),
            PlatformVersion = RuntimeInformation.OSDescription,
            DeviceName = "Desktop " + RuntimeInformation.OSArchitecture,
            UserAgent = UserAgent.GetUserAgent(),
        };
        _userInfo = new MarketingUserDto { App = appId, Net = net, ClientInfo = clientInfo };
    }

    /// <summary>Whether the visit is at most a day after the registration; true before the dates are known.</summary>
    public bool IsRegDate => (long)(_visitDate - _regDate).TotalSeconds < SecondsPerDay + 1;

    /// <summary>The launch count of this run.</summary>
    public int SessionNum => _sessionNum;

    /// <summary>The events not yet accepted by the server, oldest first.</summary>
    internal IReadOnlyList<object> Queue => _eventsQueue;

    internal bool IsSending => _isSendingInProccess;

    /// <summary>The platform the advertising id is named for; tests set another.</summary>
    internal RuntimePlatform Platform { get; set; } = Application.Platform;

    /// <summary>
    /// Call once per launch, since every call raises the saved launch count.
    /// </summary>
    public void Init(NetworkManager netManager)
    {
        UpdateSession();
        _netManager = netManager;
        netManager.Subscribe<SessionDataResponseDto>(OnGetNewSession);
    }

    public void UpdateSession()
    {
        if (Preferences.HasKey(SessionNumKey))
        {
            _sessionNum = Preferences.GetInt(SessionNumKey);
        }

        // Without a saved value the count starts from 0, so the first launch is 1. Saving at once
        // counts the launch even if nobody logs in.
        _sessionNum++;
        Preferences.SetInt(SessionNumKey, _sessionNum);
    }

    public void TrackLogin(ITarviskAnalyticsUser player, string? appLocale, string? advertisingId, string? referrer)
    {
        _player = player;
        _userInfo.Locale = appLocale;
        var signedIn = new MarketingUserSignedInDto { User = _userInfo, Referrer = referrer };
        if (advertisingId is not null)
        {
            // The id is sent without dashes and in upper case: "ab-12" becomes "AB12", and the URL
            // parameter on Android "AID=AB12".
            var id = advertisingId.Replace("-", string.Empty, StringComparison.Ordinal).ToUpperInvariant();
            _userInfo.ClientInfo!.DeviceAdvertisingId = id;
            signedIn.UrlParams = (Platform == RuntimePlatform.Android ? "AID=" : "IFA=") + id;
        }
        else
        {
            Log.Info("TarviskAnalyticsCore:: advertisingId is null");
        }

        // Must be set before AddEvent, which tries to send immediately and would otherwise refuse
        // for want of a login.
        _isLoggedIn = true;
        Log.Info("BOX: TrackLogin");
        AddEvent(signedIn);
        _countMinutesInGame = Preferences.GetInt(CountMinutesInGameKey);
        if (_sessionNum == 2)
        {
            // The second sign-in counts only on the registration day, which the session data tells.
            if (_isGetDatesInfo)
            {
                TrackSecondSignInIfRegDay();
            }
            else
            {
                _isSecondSignInPending = true;
            }
        }
        else if (_sessionNum == 3)
        {
            TrackEvent(new MarketingUserUpdatedDto { Reason = MarketingUserUpdateReason.ThreeSessions });
        }

        // A saved count of 10 or more means both minute milestones are past or the registration
        // day is over. The old routine is stopped first, so that a repeated login does not count
        // each minute twice.
        if (_countMinutesInGame <= 9)
        {
            _owner.StopRoutine(_minuteRoutine);
            _minuteRoutine = _owner.StartRoutine(CheckTimeInGame());
        }

        // Takes the starting state before the routine runs, so that only a later change triggers a
        // send.
        _isNetworkReachable = _isReachable();
        _owner.StopRoutine(_connectivityRoutine);
        _connectivityRoutine = _owner.StartRoutine(CheckForInternetConnection());
    }

    public void TrackEvent(MarketingUserUpdatedDto data)
    {
        data.User = _userInfo;
        Log.Info("BOX: TrackEvent" + data.Reason);
        AddEvent(data);
    }

    /// <summary>Tracks the event when this is the registration day; before the dates are known, once they are.</summary>
    public void TrackRegDayEvent(MarketingUserUpdatedDto data)
    {
        if (!_isGetDatesInfo)
        {
            _regDayEvents.Add(data);
        }
        else if (IsRegDate)
        {
            TrackEvent(data);
        }
    }

    public void TrackSocialLogin(string? inviterSocialId)
    {
        _userInfo.InviterSocialId = inviterSocialId;
        TrackEvent(new MarketingUserUpdatedDto { Reason = MarketingUserUpdateReason.RegActionInviterAdded });
    }

    internal void OnGetNewSession(SessionDataResponseDto? message, ResponseInfo clientinfo)
    {
        if (!clientinfo.IsSuccess || message is null)
        {
            return;
        }

        _regDate = TimeUtils.GetDateTimeByTimeStamp(message.RegistrationDate);
        _visitDate = TimeUtils.GetDateTimeByTimeStamp(message.LastVisitDate);
        // A previous visit stamp of zero or less means there is none, and null is sent instead of
        // a date around 1970.
        _lastVisitDate = message.PrevVisitDate < 1 ? null : TimeUtils.GetDateTimeByTimeStamp(message.PrevVisitDate);
        _playerUid = message.AccountId;
        // Set before the parked events are replayed below; otherwise TrackRegDayEvent would put
        // them back on the list.
        _isGetDatesInfo = true;
        if (!IsRegDate)
        {
            // Writing 10 closes the minute count for good: a later login reads it and starts no
            // routine. If the login came first, the running routine is stopped here.
            Preferences.SetInt(CountMinutesInGameKey, 10);
            _countMinutesInGame = Math.Max(_countMinutesInGame, 10);
            _owner.StopRoutine(_minuteRoutine);
            _minuteRoutine = null;
        }

        if (_isSecondSignInPending)
        {
            _isSecondSignInPending = false;
            TrackSecondSignInIfRegDay();
        }

        // Each parked event now passes the registration-day test, and is queued or dropped. The
        // list is copied and cleared first, so a further session answer does not replay them.
        var waiting = _regDayEvents.ToList();
        _regDayEvents.Clear();
        foreach (var data in waiting)
        {
            TrackRegDayEvent(data);
        }

        // Sends what was queued before the dates came, such as the sign-in, even when nothing was
        // parked.
        SendEvents();
    }

    private void TrackSecondSignInIfRegDay()
    {
        if (IsRegDate)
        {
            TrackEvent(new MarketingUserUpdatedDto { Reason = MarketingUserUpdateReason.SecondSignInOnRegDay });
        }
    }

    /// <summary>
    /// Counts full minutes only; a run that ends sooner loses the started one. The count carries
    /// over between launches: with 4 saved, the first tick gives 5 and reports FiveMinsOnRegDay. At
    /// 10 the routine reports and ends.
    /// </summary>
    private IEnumerator CheckTimeInGame()
    {
        while (true)
        {
            yield return new WaitForSecondsRealtime(60f);
            _countMinutesInGame++;
            Preferences.SetInt(CountMinutesInGameKey, _countMinutesInGame);
            if (_countMinutesInGame == 5)
            {
                TrackEvent(new MarketingUserUpdatedDto { Reason = MarketingUserUpdateReason.FiveMinsOnRegDay });
            }
            else if (_countMinutesInGame == 10)
            {
                _minuteRoutine = null;
                TrackEvent(new MarketingUserUpdatedDto { Reason = MarketingUserUpdateReason.TenMinsOnRegDay });
                yield break;
            }
        }
    }

    /// <summary>
    /// Checks every ten seconds and sends only on the change from offline to online; a batch that
    /// failed while online is not retried from here.
    /// </summary>
    private IEnumerator CheckForInternetConnection()
    {
        while (true)
        {
            yield return new WaitForSecondsRealtime(10f);
            var reachable = _isReachable();
            if (reachable != _isNetworkReachable)
            {
                _isNetworkReachable = reachable;
                if (reachable)
                {
                    SendEvents();
                }
            }
        }
    }

    /// <summary>
    /// The device name is lower-cased before the search, so "amazon" is found in whatever case the
    /// name has it.
    /// </summary>
    private static MarketingPlatformId PlatformId() => Application.Platform switch
    {
        RuntimePlatform.IPhone => MarketingPlatformId.iOS,
        RuntimePlatform.Android => SystemInfoDeviceName().Contains("amazon", StringComparison.Ordinal)
            ? MarketingPlatformId.Amazon
            : MarketingPlatformId.Android,
        _ => MarketingPlatformId.Unknown,
    };

    // The user-visible device name, as the Android build would give it.
    private static string SystemInfoDeviceName() => Environment.MachineName.ToLowerInvariant();
}
