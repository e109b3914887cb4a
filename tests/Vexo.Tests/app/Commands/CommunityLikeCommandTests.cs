/*
 * Runs the community like command against a temporary database, a scripted network and a recording
 * analytics back end. Most tests call the response handler directly with a made-up answer, then
 * flush the database and compare the stored row, the player in memory, the requests sent and the
 * announced events. The row and the player in memory both start at 10 gems, so a change made to
 * only one of them shows.
 */
using Tarvisk.NetworkClient;
using TarviskCore.Net.DataBase;
using Vexo.App.Names;
using Vexo.Commands;
using Vexo.Core;
using Vexo.Core.Threading;
using Vexo.Engine.Hosting;
using Vexo.Engine.Ioc;
using Vexo.Net.Database;
using Vexo.Net.Messages;
using Vexo.Net.Push;
using Vexo.Player.Models;
using Vexo.Tests.Analytics.Service;
using Vexo.Tests.App.Startup;
using Vexo.Tests.Core;
using Vexo.Tests.Player.Services;

namespace Vexo.Tests.App.Commands;

/// <summary>The community page and the one-time community reward, on a real database.</summary>
public sealed class CommunityLikeCommandTests : IDisposable
{
    private const int Reward = 25;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vexo-community-" + Guid.NewGuid().ToString("N"));
    private readonly PlayerModel _player = new();
    private readonly FakeOutside _analytics = new();
    private readonly EventDispatcher _dispatcher = new();
    private readonly ScriptedNetwork _network = new() { Answer = r => ScriptedNetwork.Success(RequestMessageCache.GetMethod(r)) };
    /// <summary>
    /// Holds payloads, null included, so [null] means one event without a payload and an empty list
    /// means no event at all.
    /// </summary>
    private readonly List<object?> _announced = new();
    private readonly PlayerDatabase _database;
    private readonly GameSettingsModel _settings = new(new FakePreferences(), communityUrl: "https://community.example/vexo") { FBLikeReward = Reward };

    public CommunityLikeCommandTests()
    {
        // Process-wide state is reset before the database and player are set up, and again in
        // Dispose, so that tests do not see each other's leftovers.
        ProcessReset.All();
        _database = new PlayerDatabase(_folder, new UsersTable { BrilliantAmount = 10 });
        _player.Player = new PlayerData { Id = 1, BrilliantAmount = 10 };
        _player.GameProgress = [];
        _dispatcher.AddListener(AppEnum.CommunityBonusCollected, (object? payload) => _announced.Add(payload));
    }

    public void Dispose()
    {
        _network.NetManager.Dispose();
        ProcessReset.All();
        Directory.Delete(_folder, recursive: true);
    }

    private CommunityLikeCommand Command() => new()
    {
        Dispatcher = _dispatcher,
        NetworkService = _network,
        PlayerModel = _player,
        GameSettingsModel = _settings,
        AnalyticService = TestAnalyticService.Over(_analytics, new NoFacts(), _player, new GoodsModel()),
    };

    /// <summary>
    /// Single throws unless the table holds exactly one row, so a second stored player would fail
    /// the test too.
    /// </summary>
    private UsersTable StoredPlayer() => _database.Query(c => c.Table<UsersTable>().Single());

    /// <summary>
    /// Has to run after the command and before the stored row is read, since the write may still be
    /// queued.
    /// </summary>
    private void Flush() => _database.Flush();

    /// <summary>The gift's server ids (none: no gift); the gems after, the collection sent, the event's payload.</summary>
    [Theory]
    [InlineData(null, 10, null)]
    [InlineData("7,9", 10 + Reward, "7 9")]
    [InlineData("7", 10 + Reward, "7")]
    public void AConfirmedLike_StoresTheFlag_AndAGiftBringsTheGemsAndItsCollection(string? gift, int gems, string? collected)
    {
        var answer = new FbLikeResponseDto { Gift = gift is null ? null : new GiftDto { DatabaseIds = gift } };

        Command().OnGetCommunityBonus(answer, new ResponseInfo(1, true));
        Flush();
        // The collection request may arrive after the handler returns, so the network is pumped
        // until something was sent. Without a gift the condition is true from the start and
        // nothing is waited for.
        _network.PumpUntil(() => gift is null || !_network.Sent.IsEmpty, "the collection request");

        var stored = StoredPlayer();
        Assert.True(stored.IsHaveCommunityBonus);
        Assert.True(_player.Player.IsHaveCommunityBonus);
        Assert.Equal(gems, stored.BrilliantAmount);
        Assert.Equal(gems, _player.Player.BrilliantAmount);
        // SingleOrDefault gives null when no collection was sent and throws on two. The ids "7,9"
        // must arrive as separate entries, which the join turns into "7 9".
        Assert.Equal(collected, _network.Sent.OfType<GiftCollectRequestDto>().SingleOrDefault() is { } request ? string.Join(" ", request.GiftIds!) : null);
        // The payload tells whether a gift came: false for a null gift, true otherwise.
        Assert.Equal([gift is not null], _announced);
        Assert.Equal(gift is null ? 0 : 1, _analytics.CustomEvents().Count(e => e == "Reward Collect"));
    }

    /// <summary>A failed answer, and a write that fails: nothing changes, and the event comes without a payload.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFailure_ChangesNothing_AndStillAnnouncesTheEvent(bool failedWrite)
    {
        using var log = new LogCapture();
        if (failedWrite)
        {
            // With its table gone, the command's later write fails inside the database, although
            // the answer itself is a success.
            _database.Query(c => c.Execute("drop table UsersTable"));
        }

        // The flag serves as the answer's success too: false gives a failed answer with code 500,
        // true a successful one with code 1 whose write then fails. Both carry a gift, so
        // unchanged gems are not due to a missing one.
        Command().OnGetCommunityBonus(new FbLikeResponseDto { Gift = new GiftDto { DatabaseIds = "7" } }, new ResponseInfo(failedWrite ? 1 : 500, failedWrite));
        Flush();

        Assert.False(_player.Player.IsHaveCommunityBonus);
        Assert.Equal(10, _player.Player.BrilliantAmount);
        Assert.Equal([null], _announced);
        Assert.Empty(_network.Sent);
    }

    [Fact]
    public void TheCommand_OpensTheCommunityPage()
    {
        using var host = new HeadlessHost();

        Command().Execute();

        Assert.Equal(["https://community.example/vexo"], host.Urls.Opened);
    }
}
