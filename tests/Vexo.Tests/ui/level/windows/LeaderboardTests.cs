/*
 * Opens the level windows in a rig and checks the leaderboard they hold: which state it shows, its
 * list of cells, logging in and sending lives. A test scripts the network, the player and the
 * Board service, usually caching rows before Open, because Board answers a request for a cached
 * level at once and otherwise stays silent until Answer is called. Later changes arrive as events,
 * from Board's dispatcher, the messages service or Context. Signals that would start real work
 * have their commands unbound and are recorded in _connects and _sent.
 */
using TarviskCore.Gui.Components.ScrollList.Core;
using Vexo.App.Names;
using Vexo.Core.ObjectPools;
using Vexo.Engine.Ioc;
using Vexo.Net.Messages;
using Vexo.Net.Service;
using Vexo.Player.Models;
using Vexo.Player.Services;
using Vexo.Player.Social;
using Vexo.Signals;
using Vexo.Signals.Social;
using Vexo.Tests.App.Startup;
using Vexo.Ui.Level;

namespace Vexo.Tests.Ui.Level.Windows;

/// <summary>The leaderboard inside the level start window, with a scripted leaderboard service, network and social
/// layer; the tests raise the services' events themselves.</summary>
public sealed class LeaderboardTests : IDisposable
{
    private const string Me = "me-1";
    private const string Friend = "fr-2";
    private const string Other = "fr-3";

    private readonly LevelWindowRig _rig = new();
    private readonly Board _board = new();
    private readonly CommandRig.SettableNetwork _network = new() { IsReachable = true };
    private readonly FBSocialWrapper _social = new();
    private readonly List<(List<string> Ids, MessageType Type)> _sent = new();
    private readonly List<ConnectType> _connects = new();

    public LeaderboardTests()
    {
        // The fakes are put in place before any window is opened, so the leaderboard's mediator is
        // created against them.
        _rig.Replace<ILeaderboardService>(_board);
        _rig.Replace<INetworkService>(_network);
        SocialWrapper.Create(_social);
        _social.CurrentPlayer = new SocialUserVo { Id = Me, FirstName = "Ann", PhotoUrl = "https://photos.test/me" };
        // The names hold markup on purpose, so the tests can tell an escaped label from a raw one.
        _social.FriendsManager.AppFriends = [new SocialUserVo { Id = Friend, FirstName = "<b>Bo</b>" }, new SocialUserVo { Id = Other, FirstName = "Cy" }];
        _rig.Player.IsNowConnected = true;
        // With its command unbound the signal is recorded here instead of starting a real
        // connection; the message signal below is treated the same way.
        _rig.UnbindCommand<StartSocialConnectSignal>();
        _rig.Get<StartSocialConnectSignal>().AddListener(_connects.Add);
        _rig.UnbindCommand<SendMessageSignal>();
        _rig.Get<SendMessageSignal>().AddListener((ids, type) => _sent.Add((ids, type)));
        Context = _rig.Binder.GetInstance<IEventDispatcher>(ContextKeys.ContextDispatcher);
    }

    /// <summary>
    /// The dispatcher bound under the context's key, on which tests raise application events such
    /// as a finished login or the outcome of a send. It is separate from Board's own dispatcher.
    /// </summary>
    private IEventDispatcher Context { get; }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The network is looked at first, then the connection, then the rows. A null board leaves the
    /// level unanswered, so loading goes on, while an empty string caches an answer with no rows,
    /// which counts as connected. The player's row alone gives OnlyMeState; a friend's row alone
    /// does not.
    /// </summary>
    [Theory]
    [InlineData(false, true, null, typeof(NoInternetState))]
    [InlineData(true, false, null, typeof(LoginState))]
    [InlineData(true, true, null, typeof(LoadingState))]
    [InlineData(true, true, "", typeof(ConnectedToSocialState))]
    [InlineData(true, true, Me, typeof(OnlyMeState))]
    [InlineData(true, true, Friend, typeof(ConnectedToSocialState))]
    [InlineData(true, true, Friend + "," + Me, typeof(ConnectedToSocialState))]
    public void TheStateFollowsTheNetworkTheConnectionAndTheRows(bool reachable, bool connected, string? board, Type state)
    {
        _network.IsReachable = reachable;
        _rig.Player.IsNowConnected = connected;
        if (board is not null)
        {
            // Removing empty entries turns the empty string into no rows at all, rather than one
            // row with an empty id.
            _board.Cache(LevelWindowRig.LevelId, board.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(id => (id, 100)).ToArray());
        }

        var (view, mediator) = Open();

        Assert.IsType(state, mediator.CurrentState);
        Assert.True(mediator.CurrentState!.SceneObject.ActiveSelf);
        // Collects the active panels among the five, so that a previous state left visible beside
        // the current one fails the check.
        var shown = new BaseState[] { view.LoadingState!, view.OnlyMeState!, view.ConnectedToSocialState!, view.NotConnectedToSocialState!, view.NoInternetState! }
            .Where(s => s.SceneObject.ActiveSelf);
        Assert.Same(mediator.CurrentState, Assert.Single(shown));
        // The request depends on the connection alone: the row without a network still expects
        // one, the row without a connection expects none.
        Assert.Equal(connected ? [LevelWindowRig.LevelId] : [], _board.Requests);
    }

