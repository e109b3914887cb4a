using Tarvisk.NetworkClient;
using Tarvisk.Statistics.Models;
using Vexo.Core;
using Vexo.Engine;
using Vexo.Engine.Device;
using Vexo.Engine.Scene;

namespace Vexo.Analytics.Marketing;

/// <summary>
/// Starts the marketing client when it is created (on the object "TarviskBo", which the referral plug-in calls back)
/// and is the static front the game reports through. Create it only after <see cref="Init"/> has handed over the
/// network client, or the client never sends.
/// </summary>
public sealed class TarviskAnalytics : Component
{
    public const string ObjectName = "TarviskBo";
    public const string AppIdSetting = "TarviskAnalytics.AppId";
    public const string NetSetting = "TarviskAnalytics.Net";

    private static TarviskAnalyticsCore? _core;
    private static string? _referrer;
    private static NetworkManager? _netManager;

    /// <summary>The application's id at the marketing service.</summary>
    public int AppId { get; set; }

    /// <summary>The network id (see <see cref="MarketingNet"/>).</summary>
    public int Net { get; set; }

    /// <summary>Whether the internet can be reached; tests put a fake here before the component wakes.</summary>
    internal Func<bool> IsReachable { get; set; } =
        () => Application.InternetReachability != InternetReachability.NotReachable;

    internal static TarviskAnalyticsCore? Core => _core;

    /// <summary>Only keeps the network client for the component that starts the client.</summary>
    public static void Init(NetworkManager netManager) => _netManager = netManager;

    public static void TrackLogin(ITarviskAnalyticsUser player, string? locale, string? advertisingId)
    {
        if (RequireCore() is not { } core)
        {
            return;
        }

        Log.Info("TrackLogin: " + _referrer);
        core.TrackLogin(player, locale, advertisingId, _referrer);
    }

    /// <summary>A milestone; with <paramref name="onlyRegDate"/> only on the registration day.</summary>
    public static void TrackEvent(MarketingUserUpdateReason reason, bool onlyRegDate)
    {
        if (RequireCore() is not { } core)
        {
            return;
        }

        var data = new MarketingUserUpdatedDto { Reason = reason };
        if (onlyRegDate)
        {
            core.TrackRegDayEvent(data);
        }
        else
        {
            core.TrackEvent(data);
        }
    }

    public static void TrackSocialLogin(string? inviterSocialId) => RequireCore()?.TrackSocialLogin(inviterSocialId);

    /// <summary>A verified deposit: amounts in dollars and in goods, the time in Unix seconds.</summary>
    public static void TrackDeposit(double usdAmount, double amount, long time, string? transactionId)
    {
        if (RequireCore() is not { } core)
        {
            return;
        }

        var deposit = new MarketingDepositDto
        {
            Amount = usdAmount,
            GoldAmount = amount,
            Time = TimeUtils.GetDateTimeByTimeStamp(time),
            Type = Application.Platform == RuntimePlatform.IPhone ? MarketingDepositKind.AppStoreDollars : MarketingDepositKind.GooglePlayDollars,
            TransactionId = transactionId,
        };
        core.TrackEvent(new MarketingUserUpdatedDto { Reason = MarketingUserUpdateReason.Deposit, Deposits = [deposit] });
    }

    /// <summary>Called by the referral plug-in once it knows the install referrer.</summary>
    public void OnGetReferrer(string referrer)
    {
        Log.Info("OnGetReferrer: " + referrer);
        _referrer = referrer;
    }

    protected override void Awake()
    {
        if (_core is not null)
        {
            return;
        }

        var referrer = ReferralTracker.GetReferrer();
        if (string.IsNullOrEmpty(referrer))
        {
            Log.Info("No Referrer. Listen");
            ReferralTracker.Listen(ObjectName, nameof(OnGetReferrer));
        }
        else
        {
            Log.Info("Referrer = " + referrer);
            _referrer = referrer;
        }

        _core = new TarviskAnalyticsCore(this, AppId, Net, IsReachable);
        if (_netManager is not null)
        {
            _core.Init(_netManager);
        }
        else
        {
            Log.Error("tarvisk analytics: sdk not INITIALIZED");
        }

        DontDestroyOnLoad(SceneObject);
    }

    private static TarviskAnalyticsCore? RequireCore()
    {
        if (_core is null)
        {
            Log.Error("tarvisk analytics: sdk not started");
        }

        return _core;
    }

    /// <summary>Forgets the client, the referrer and the network client; for tests.</summary>
    internal static void Reset()
    {
        _core = null;
        _referrer = null;
        _netManager = null;
    }
}
