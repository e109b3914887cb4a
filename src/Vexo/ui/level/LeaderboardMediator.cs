/*
 * Shows friends' scores for one level and follows what changes them. Registration subscribes to
 * load results and friend availability, picks a first state, then requests the scores at once or,
 * when the player is not connected, after login. A load that matches the widget's level ends the
 * load listening, rebuilds the rows and picks the state again. The flags record which temporary
 * subscriptions are open, so the stop methods can be called from several paths, and removal closes
 * whatever is still open.
 */
using System.Globalization;
using TarviskCore.Gui.Components.ScrollList.Core;
using Vexo.App.Names;
using Vexo.Core.App;
using Vexo.Engine.Ioc;
using Vexo.Net.Messages;
using Vexo.Net.Service;
using Vexo.Player.Models;
using Vexo.Player.Services;
using Vexo.Player.Social;
using Vexo.Signals;
using Vexo.Signals.Social;

namespace Vexo.Ui.Level;

/// <summary>Loads the friends' scores of the widget's level, picks the state that fits the network and the
/// player's connection, and sends a friend a life from the list.</summary>
public sealed partial class LeaderboardMediator : Mediator
{
    /// <summary>
    /// The handlers live in fields so that removal passes the same delegate that was added. A
    /// lambda written out a second time would be a different delegate, and the first one would stay
    /// subscribed.
    /// </summary>
    private readonly Action<object?> _onLoadSuccess;
    private readonly Action<object?> _onLoadFail;
    private readonly Action<object?> _onFriendDenied;
    private readonly Action<object?> _onFriendAvailable;
    private readonly Action _onLoginComplete;
    private readonly Action _onLoginClick;
    private readonly Action<object?> _onSendCompleted;
    private readonly Action<object?> _onSendCanceled;
    private readonly Action<BaseScrollCell<LeaderboardFriendModel?>> _onCellClick;

    private BaseState? _currentState;
    /// <summary>
    /// Null until a load for this level succeeds, so the state is first chosen without rows.
    /// </summary>
    private List<LeaderboardFriendModel?>? _leaders;
    private ISocialUserVo? _currentUser;
    private readonly List<LeaderboardFriendModel> _sending = new();
    /// <summary>
    /// True exactly while the login listener is attached; StopWaitingForLogin relies on it.
    /// </summary>
    private bool _isWaitingForLogin;
    /// <summary>
    /// True while the two load listeners are attached, which covers the wait for login as well as
    /// the request itself.
    /// </summary>
    private bool _isLoading;
    private bool _isSending;

    public LeaderboardMediator()
    {
        _onLoadSuccess = OnLoadSuccess;
        _onLoadFail = OnLoadFail;
        _onFriendDenied = id => SetStatusOf(id, PerformMessageStatus.CannotPerform);
        _onFriendAvailable = id => SetStatusOf(id, PerformMessageStatus.CanPerform);
        _onLoginComplete = OnLoginComplete;
        _onLoginClick = () => StartSocialConnectSignal.Dispatch(ConnectType.ConnectWindow);
        // A completed send passes on CannotPerform, while a cancelled one passes CanPerform, so
        // those friends can be sent a life again.
        _onSendCompleted = ids => OnSendEnded(ids, PerformMessageStatus.CannotPerform);
        _onSendCanceled = ids => OnSendEnded(ids, PerformMessageStatus.CanPerform);
        _onCellClick = OnCellClick;
    }

    [Inject]
    public Leaderboard View { get; set; } = null!;

    [Inject]
    public ILeaderboardService LeaderboardService { get; set; } = null!;

    [Inject]
    public IMessagesService MessagesService { get; set; } = null!;

    [Inject]
    public INetworkService NetworkService { get; set; } = null!;

    [Inject]
    public PlayerModel PlayerModel { get; set; } = null!;

    [Inject]
    public GameSettingsModel GameSettingsModel { get; set; } = null!;

    [Inject]
    public StartSocialConnectSignal StartSocialConnectSignal { get; set; } = null!;

    [Inject]
    public SendMessageSignal SendMessageSignal { get; set; } = null!;

