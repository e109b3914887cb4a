/*
 * Shows the start window with a filled leaderboard and no real network. Fill runs before the base
 * class opens the window: it takes the parent's player and level data, marks the player connected,
 * swaps two services in the binder for fixed ones, then sets the social player and friends. Board
 * rows and social users are matched by id, so the ids must agree in both places.
 */
using Vexo.Engine.Ioc;
using Vexo.Net.Messages;
using Vexo.Net.Service;
using Vexo.Player.Models;
using Vexo.Player.Services;
using Vexo.Player.Social;

namespace Vexo.Desktop.Samples.LevelWindows;

/// <summary>The level start window of <see cref="LevelStartSample"/> for a player connected to the social network,
/// with a fixed board of four: a friend first, the player second.</summary>
public sealed class LevelStartFriendsSample : LevelStartSample
{
    public const string PlayerId = "sample-me";

    public override string Name => "level-start-friends";

    protected override void Fill(IInjectionBinder binder)
    {
        base.Fill(binder);
        binder.GetInstance<PlayerModel>().IsNowConnected = true;
        Replace<INetworkService>(binder, new ReachableNetwork());
        Replace<ILeaderboardService>(binder, new FixedBoard());
        // A wrapper that exists already is kept, and just its player and friends are overwritten.
        if (!SocialWrapper.IsInitialized)
        {
            SocialWrapper.Create(new FBSocialWrapper());
        }

        var social = SocialWrapper.GetInstance();
        social.CurrentPlayer = new SocialUserVo { Id = PlayerId, FirstName = "Ann" };
        social.FriendsManager.AppFriends =
        [
            new SocialUserVo { Id = "sample-1", FirstName = "Bo" },
            new SocialUserVo { Id = "sample-2", FirstName = "Cy <3" },
            new SocialUserVo { Id = "sample-3", FirstName = "Dee" },
        ];
    }

    private static void Replace<T>(IInjectionBinder binder, T value)
    {
        binder.Unbind<T>();
        binder.Bind<T>().ToValue(value!);
    }

    private sealed class ReachableNetwork : INetworkService
    {
        public Tarvisk.NetworkClient.NetworkManager? NetManager => null;

        public bool IsOnline => true;

        public bool IsReachable => true;

        public void Initialize()
        {
        }
    }

    private sealed class FixedBoard : ILeaderboardService
    {
        /// <summary>
        /// Rows run from the highest score down; the player's 1234567 equals the ScoresCount that
        /// the parent sample stores for level 7.
        /// </summary>
        private readonly List<LeaderboardItemDto> _rows =
        [
            new("sample-1", 2345678), new(PlayerId, 1234567), new("sample-2", 98000), new("sample-3", 4500),
        ];

        public IEventDispatcher Dispatcher { get; set; } = new EventDispatcher();

        public List<LeaderboardItemDto>? GetLeadersOnLevel(int levelId) => levelId == LevelId ? _rows : null;

        /// <summary>
        /// Nothing is loaded: success is dispatched from within the call, so a listener has to be
        /// added beforehand.
        /// </summary>
        public void Request(int levelId) => Dispatcher.Dispatch(LeaderboardServiceEnum.LoadSuccess, levelId);

        public void RecalcOwnScores(int levelId, int newScores)
        {
        }

        public void Clear()
        {
        }
    }
}
