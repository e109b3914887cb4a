using Vexo.Content.Audio;
using Vexo.Content.Notifications;
using Vexo.Core.App;
using Vexo.Engine;
using Vexo.Player.Social;
using Vexo.Ui.Toolkit;

namespace Vexo.Analytics.Service;

/// <summary>
/// The running game's facts: the audio and notification switches, the device id and the view manager's layers. The
/// desktop has no advertising id; the gift-hunt promotion and the character icons answer "none" until their
/// subsystems provide them.
/// </summary>
public sealed class AnalyticGameFacts : IAnalyticGameFacts
{
    public string? DeviceId => Application.DeviceUniqueIdentifier;

    public string? AdvertisingId => null;

    public bool IsSoundOn => AudioManager.IsSoundOn;

    public bool IsMusicOn => AudioManager.IsMusicOn;

    public bool AreNotificationsOn => LocalNotificationsWrapper.IsNotificationsOn;

    public int AppFriendsCount => SocialWrapper.IsInitialized ? SocialWrapper.GetInstance().FriendsManager.AppFriends.Count : 0;

    public string? GiftHuntPromoId => null;

    public bool IsGiftHuntAvailable => false;

    public string? CharacterIconName(int characterId) => null;

    public string? CurrentViewId(string layerId) => AppManager.GetInstance().ViewManager?.GetCurrentViewId(layerId);

    public string? PreviousViewId(string layerId) =>
        AppManager.GetInstance().ViewManager is ViewManager views && views.GetLayerById(layerId).History is { Count: >= 2 } history
            ? history[^2].ViewId
            : null;
}
