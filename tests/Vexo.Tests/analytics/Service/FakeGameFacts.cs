/*
 * Supplies canned game facts to the analytics tests: NoFacts answers null, false or 0 apart from
 * the views and previous window a test sets, and LoginFacts overrides some of them with device
 * values.
 */
using Vexo.Analytics.Service;
using Vexo.App.Names;

namespace Vexo.Tests.Analytics.Service;

/// <summary>Game facts as plain settable values; views by layer id.</summary>
internal class NoFacts : IAnalyticGameFacts
{
    public virtual string? DeviceId => null;
    public virtual string? AdvertisingId => null;
    public virtual bool IsSoundOn => false;
    public virtual bool IsMusicOn => false;
    public virtual bool AreNotificationsOn => false;
    public int AppFriendsCount => 0;
    public string? GiftHuntPromoId => null;
    public bool IsGiftHuntAvailable => false;
    public Dictionary<string, string> Views { get; } = new();
    public string? PreviousWindow { get; set; }
    public virtual string? CharacterIconName(int characterId) => null;
    public string? CurrentViewId(string layerId) => Views.GetValueOrDefault(layerId);
    /// <summary>
    /// Only the window layer has a previous view; other layers give null.
    /// </summary>
    public string? PreviousViewId(string layerId) => layerId == ViewLayers.WindowLayer ? PreviousWindow : null;
}

/// <summary>
/// The ids reappear in the login expectations, such as login:ad9.
/// </summary>
internal sealed class LoginFacts : NoFacts
{
    public override string? DeviceId => "dev9";
    public override string? AdvertisingId => "ad9";
    public override bool IsSoundOn => true;
    public override bool AreNotificationsOn => true;
}