    [Fact]
    public void WithoutInternet_TheOwnBestScoreAndTheEscapedNameShow()
    {
        _network.IsReachable = false;
        _social.CurrentPlayer = new SocialUserVo { Id = Me, FirstName = "<i>Ann</i>" };
        _rig.Level(1, 1);
        _rig.Player.AddLevelProgress(LevelWindowRig.LevelId, 1234567, 1);

        var state = Open().View.NoInternetState!;

        Assert.Equal("1 234 567", state.Scores!.Text);
        Assert.Equal(Vexo.Engine.Ui.RichText.Escape("<i>Ann</i>"), state.NameLabel!.Text);
        // Guards the line above, which would also pass if escaping changed nothing.
        Assert.NotEqual("<i>Ann</i>", state.NameLabel.Text);
    }

    [Fact]
    public void TheList_UsesTheFirstTheMeAndTheCommonLook_WithPooledCells()
    {
        // The rows are given in place order: a friend first, the player second and another friend
        // third, so each of the three looks is used once.
        _board.Cache(LevelWindowRig.LevelId, (Friend, 1234567), (Me, 900), (Other, 0));

        var (view, _) = Open();
        var window = (LevelStartWindow)_rig.Views.GetOpenedView(ViewNames.LevelStartWindow)!;
        var cells = Cells(view);

        Assert.Equal([LeaderboardList.FirstCell, LeaderboardList.MeCell, LeaderboardList.AverageCell], cells.Select(c => c.TemplateName));
        Assert.Equal(["1", "2", "3"], cells.Select(c => c.PlaceNumber!.Text));
        Assert.Equal("1 234 567", cells[0].Scores!.Text);
        Assert.Equal(Vexo.Engine.Ui.RichText.Escape("<b>Bo</b>"), cells[0].NameLabel!.Text);
        Assert.Equal(LeaderboardCell.SelfNameKey, cells[1].NameLabel!.Text); // the rig has no text for the key
        // The player's own row has no heart, as a life can be sent just to the others.
        Assert.Equal([true, false, true], cells.Select(c => c.HeartButton!.SceneObject.ActiveSelf));

        // The pools keep their ready cells while the list uses some; the list's cells come back when it goes.
        var templates = view.ConnectedToSocialState!.LeaderboardList!.Templates;
        Assert.Equal([1, 1, 5], templates.Select(ObjectPool.CountInPool));
        window.CloseButton!.OnClick.Invoke();
        _rig.Host.Step(3);
        Assert.Null(_rig.Window);
        // One more in each pool than while the window was open, because the list had taken one
        // cell of each look.
        Assert.Equal([2, 2, 6], templates.Select(ObjectPool.CountInPool));
    }

    [Fact]
    public void ALoadForAnotherLevel_ChangesNothing_AndAFailedLoadKeepsTheLoadingState()
    {
        var (_, mediator) = Open();

        // An answer for the next level, with the window open on LevelId: neither the state nor the
        // leaders may change.
        _board.Answer(LevelWindowRig.LevelId + 1, (Friend, 5));
        Assert.IsType<LoadingState>(mediator.CurrentState);
        Assert.Null(mediator.Leaders);

        _board.Dispatcher.Dispatch(LeaderboardServiceEnum.LoadFail, LevelWindowRig.LevelId + 1);
        // Rows for the open level arrive after the failure and must still be ignored, so the
        // loading state stays.
        _board.Answer(LevelWindowRig.LevelId, (Friend, 5));
        Assert.IsType<LoadingState>(mediator.CurrentState);
    }

