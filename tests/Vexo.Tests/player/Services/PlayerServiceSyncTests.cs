/*
 * Drives the player service through synchronisation, social login and account switching, and
 * checks the requests sent, the model and the stored rows. The constructor loads a new guest
 * profile and scripts the server's answers; a test then changes the model or an answer, starts an
 * operation, and pumps frames until an event or a state shows that it has ended. Most scenarios
 * are named entries in a dictionary that a single theory runs, while those needing a special
 * sequence or failure have their own methods. Answers come from a real worker thread but take
 * effect when the test pumps, so a test decides when they arrive.
 */
using System.Diagnostics;
using Tarvisk.Core.Types;
using Tarvisk.NetworkClient;
using Vexo.Net.Database;
using Vexo.Net.Messages;
using Vexo.Net.Push;
using Vexo.Player.Models;
using Vexo.Player.Services;
using Vexo.Player.Social;
using Vexo.Tests.Player.Social;

namespace Vexo.Tests.Player.Services;

/// <summary>Synchronisation and the social account, over a real database and a scripted server.</summary>
public sealed class PlayerServiceSyncTests : IDisposable
{
    private readonly PlayerServiceFixture _f = new();
    private readonly ScriptedNetwork _network = new();
    /// <summary>
    /// The user data that the social login later sends: names and gender.
    /// </summary>
    private readonly ScriptedSocialSdk _sdk = new() { MeJson = """{"id":"u1","first_name":"Ann","last_name":"Lee","gender":"male"}""" };
    private readonly List<object?> _guestConnects = new();
    private readonly List<ErrorEnum> _errors = new();
    /// <summary>
    /// The scripted answers are read when a request arrives, so a test may change them at any time
    /// before it starts the operation.
    /// </summary>
    private UserSyncResponseDto _syncAnswer = new() { LastSync = 1_760_000_000, Tutorials = [3] };
    private SocialConnectResponseDto _connectAnswer = new() { AccountId = "acc-2", ConnectedTo = SocialConnectedToType.AnotherProgress };
    /// <summary>
    /// The one friend in this answer is also what ConnectAndSettle waits for; removing it would
    /// make those cases time out.
    /// </summary>
    private SocialLoginResponseDto _loginAnswer = new() { FriendsInfo = [new FriendsInfoDto("f1", 7)], InvitedFriends = ["i1"] };

    public PlayerServiceSyncTests()
    {
        // The wrapper is a static instance shared between tests, so anything left over is dropped
        // before this test's own is created.
        SocialWrapper.Reset();
        SocialWrapper.Create(new FBSocialWrapper(sdk: _sdk));
        _f.Service.NetworkService = _network;
        // Chooses the answer by the request's method. A method without a scripted answer gets an
        // error, so an unexpected request cannot pass as a success.
        _network.Answer = r => RequestMessageCache.GetMethod(r) switch
        {
            (int)MethodType.Sync => ScriptedNetwork.Success((int)MethodType.Sync, _syncAnswer),
            (int)MethodType.SocialConnect => ScriptedNetwork.Success((int)MethodType.SocialConnect, _connectAnswer),
            (int)MethodType.SocialLogin => ScriptedNetwork.Success((int)MethodType.SocialLogin, _loginAnswer),
            var m => new GameResponseModel { Method = m, HasError = true },
        };
        // Character 2 has a single goal; the case on pieces and characters relies on it.
        _f.Goods.SetCharacters([new CharacterModelDto { Id = 2, Goals = [new CharacterGoalModelDto { Level = 5 }] }]);
        // The load is flushed before the listeners are attached, so its own events are not
        // counted. The 30 is the age, which reappears in a profile made later for another social
        // user.
        _f.Service.GetPlayer(null, null, 30);
        _f.Db.Flush();
        _f.ListenToEvents();
        _f.Service.Dispatcher.AddListener(PlayerServiceEnum.GuestConnectSuccess, data => _guestConnects.Add(data));
        _f.Service.ShowErrorSignal.AddListener(_errors.Add);
    }

