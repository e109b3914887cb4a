using Vexo.Core;
using Vexo.Player.Social.Sdk;

namespace Vexo.Player.Social;

/// <summary>The wrapper of the game's social network, over its SDK.</summary>
public sealed class FBSocialWrapper : SocialWrapper, ISocialWrapper
{
    public const string NotInitialised = "The social network's SDK did not initialise.";

    public static readonly IReadOnlyList<string> DefaultPermissions = ["public_profile", "user_friends", "email"];

    private readonly List<string> _permissions;
    private readonly List<(Action? OnComplete, SocialErrorDelegate? OnError)> _initCallers = new();
    private bool _isInitialising;

    /// <param name="permissions">The read permissions asked at login; null asks the default ones.</param>
    /// <param name="sdk">The network's SDK; this build's local one when null.</param>
    public FBSocialWrapper(IEnumerable<string>? permissions = null, ISocialSdk? sdk = null, SocialNetworkSettings? settings = null)
    {
        _permissions = [.. permissions ?? DefaultPermissions];
        Sdk = sdk ?? new LocalSocialSdk();
        Settings = settings ?? SocialNetworkSettings.None;
        CurrentPlayer = NewUser();
    }

    public ISocialSdk Sdk { get; }

    public SocialNetworkSettings Settings { get; }

    public IReadOnlyList<string> Permissions => _permissions;

    public string? AppUrl => Settings.AppPageHost == null ? null : new Uri(Settings.AppPageHost, Uri.EscapeDataString(Sdk.AppId)).AbsoluteUri;

    public bool IsLoggedIn => Sdk.IsLoggedIn;

    /// <summary>
    /// Starts the SDK once; every caller is told, in the order they asked, also those who asked while it was starting.
    /// A start that fails, or ends without the SDK ready, calls every caller's error callback with code 0.
    /// </summary>
    public void Initialize(Action? onComplete, SocialErrorDelegate? onError)
    {
        _initCallers.Add((onComplete, onError));
        if (Sdk.IsInitialized)
        {
            OnInitComplete();
            return;
        }

        if (_isInitialising)
        {
            return;
        }

        _isInitialising = true;
        try
        {
            Sdk.Init(OnInitComplete);
        }
        catch (Exception e)
        {
            _isInitialising = false;
            Log.Error("The social network's SDK could not be started: " + e.Message);
            FailInit(e.Message);
        }
    }

    public void Login(Action? onComplete, Action? onCancel, SocialErrorDelegate? onError) =>
        ExecuteCommand(new FBLoginCommand(Sdk, _permissions), onComplete, onCancel, onError);

    public void GetCurrentUserInfo(Action? onComplete, SocialErrorDelegate? onError) =>
        ExecuteCommand(new FBGetCurrentUserCommand(this), onComplete, null, onError);

    public void Logout()
    {
        Sdk.LogOut();
        IsConnected = false;
    }

    public void InviteFriends(InviteUserVO data, Action<IEnumerable<string>>? onComplete, Action? onCancel, SocialErrorDelegate? onError) =>
        ExecuteCommand(new FBInviteFriendsCommand(Sdk, data), onComplete, onCancel, onError);

    public void Share(ShareVo data, Action? onComplete, Action? onCancel, SocialErrorDelegate? onError) =>
        ExecuteCommand(new FBShareCommand(this, data), onComplete, onCancel, onError);

    public void GetFriends(Action? onComplete, SocialErrorDelegate? onError) =>
        ExecuteCommand(new FBGetFriendsCommand(this), onComplete, null, onError);

    /// <summary>A user of this network, with its default picture.</summary>
    internal FBSocialUserVo NewUser() => new(Settings.GraphHost);

    private void OnInitComplete()
    {
        _isInitialising = false;
        if (!Sdk.IsInitialized)
        {
            Log.Error(NotInitialised);
            FailInit(NotInitialised);
            return;
        }

        Sdk.ActivateApp();
        foreach (var (complete, _) in TakeInitCallers())
        {
            complete?.Invoke();
        }
    }

    private void FailInit(string message)
    {
        foreach (var (_, error) in TakeInitCallers())
        {
            error?.Invoke(0, message);
        }
    }

    // Taken before the calls, so that a caller who initialises again from its callback is kept for the next round.
    private List<(Action? OnComplete, SocialErrorDelegate? OnError)> TakeInitCallers()
    {
        var callers = _initCallers.ToList();
        _initCallers.Clear();
        return callers;
    }
}
