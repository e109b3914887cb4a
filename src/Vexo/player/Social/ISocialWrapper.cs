using Vexo.Player.Models;

namespace Vexo.Player.Social;

/// <summary>
/// The game's one way to the social network. Every operation answers through its callbacks on the main thread.
/// </summary>
public interface ISocialWrapper
{
    /// <summary>The application's page on the network; null when its host is not set.</summary>
    string? AppUrl { get; }

    /// <summary>Whether the current user has been read in this run.</summary>
    bool IsConnected { get; set; }

    bool IsLoggedIn { get; }

    /// <summary>The logged-in user: one object for the whole run, refilled by each read.</summary>
    ISocialUserVo CurrentPlayer { get; set; }

    FriendsManager FriendsManager { get; }

    /// <summary>Raised when the application has returned from a pause.</summary>
    event Action? OnPauseAppAction;

    void Initialize(Action? onComplete, SocialErrorDelegate? onError);

    void Login(Action? onComplete, Action? onCancel, SocialErrorDelegate? onError);

    /// <summary>Reads the current user and then the friends, before <paramref name="onComplete"/> runs.</summary>
    void GetCurrentUserInfo(Action? onComplete, SocialErrorDelegate? onError);

    void Logout();

    /// <summary>Opens request dialogs of at most 50 recipients; <paramref name="onComplete"/> gets the ids reported sent.</summary>
    void InviteFriends(InviteUserVO data, Action<IEnumerable<string>>? onComplete, Action? onCancel, SocialErrorDelegate? onError);

    void Share(ShareVo data, Action? onComplete, Action? onCancel, SocialErrorDelegate? onError);

    void GetFriends(Action? onComplete, SocialErrorDelegate? onError);

    /// <summary>Raises <see cref="OnPauseAppAction"/>.</summary>
    void PauseApp();
}