    [Inject(ContextKeys.ContextDispatcher)]
    public IEventDispatcher Dispatcher { get; set; } = null!;

    /// <summary>The state shown now.</summary>
    public BaseState? CurrentState => _currentState;

    /// <summary>The rows once loaded, best first.</summary>
    public IReadOnlyList<LeaderboardFriendModel?>? Leaders => _leaders;

    public override void OnRegister()
    {
        if (View.BonusCount is { } bonus)
        {
            bonus.Text = "+" + GameSettingsModel.SocialConnectReward.ToString(CultureInfo.InvariantCulture);
        }

        // The listeners go on before the request below, so an answer raised during the call to
        // Request is not missed.
        LeaderboardService.Dispatcher.AddListener(LeaderboardServiceEnum.LoadSuccess, _onLoadSuccess);
        LeaderboardService.Dispatcher.AddListener(LeaderboardServiceEnum.LoadFail, _onLoadFail);
        _isLoading = true;
        MessagesService.Dispatcher.AddListener(DenyFriendsEnum.FriendDenied, _onFriendDenied);
        MessagesService.Dispatcher.AddListener(DenyFriendsEnum.FriendAvailable, _onFriendAvailable);
        // The wrapper's instance is asked for only once it is initialized; otherwise the current
        // user stays null.
        if (SocialWrapper.IsInitialized)
        {
            _currentUser = SocialWrapper.GetInstance().CurrentPlayer;
        }

        // Runs before any scores arrive, so the widget has a state while it waits; OnLoadSuccess
        // chooses again with the rows in place.
        ChooseState();
        if (PlayerModel.IsNowConnected)
        {
            LeaderboardService.Request(View.LevelId);
        }
        else
        {
            // Without a connection the request is put off until LoginComplete, and the load
            // listeners stay attached meanwhile.
            _isWaitingForLogin = true;
            Dispatcher.AddListener(AppEnum.LoginComplete, _onLoginComplete);
        }
    }

    public override void OnRemove()
    {
        // The load and login listeners may already be gone by now; their stop methods check the
        // flags, so calling them here does no harm.
        StopLoading();
        MessagesService.Dispatcher.RemoveListener(DenyFriendsEnum.FriendDenied, _onFriendDenied);
        MessagesService.Dispatcher.RemoveListener(DenyFriendsEnum.FriendAvailable, _onFriendAvailable);
        StopWaitingForLogin();
        StopFollowingSend();
        // The shown state gets its Exit before the reference is dropped, and no state is shown
        // after that.
        _currentState?.Exit();
        _currentState = null;
    }

    private void OnLoginComplete()
    {
        // Stops listening first, so a later login does not send a second request from here.
        StopWaitingForLogin();
        LeaderboardService.Request(View.LevelId);
    }

    private void StopWaitingForLogin()
    {
        if (_isWaitingForLogin)
        {
            _isWaitingForLogin = false;
            Dispatcher.RemoveListener(AppEnum.LoginComplete, _onLoginComplete);
        }
    }

    private void OnLoadSuccess(object? levelId)
    {
        // The payload must be an int equal to the widget's level. With LevelId 12, a success for
        // level 11, a null or another type is ignored and the listeners stay on for the right
        // answer.
        if (levelId is not int level || level != View.LevelId)
        {
            return;
        }

        // One matching answer is enough: later loads of the same level no longer rebuild these
        // rows.
        StopLoading();
        _leaders = BuildRows(LeaderboardService.GetLeadersOnLevel(level));
        ChooseState();
    }

    // A failed load keeps whatever state is shown; nothing retries from here.
    private void OnLoadFail(object? levelId) => StopLoading();

    /// <summary>
    /// Reached from success, failure and removal; the flag makes the second and later calls do
    /// nothing.
    /// </summary>
    private void StopLoading()
    {
        if (_isLoading)
        {
            _isLoading = false;
            LeaderboardService.Dispatcher.RemoveListener(LeaderboardServiceEnum.LoadSuccess, _onLoadSuccess);
            LeaderboardService.Dispatcher.RemoveListener(LeaderboardServiceEnum.LoadFail, _onLoadFail);
        }
    }
}