    public void Dispose()
    {
        SocialWrapper.Reset();
        _f.Dispose();
    }

    private PlayerServiceFixture F => _f;

    private int Events(PlayerServiceEnum e) => _f.Events.GetValueOrDefault(e);

    private List<T> Sent<T>() => _network.Sent.OfType<T>().ToList();

    /// <summary>
    /// Reads the row of whoever is the current player, which is a different row after an account
    /// switch.
    /// </summary>
    private UsersTable Stored() => _f.StoredUserById(_f.Player.Id!.Value);

    /// <summary>Runs frames (answers, database callbacks) until the condition holds; the client's threads are real.</summary>
    private void Settle(Func<bool> done, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), "timed out waiting until " + what);
            // Answers are handled before the flush, so database work they queue can run in the
            // same pass. Both are needed in the loop, because an operation may go back and forth
            // between server and database several times.
            _network.NetManager.ProcessMessage();
            _f.Db.Flush();
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// Ends on success or failure, leaving the test to assert which one it was. The event counts
    /// are never reset, so a second call in the same test would return at once; a test that
    /// synchronises twice waits for the exact count instead.
    /// </summary>
    private void SyncAndSettle()
    {
        _f.Service.Sync();
        Settle(() => Events(PlayerServiceEnum.SynchronizationSuccess) + Events(PlayerServiceEnum.SynchronizationFail) > 0, "the synchronisation ended");
    }

    /// <summary>
    /// The user info is fetched first so that the wrapper holds the names and gender when the login
    /// request is built. It then waits for both the synchronisation and the friends from the login,
    /// so a case may check the effects of either.
    /// </summary>
    private void ConnectAndSettle(string socialId)
    {
        SocialWrapper.GetInstance().GetCurrentUserInfo(null, null);
        _f.Service.SocialConnect(socialId);
        Settle(() => Events(PlayerServiceEnum.SynchronizationSuccess) > 0 && _f.Model.Friends is { Count: 1 }, "the login and its synchronisation ended");
    }

    /// <summary>
    /// Adds levels 1 to the given number to the model, all marked as changed. The last one can have
    /// its own score: Progress(12, 6000) gives levels 1 to 11 a score of 100 and level 12 a score
    /// of 6000.
    /// </summary>
    private void Progress(int levels, int lastScore = 100)
    {
        for (var id = 1; id <= levels; id++)
        {
            _f.Model.AddLevelProgress(id, id == levels ? lastScore : 100, 1);
        }
    }

    /// <summary>
    /// Computed on each access, and it must stay so: static fields are initialised in textual
    /// order, and a field here would read SyncCases while it is still null.
    /// </summary>
    public static TheoryData<string> Cases => new(SyncCases.Keys);

    /// <summary>
    /// The key is both the theory's argument and the name shown in the test results. Each delegate
    /// receives the test instance, since a static field has none, and xUnit makes a new instance
    /// for every case, so cases share no state. Keys must be unique: with this initialiser a
    /// repeated key silently replaces the earlier case.
    /// </summary>
    private static readonly Dictionary<string, Action<PlayerServiceSyncTests>> SyncCases = new()
    {
        ["nothing changed, no friend, no character: success without a request"] = t =>
        {
            // A new profile owns a character, and that alone is enough for a request to be sent.
            // Without it there is nothing to send.
            t.F.Model.Characters!.Clear();
            t.SyncAndSettle();
            Assert.Equal(1, t.Events(PlayerServiceEnum.SynchronizationSuccess));
            Assert.Empty(t._network.Sent);
        },
        ["no network: success at once, the changed levels stay marked"] = t =>
        {
            t.Progress(2);
            t._network.HasNetwork = false;
            t.SyncAndSettle();
            Assert.Equal(1, t.Events(PlayerServiceEnum.SynchronizationSuccess));
            Assert.Empty(t._network.Sent);
            // The marks must survive, because they are what makes a later synchronisation send
            // these levels.
            Assert.All(t.F.Model.GameProgress!, p => Assert.True(p.IsChanged));
        },
        ["an offline client counts as no network"] = t =>
        {
            t.Progress(1);
            // The device still has a network here; IsReachable is false because the client is
            // offline.
            t._network.IsOnline = false;
            t.SyncAndSettle();
            Assert.Equal(1, t.Events(PlayerServiceEnum.SynchronizationSuccess));
            Assert.Empty(t._network.Sent);
        },
        ["[[12, 2, 5400]] over version 1 with 6000: version 2, 6000, unmarked, map refreshed"] = t =>
        {
            t.Progress(12, lastScore: 6000);
            // The merge takes the parts separately: the server's version 2 replaces 1, while the
            // local score of 6000 stays because it is higher than 5400.
            t._syncAnswer.Levels = [[12, 2, 5400]];
            t.SyncAndSettle();
            var sent = Assert.Single(t.Sent<UserSyncRequestDto>());
            Assert.Equal(12, sent.Levels!.Count);
            // The sent order is level, version, score, and index 11 holds level 12.
            Assert.Equal([12, 1, 6000], sent.Levels[11]);
            var level = t.F.Model.GetLevelProgress(12)!;
            Assert.Equal((2, 6000, false), (level.LevelVersionId, level.ScoresCount, level.IsChanged));
            Assert.All(t.F.Model.GameProgress!, p => Assert.False(p.IsChanged));
            Assert.True(t.F.Map.IsNeedRefreshMap);
            var row = t.F.Db.Query(c => c.Table<UserProgressTable>().Single(r => r.LevelId == 12));
            Assert.Equal((2, 6000, false), (row.LevelVersionId, row.ScoresCount, row.IsChanged));
            Assert.Equal(12, t.F.Db.Query(c => c.Table<UserProgressTable>().Count(r => !r.IsChanged)));
            // The server's time is kept as a number in the model and as text in the row.
            Assert.Equal(("1760000000", 1_760_000_000), (t.Stored().LastSyncDate, t.F.Player.LastSyncDate));
        },
        ["VipRemainingTime 86400: unlimited lives for a day, begun 29 days ago, timer running"] = t =>
        {
            // The remaining time is read as the end of a 30-day period: the end is now + 86400,
            // and the start lies 30 days before that, so 29 days before now.
            t._syncAnswer.VipRemainingTime = 86400;
            t.SyncAndSettle();
            var now = (int)t.F.Time;
            Assert.Equal((now + 86400, now + 86400, now - 29 * 86400),
                (t.F.Player.UnlimitedEndDate, t.F.Player.Unlimited30DayEndDate, t.F.Player.UnlimitedStartDate));
            Assert.Equal(86400f, t.F.Player.UnlimitedSeconds.Value);
            Assert.Equal((now + 86400, now - 29 * 86400), (t.Stored().UnlimitedEndDate, t.Stored().UnlimitedStartDate));
        },
        ["an empty Tutorials array empties the local list"] = t =>
        {
            t.F.Player.Tutorials = [1, 2];
            // An empty array is an answer in its own right: it replaces the local list, although
            // the request had just sent [1, 2].
            t._syncAnswer.Tutorials = [];
            t.SyncAndSettle();
            Assert.Equal([1, 2], Assert.Single(t.Sent<UserSyncRequestDto>()).Tutorials);
            Assert.Empty(t.F.Player.Tutorials!);
            Assert.Equal("", t.Stored().Tutorials);
        },
        ["pieces and characters: the sent pieces synced, new pieces and characters stored"] = t =>
        {
            // A local piece of character 4 meets an answered piece of character 2. The sent piece
            // becomes synced, and the received one is stored with IsSynced false.
            var own = t.F.Model.AddPuzzle(new CharacterPuzzle(4, 0));
            t._syncAnswer.CharacterPuzzles = [new CharacterPuzzleDto { Value = new CharacterPuzzle(2, 0).Value }];
            t._syncAnswer.Characters = [1, 3];
            t.SyncAndSettle();
            Assert.True(own.IsSynced);
            // Character 2 is not in the answered list [1, 3], yet it is owned at the end and comes
            // last. The answer brings a piece of it, and the catalog gives it one goal.
            Assert.Equal([1, 3, 2], t.F.Model.GetCharactersIds());
            Assert.Equal([(4, true), (2, false)], t.F.Db.Query(c => c.Table<UserCharacterPuzzleTable>().OrderBy(p => p.Id).ToList())
                .Select(p => (new CharacterPuzzle((short)p.PuzzleId).CharacterId, p.IsSynced)));
            Assert.Equal([1, 3, 2], t.F.Db.Query(c => c.Table<UserCharactersTable>().OrderBy(p => p.Id).ToList()).Select(r => r.CharacterId));
            Assert.All(t.F.Model.Characters!, c => Assert.NotNull(c.Id));
        },
        ["a guest's first connect: GuestConnectSuccess with the server's ConnectedTo, LastSyncDate 0, login and sync"] = t =>
        {
            // A date other than 0 makes the reset visible: the synchronisation after the connect
            // must send 0, not 1234.
            t.F.Player.LastSyncDate = 1234;
            t.ConnectAndSettle("u1");
            Assert.Equal("u1", Assert.Single(t.Sent<SocialConnectRequestDto>()).SocialId);
            // The event's data is the server's ConnectedTo value, passed on unchanged.
            Assert.Equal([SocialConnectedToType.AnotherProgress], t._guestConnects);
            Assert.Equal(0, Assert.Single(t.Sent<UserSyncRequestDto>()).LastSync);
            Assert.Single(t.Sent<SocialLoginRequestDto>());
            var stored = t.Stored();
            Assert.Equal(("u1", "acc-2", true, true), (stored.SocialId, stored.AccountId, stored.IsConnected, stored.IsFirstConnected));
            Assert.Equal("i1", Assert.Single(t.F.Model.InvitedFriends!));
            Assert.Equal(7, t.F.Model.Friends![0].Level);
        },
        ["the same id again: no connect request, login and sync at once"] = t =>
        {
            // Link and connected flag are both set, so the connect step is skipped while the login
            // and the synchronisation still run.
            t.F.Player.SocialId = "u1";
            t.F.Player.IsConnected = true;
            t.ConnectAndSettle("u1");
            Assert.Empty(t.Sent<SocialConnectRequestDto>());
            Assert.Single(t.Sent<SocialLoginRequestDto>());
            Assert.Single(t.Sent<UserSyncRequestDto>());
        },
        ["linked but logged out, the same id: connected again without the server"] = t =>
        {
            t.F.Player.SocialId = "u1";
            // Logging out clears the connected flag but keeps the social id. The same id can
            // therefore be connected again locally, and the row is marked connected once more.
            t.F.Service.SocialLogout();
            t.ConnectAndSettle("u1");
            Assert.Empty(t.Sent<SocialConnectRequestDto>());
            Assert.True(t.Stored().IsConnected);
        },
        ["social user X then Y: Y's stored profile is loaded, then login and sync for Y"] = t =>
        {
            t.F.Player.SocialId = "X";
            t.F.Db.Query(c =>
            {
                // The stored profile for u1 differs from the current one in gold and date, so the
                // 77 gold and the LastSync of 1700 prove that it was really loaded before the
                // synchronisation.
                var y = new UsersTable { SocialId = "u1", GoldAmount = 77, MaxLives = 5, Lives = 5, LastSyncDate = "1700", AccountId = "acc-y" };
                c.Insert(y);
                return c.Insert(new UserCharactersTable { UserId = y.Id!.Value, CharacterId = 1 });
            });
            t.ConnectAndSettle("u1");
            Assert.Equal(("u1", 77), (t.F.Player.SocialId, t.F.Player.GoldAmount));
            Assert.Equal(1700, Assert.Single(t.Sent<UserSyncRequestDto>()).LastSync);
            // The current profile was already linked to X, so this is a switch of accounts and not
            // a guest's first connect.
            Assert.Empty(t._guestConnects);
        },
        ["social user X then Y: a profile is made for Y with 20 diamonds and 250 gold"] = t =>
        {
            t.F.Player.SocialId = "X";
            // Gold of 5 marks the current profile. Seeing 250 afterwards shows that the new
            // profile starts with its own goods, while the age of 30 carries over. The count of
            // two rows shows that the first profile is kept.
            t.F.Player.GoldAmount = 5;
            t.ConnectAndSettle("u1");
            Assert.Equal(("u1", "acc-2", 250, 20, 30), (t.F.Player.SocialId, t.F.Player.AccountId, t.F.Player.GoldAmount, t.F.Player.BrilliantAmount, t.F.Player.Age));
            Assert.Equal(0, Assert.Single(t.Sent<UserSyncRequestDto>()).LastSync);
            Assert.Equal(2, t.F.Db.Query(c => c.Table<UsersTable>().Count()));
        },
        ["social gender 1 is sent as Male (2)"] = t =>
        {
            t.ConnectAndSettle("u1");
            var login = Assert.Single(t.Sent<SocialLoginRequestDto>());
            Assert.Equal((GenderType.Male, "Ann", "Lee"), (login.Gender, login.FirstName, login.LastName));
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Synchronisation(string name) => SyncCases[name](this);

    /// <summary>
    /// A mark may be cleared only if the level is still as it was sent. Level 2 gets 900 points
    /// after the request was built, so its mark stays and the next request carries it alone, as [2,
    /// 1, 900].
    /// </summary>
    [Fact]
    public void ALevelChangedWhileTheRequestWasOut_KeepsItsMark_AndGoesWithTheNextSync()
    {
        Progress(2);
        _f.Service.Sync();
        // Runs before any frame is pumped, so the answer cannot have been merged yet, however fast
        // the worker is.
        _f.Model.AddLevelProgress(2, 900, 1);
        Settle(() => Events(PlayerServiceEnum.SynchronizationSuccess) == 1, "the synchronisation ended");

        Assert.False(_f.Model.GetLevelProgress(1)!.IsChanged);
        Assert.True(_f.Model.GetLevelProgress(2)!.IsChanged);

        _f.Service.Sync();
        Settle(() => Events(PlayerServiceEnum.SynchronizationSuccess) == 2, "the second synchronisation ended");
        Assert.Equal([2, 1, 900], Assert.Single(Sent<UserSyncRequestDto>()[1].Levels!));
    }

    /// <summary>
    /// The trigger makes SQLite refuse every insert into the progress table, so storing the merge
    /// fails after the server has answered. Version, mark, tutorials, date and map flag all have to
    /// keep their earlier values; a merge applied to the model first would leave it ahead of the
    /// database, and cleared marks would stop the levels from being sent again.
    /// </summary>
    [Fact]
    public void AMergeThatCannotBeStored_FailsAndChangesNothing_SoTheNextSyncSendsItAgain()
    {
        Progress(12, lastScore: 6000);
        _syncAnswer.Levels = [[12, 2, 5400]];
        _syncAnswer.Tutorials = [];
        _f.Player.Tutorials = [1];
        _f.Db.Query(c => c.Execute("create trigger refuse before insert on UserProgressTable begin select raise(abort, 'refused'); end"));

        SyncAndSettle();

        Assert.Equal(1, Events(PlayerServiceEnum.SynchronizationFail));
        Assert.Equal(0, Events(PlayerServiceEnum.SynchronizationSuccess));
        var level = _f.Model.GetLevelProgress(12)!;
        Assert.Equal((1, true), (level.LevelVersionId, level.IsChanged));
        Assert.Equal([1], _f.Player.Tutorials);
        Assert.Equal(0, _f.Player.LastSyncDate);
        Assert.False(_f.Map.IsNeedRefreshMap);
        Assert.Equal("0", Stored().LastSyncDate);
    }

    /// <summary>
    /// The stored profile for u1 has a date that cannot be read, so loading it fails. The player
    /// must stay on X, and no login may go out for a profile that was not loaded.
    /// </summary>
    [Fact]
    public void AnAccountSwitchWhoseLoadFails_ShowsTheDatabaseError_AndRaisesNoSynchronisationEvent()
    {
        _f.Player.SocialId = "X";
        _f.Db.Query(c => c.Insert(new UsersTable { SocialId = "u1", MaxLives = 5, Lives = 5, LastSyncDate = "not a date" }));
        SocialWrapper.GetInstance().GetCurrentUserInfo(null, null);

        _f.Service.SocialConnect("u1");
        Settle(() => _errors.Count > 0, "the error was shown");
        // The error comes from the local load and may appear before the worker thread has recorded
        // the connect request, so that is waited for separately.
        Settle(() => _network.Sent.Count >= 1, "the connect went out");

        Assert.Equal([ErrorEnum.Database], _errors);
        Assert.Equal(0, Events(PlayerServiceEnum.SynchronizationSuccess) + Events(PlayerServiceEnum.SynchronizationFail));
        Assert.Empty(Sent<SocialLoginRequestDto>());
        Assert.Equal("X", _f.Player.SocialId);
    }

    /// <summary>
    /// The social id is written after the server accepts it, so a refusal leaves both the model and
    /// the row without one and raises no guest event.
    /// </summary>
    [Fact]
    public void AConnectRefusedByTheServer_FailsAndLeavesTheProfileUntouched()
    {
        _network.Answer = r => new GameResponseModel { Method = RequestMessageCache.GetMethod(r), HasError = true };

        _f.Service.SocialConnect("u1");
        Settle(() => Events(PlayerServiceEnum.SynchronizationFail) == 1, "the connect failed");

        Assert.Null(_f.Player.SocialId);
        Assert.Null(Stored().SocialId);
        Assert.Empty(_guestConnects);
    }

    /// <summary>
    /// The id stays in the row so that the same user can reconnect later; the flags and the friends
    /// belong to the session and are cleared.
    /// </summary>
    [Fact]
    public void SocialLogout_ClearsBothConnectedFlagsAndTheFriends_AndKeepsTheLink()
    {
        _f.Player.SocialId = "u1";
        _f.Player.IsConnected = true;
        _f.Model.IsNowConnected = true;
        _f.Model.Friends = [new FriendData()];

        _f.Service.SocialLogout();
        _f.Db.Flush();

        Assert.Equal((false, false), (_f.Player.IsConnected, _f.Model.IsNowConnected));
        Assert.Empty(_f.Model.Friends);
        Assert.Empty(_f.Model.FriendsOnExtraLocation!);
        Assert.Equal(("u1", false), (Stored().SocialId, Stored().IsConnected));
    }

    /// <summary>
    /// The social code has its own numbering, with 1 for male and 2 for female. Any other number,
    /// such as 0 or 7, must become Unknown and not be cast to the enum.
    /// </summary>
    [Theory]
    [InlineData(1, GenderType.Male)]
    [InlineData(2, GenderType.Female)]
    [InlineData(0, GenderType.Unknown)]
    [InlineData(7, GenderType.Unknown)]
    public void GetGenderType_MapsTheSocialCode(int code, GenderType expected) =>
        Assert.Equal(expected, PlayerService.GetGenderType(code));
}