    [Fact]
    public void LoggingInWhileOpen_RequestsTheLeaders_AndKeepsTheLoginStateUntilTheyArrive()
    {
        _rig.Player.IsNowConnected = false;
        var (view, mediator) = Open();
        view.NotConnectedToSocialState!.LoginButton!.OnClick.Invoke();
        Assert.Equal([ConnectType.ConnectWindow], _connects);

        _rig.Player.IsNowConnected = true;
        Context.Dispatch(AppEnum.LoginComplete);
        // Raised twice on purpose: the single request expected below shows that a repeated login
        // event does not ask again.
        Context.Dispatch(AppEnum.LoginComplete);

        Assert.Equal([LevelWindowRig.LevelId], _board.Requests);
        // Board holds no rows for the level yet, so the request has gone unanswered and the login
        // panel remains.
        Assert.IsType<LoginState>(mediator.CurrentState);
        _board.Answer(LevelWindowRig.LevelId, (Me, 10), (Friend, 5));
        Assert.IsType<ConnectedToSocialState>(mediator.CurrentState);
        view.NotConnectedToSocialState.LoginButton.OnClick.Invoke();
        // Still the one connect from before: once connected, a click on the login button no longer
        // sends the signal.
        Assert.Single(_connects);
    }

    [Theory]
    [InlineData(AppEnum.SendLifeCanceled, true)]
    [InlineData(AppEnum.SendLifeCompleted, false)]
    public void SendingALife_ShowsTheSpinner_ThenTheHeartFollowsTheOutcome(AppEnum outcome, bool heartBack)
    {
        _board.Cache(LevelWindowRig.LevelId, (Friend, 50), (Me, 10));
        // The friend has the first place, so index 0 is a row with a heart to press.
        var cell = Cells(Open().View)[0];

        cell.HeartButton!.OnClick.Invoke();

        var sent = Assert.Single(_sent);
        Assert.Equal([Friend], sent.Ids);
        Assert.Equal(MessageType.Life, sent.Type);
        Assert.False(cell.HeartButton.SceneObject.ActiveSelf);
        Assert.True(cell.SpinnerInstance!.ActiveSelf);
        // The outcome carries the ids of the friends concerned, and that list is what ties it to
        // the row.
        Context.Dispatch(outcome, new List<string> { Friend });
        Assert.Equal(heartBack, cell.HeartButton.SceneObject.ActiveSelf);
        Assert.False(cell.SpinnerInstance.ActiveSelf);

        // The send is no longer followed: a later outcome changes nothing.
        Context.Dispatch(heartBack ? AppEnum.SendLifeCompleted : AppEnum.SendLifeCanceled, new List<string> { Friend });
        Assert.Equal(heartBack, cell.HeartButton.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TwoSendsAtOnce_EachEndsItsOwnRow_AndAnotherWindowsSendEndsNone()
    {
        _board.Cache(LevelWindowRig.LevelId, (Friend, 50), (Other, 10));
        var cells = Cells(Open().View);
        cells[0].HeartButton!.OnClick.Invoke();
        cells[1].HeartButton!.OnClick.Invoke();

        // An id that matches neither row must leave both spinners turning.
        Context.Dispatch(AppEnum.SendLifeCompleted, new List<string> { "someone-else" });
        Assert.True(cells[0].SpinnerInstance!.ActiveSelf && cells[1].SpinnerInstance!.ActiveSelf);
        // The sends finish in the reverse of the order they began, so a row has to be matched by
        // id and not by position.
        Context.Dispatch(AppEnum.SendLifeCompleted, new List<string> { Other });
        Context.Dispatch(AppEnum.SendLifeCanceled, new List<string> { Friend });

        Assert.Equal([true, false], cells.Select(c => c.HeartButton!.SceneObject.ActiveSelf));
        Assert.Equal([false, false], cells.Select(c => c.SpinnerInstance!.ActiveSelf));
    }

    [Fact]
    public void TheDenyList_HidesAFriendsHeart_UntilTheFriendIsAvailableAgain()
    {
        // Added before the window opens, so the cells must read the deny list as they are filled;
        // the events below cover changes while it is open.
        _rig.Player.AddFriendToDenyList(Other, MessageType.Life, 3600);
        _board.Cache(LevelWindowRig.LevelId, (Friend, 50), (Other, 10));
        var cells = Cells(Open().View);
        Assert.Equal([true, false], cells.Select(c => c.HeartButton!.SceneObject.ActiveSelf));

        var messages = _rig.Get<IMessagesService>().Dispatcher;
        // The test raises the events itself and leaves the player's deny list as it was, so the
        // hearts have to follow the events.
        messages.Dispatch(DenyFriendsEnum.FriendDenied, Friend);
        messages.Dispatch(DenyFriendsEnum.FriendAvailable, Other);

        Assert.Equal([false, true], cells.Select(c => c.HeartButton!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void TheWinWindow_HoldsTheLeaderboardOfItsLevel()
    {
        _rig.Goals();
        _board.Cache(LevelWindowRig.LevelId, (Me, 10));

        // No level is passed, unlike in Open, yet the leaderboard must still know which level it
        // belongs to.
        var window = _rig.Open<LevelWinWindow>(ViewNames.LevelWinWindow);

        Assert.Equal(LevelWindowRig.LevelId, window.Leaderboard!.LevelId);
        Assert.IsType<OnlyMeState>(_rig.MediatorOf<LeaderboardMediator>(window.Leaderboard).CurrentState);
    }

    /// <summary>
    /// Drops inactive cells and sorts by place, so index 0 is the first place whatever the order in
    /// the scene. An active cell must have its data by then.
    /// </summary>
    private static List<LeaderboardCell> Cells(Leaderboard view) =>
        view.ConnectedToSocialState!.LeaderboardList!.SceneObject.GetComponentsInChildren<LeaderboardCell>()
            .Where(c => c.SceneObject.ActiveSelf).OrderBy(c => c.Data!.PlaceNumber).ToList();

    /// <summary>
    /// Rows meant to be there from the start must be cached before this call, since the request
    /// goes out while the window opens.
    /// </summary>
    private (Leaderboard View, LeaderboardMediator Mediator) Open()
    {
        var window = _rig.Open<LevelStartWindow>(ViewNames.LevelStartWindow, LevelWindowRig.LevelId);
        var view = window.Leaderboard!;
        return (view, _rig.MediatorOf<LeaderboardMediator>(view));
    }

    /// <summary>A leaderboard service whose levels the test caches or answers.</summary>
    private sealed class Board : ILeaderboardService
    {
        private readonly Dictionary<int, List<LeaderboardItemDto>> _levels = new();

        public IEventDispatcher Dispatcher { get; set; } = new EventDispatcher();

        public List<int> Requests { get; } = new();

        /// <summary>
        /// Replaces the level's rows without raising an event, so an open leaderboard does not
        /// notice.
        /// </summary>
        public void Cache(int level, params (string Id, int Scores)[] rows) =>
            _levels[level] = rows.Select(r => new LeaderboardItemDto(r.Id, r.Scores)).ToList();

        public void Answer(int level, params (string Id, int Scores)[] rows)
        {
            // Stored before the event goes out, so a listener that reads the level in response
            // finds the new rows.
            Cache(level, rows);
            Dispatcher.Dispatch(LeaderboardServiceEnum.LoadSuccess, level);
        }

        /// <summary>
        /// Null means the level was never answered; an empty list is an answer without rows.
        /// </summary>
        public List<LeaderboardItemDto>? GetLeadersOnLevel(int levelId) => _levels.GetValueOrDefault(levelId);

        public void Request(int levelId)
        {
            Requests.Add(levelId);
            // A cached level is answered inside the call itself. For any other, the request is
            // just noted and the test decides when, or whether, to answer.
            if (_levels.ContainsKey(levelId))
            {
                Dispatcher.Dispatch(LeaderboardServiceEnum.LoadSuccess, levelId);
            }
        }

        /// <summary>
        /// Does nothing, so the rows stay exactly as the test gave them.
        /// </summary>
        public void RecalcOwnScores(int levelId, int newScores)
        {
        }

        public void Clear() => _levels.Clear();
    }
}
