/*
 * Runs the connect as a chain of callbacks: Execute starts the SDK, OnInitialized logs in if
 * needed, OnLoggedIn fetches the user, and LinkOnServer asks the player service to link and
 * synchronise. OnSynchronised ends a successful run; OnSynchronisationFailed, OnLoginCanceled and
 * OnError end the others. The command stays retained throughout, so each ending must clear the
 * spinner, settle the pending social action and release it.
 */
using Vexo.Analytics.Service;
using Vexo.App.Names;
using Vexo.App.StandIns;
using Vexo.Content.Bundles;
using Vexo.Core;
using Vexo.Core.Actions;
using Vexo.Engine.Ioc;
using Vexo.Map;
using Vexo.Net.Service;
using Vexo.Player.Models;
using Vexo.Player.Services;
using Vexo.Player.Social;
using Vexo.Signals;
using Vexo.Signals.Map;
using Vexo.Signals.Social;

namespace Vexo.App.Commands.Social;

/// <summary>
/// Connects the player to the social network: the SDK, the login and the current user with the friends, then the
/// server link and its synchronisation. Raises ConnectSuccess and LoginComplete, or ConnectCanceled or ConnectFailed;
/// the pending social action runs on success and is dropped on every failure. The spinner never outlives the connect.
/// </summary>
public sealed partial class SocialConnectCommand : Command
{
    /// <summary>How the connect runs: silently or with the connect window.</summary>
    [Inject]
    public ConnectType ConnectType { get; set; }

    [Inject(ContextKeys.ContextDispatcher)]
    public IEventDispatcher Dispatcher { get; set; } = null!;

    [Inject]
    public INetworkService NetworkService { get; set; } = null!;

    [Inject]
    public IPlayerService PlayerService { get; set; } = null!;

    [Inject]
    public PlayerModel PlayerModel { get; set; } = null!;

    [Inject]
    public MapModel MapModel { get; set; } = null!;

    [Inject]
    public IAnalyticService AnalyticService { get; set; } = null!;

    [Inject]
    public IProductAnalytics ProductAnalytics { get; set; } = null!;

    [Inject]
    public IGiftsService GiftsService { get; set; } = null!;

    [Inject]
    public IBundlesService BundlesService { get; set; } = null!;

    [Inject]
    public ShowErrorSignal ShowErrorSignal { get; set; } = null!;

    [Inject]
    public SocialDisconnectSignal SocialDisconnectSignal { get; set; } = null!;

    [Inject]
    public ChangeLocationSignal ChangeLocationSignal { get; set; } = null!;

    /// <summary>
    /// Set in Execute just before the SDK starts; the later steps rely on it, so they must not run
    /// earlier.
    /// </summary>
    public ISocialWrapper SocialApiWrapper { get; private set; } = null!;

    /// <summary>The view on top when the connect started.</summary>
    public string? ConnectViewId { get; private set; }

    /// <summary>
    /// Worked out once at the start, as the views on screen may have changed by the time the login
    /// returns.
    /// </summary>
    private bool IsConnectWindowWanted { get; set; }

    public override void Execute()
    {
        // Offline the waiting social action is dropped, so it cannot run after some later connect.
        // No connect event is raised and nothing was retained.
        if (!NetworkService.IsReachable)
        {
            ShowErrorSignal.Dispatch(ErrorEnum.NoInternet);
            LazyActionManager.RemoveAction(LazyActionType.Social);
            return;
        }

        Retain();
        var views = GameViews.Manager;
        // Three things keep the connect quiet: the silent type, an open reward window, and the
        // preloader or splash screen. ConnectWindow started over the map gives true; the same type
        // over the splash screen gives false.
        IsConnectWindowWanted = ConnectType != ConnectType.Silent && !views.IsViewOpened(ViewNames.SocialConnectRewardWindow)
            && GameViews.CurrentScreen is not (ViewNames.PreloaderView or ViewNames.SplashView);
        if (IsConnectWindowWanted)
        {
            SpinnerUtils.AddSpinner(ViewLayers.TopWindowLayer);
        }

        ConnectViewId = GameViews.TopViewName;
        // Auto is 1 when the player is already marked as connected, so this is a reconnection;
        // only a first connect reports the screen it came from.
        var start = PlayerModel.Player.IsConnected
            ? new AnalyticParams { { "Auto", 1 } }
            : new AnalyticParams { { "Auto", 0 }, { "Screen", ConnectViewId ?? string.Empty } };
        start.Add("User Level", PlayerModel.LastOpenedLevelId);
        ProductAnalytics.CustomEvent("Social Connect Start", start);

        SocialApiWrapper = SocialWrapper.GetInstance();
        SocialApiWrapper.Initialize(OnInitialized, OnError);
    }

    private void OnInitialized()
    {
        // A session that is still valid skips the login, the connect window and the user request,
        // and goes straight to the server link.
        if (SocialApiWrapper.IsConnected)
        {
            LinkOnServer();
            return;
        }

        SocialApiWrapper.Login(OnLoggedIn, OnLoginCanceled, OnError);
    }

    private void OnLoggedIn()
    {
        // The spinner goes before the connect window is set, and the window then stands for the
        // rest of the wait.
        SpinnerUtils.RemoveSpinner(ViewLayers.TopWindowLayer);
        if (IsConnectWindowWanted)
        {
            GameViews.Manager.SetView(ViewNames.SocialConnectWindow, SocialConnectWindowEnum.Connect);
        }

        // The link needs the current player's id, so it starts only once the user's data has
        // arrived.
        SocialApiWrapper.GetCurrentUserInfo(LinkOnServer, OnError);
    }

    /// <summary>
    /// ConnectSuccess means only that the network side is done; LoginComplete follows after the
    /// server has synchronised. The listeners are attached before SocialConnect, so that an answer
    /// raised during the call is caught.
    /// </summary>
    private void LinkOnServer()
    {
        Dispatcher.Dispatch(AppEnum.ConnectSuccess);
        AnalyticService.SocialConnectComplete(SocialApiWrapper.CurrentPlayer, ConnectViewId);
        PlayerService.Dispatcher.AddListener(PlayerServiceEnum.SynchronizationSuccess, OnSynchronised);
        PlayerService.Dispatcher.AddListener(PlayerServiceEnum.SynchronizationFail, OnSynchronisationFailed);
        PlayerService.SocialConnect(SocialApiWrapper.CurrentPlayer.Id!);
    }

    /// <summary>
    /// A server failure ends as a cancel: listeners get ConnectCanceled rather than ConnectFailed,
    /// and the player sees the server error.
    /// </summary>
    private void OnSynchronisationFailed()
    {
        StopListening();
        ShowErrorSignal.Dispatch(ErrorEnum.Server);
        Cancel();
    }

    /// <summary>
    /// A player still marked as connected from before is also disconnected when refusing the login;
    /// this comes after Cancel, so the connect has already ended by then.
    /// </summary>
    private void OnLoginCanceled()
    {
        ProductAnalytics.CustomEvent("Social Connect Fail", new AnalyticParams { { "Reason", "Cancel" } });
        Cancel();
        if (PlayerModel.Player.IsConnected)
        {
            SocialDisconnectSignal.Dispatch();
        }
    }

    /// <summary>
    /// The common ending for a refused login and a failed synchronisation. Dropping the pending
    /// action keeps it from running after a later, unrelated connect.
    /// </summary>
    private void Cancel()
    {
        Dispatcher.Dispatch(AppEnum.ConnectCanceled);
        SpinnerUtils.RemoveSpinner(ViewLayers.TopWindowLayer);
        LazyActionManager.RemoveAction(LazyActionType.Social);
        Release();
    }

    /// <summary>
    /// Serves the initialisation, the login and the user request alike. Unlike Cancel, it raises
    /// ConnectFailed with the network's message and shows an error.
    /// </summary>
    private void OnError(int errorId, string? errorMessage)
    {
        SpinnerUtils.RemoveSpinner(ViewLayers.TopWindowLayer);
        ProductAnalytics.CustomEvent("Social Connect Fail", new AnalyticParams { { "Reason", "Error" } });
        Log.Error($"Social connect failed ({errorId}): {SocialErrorText.ForLog(errorMessage)}");
        Dispatcher.Dispatch(AppEnum.ConnectFailed, errorMessage);
        ShowErrorSignal.Dispatch(ErrorEnum.SocialConnect);
        LazyActionManager.RemoveAction(LazyActionType.Social);
        Release();
    }

    /// <summary>
    /// Both endings of the synchronisation call this first; a listener left behind would react to
    /// the service's next synchronisation, after this command was released.
    /// </summary>
    private void StopListening()
    {
        PlayerService.Dispatcher.RemoveListener(PlayerServiceEnum.SynchronizationSuccess, OnSynchronised);
        PlayerService.Dispatcher.RemoveListener(PlayerServiceEnum.SynchronizationFail, OnSynchronisationFailed);
    }
}
