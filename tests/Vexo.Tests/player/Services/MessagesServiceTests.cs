/*
 * Drives MessagesService from a received message list to the collected or answered message, and
 * checks the model, the stored rows, the events and the requests to the server. Database work is
 * queued on a runner, so tests flush it before asserting; network answers arrive by pumping, and
 * timed work runs when the headless host is stepped. The service reads the time from a field that
 * tests move by hand. Events of the global dispatcher and of the service's own land in one list.
 */
using Tarvisk.NetworkClient;
using Vexo.App.Names;
using Vexo.Content.Notifications;
using Vexo.Core;
using Vexo.Engine.Hosting;
using Vexo.Engine.Ioc;
using Vexo.Engine.Scene;
using Vexo.Net.Database;
using Vexo.Net.Mapping;
using Vexo.Net.Messages;
using Vexo.Player.Models;
using Vexo.Player.Services;
using Vexo.Player.Social;
using Vexo.Tests.Analytics.Service;
using Vexo.Tests.Content.Notifications;
using Vexo.Tests.Core;
using Vexo.Tests.Player.Db;
using Vexo.Tests.Player.Social;

namespace Vexo.Tests.Player.Services;

/// <summary>The inbox over a real database, a scripted server and a headless world whose clock the test moves.</summary>
public sealed class MessagesServiceTests : IDisposable
{
    private const int Now = 1_700_000_000;

    private readonly HeadlessHost _host = new();
    private readonly DbFixture _db = new();
    private readonly ScriptedNetwork _network = new();
    private readonly PlayerModel _model = new();
    private readonly FakeOutside _outside = new();
    private readonly RecordingNotificationAdapter _notifications = new();
    private readonly EventDispatcher _global = new();
    private readonly List<(object Key, object? Data)> _events = new();
    private readonly MessagesService _service;
    /// <summary>
    /// The service reads this through its Now delegate, so a test moves time by changing the field.
    /// Stepping the host does not change it.
    /// </summary>
    private long _time = Now;

    public MessagesServiceTests()
    {
        // The mappings must be registered before the player is mapped to a row further down.
        PlayerTableMappings.Register();
        Assert.True(_db.Connect());
        _db.Query(c => { DatabaseTables.CreateAll(c); return 0; });
        // The notification adapter and the social wrapper are static, so Dispose has to reset them
        // or they would reach the next test.
        LocalNotificationsWrapper.NotificationAdapter = _notifications;
        SocialWrapper.Reset();
        var sdk = new ScriptedSocialSdk { MeJson = """{"id":"me","first_name":"Ann"}""", AppFriendsJson = """{"data":[{"id":"f1","name":"Bo Ray"}]}""" };
        var wrapper = new FBSocialWrapper(sdk: sdk);
        // Loads the scripted user and friends before the wrapper is put in use. The tests rely on
        // both: "Ann" signs the lives that are sent, and "Bo Ray" is the full name found for
        // sender f1.
        wrapper.GetCurrentUserInfo(null, null);
        SocialWrapper.Create(wrapper);

        // One life is missing and 100 seconds of its recharge have run. With the 1800-second
        // recharge below, 1700 seconds are left, the delay expected in the notification call.
        _model.Player = new PlayerData { Id = 1, MaxLives = 5, Lives = 4, LifeAddedDate = Now - 100 };
        _model.Messages = new List<MessageUserData>();
        // The player needs a row as well as a model, since collecting lives rewrites that row and
        // the tests read it back.
        _db.Query(c => c.InsertOrReplace(ObjectMapper.Map<UsersTable>(_model.Player)));
        var settings = new GameSettingsModel(new FakePreferences())
        {
            SecondsToNextPerformLife = 3600, SecondsToNextPerformRequestLife = 600, SecondsToNextLifeRecharge = 1800,
        };
        _service = new MessagesService
        {
            ContextView = new SceneObject("Root"),
            GlobalDispatcher = _global,
            Dispatcher = new EventDispatcher(),
            GameSettingsModel = settings,
            NetworkService = _network,
            PlayerModel = _model,
            AnalyticService = TestAnalyticService.Over(_outside, new NoFacts(), _model, new GoodsModel(), settings: settings),
            Runner = _db.Runner,
            Now = () => _time,
        };
        foreach (var key in Enum.GetValues<AppEnum>().Cast<object>()
                     .Concat(Enum.GetValues<MessagesServiceEnum>().Cast<object>())
                     .Concat(Enum.GetValues<DenyFriendsEnum>().Cast<object>()))
        {
            // AppEnum events are raised on the global dispatcher and the other two kinds on the
            // service's own, so each key must be listened for on the right one.
            var dispatcher = key is AppEnum ? (IEventDispatcher)_global : _service.Dispatcher;
            dispatcher.AddListener(key, data => _events.Add((key, data)));
        }

        // Listening starts before Init, so anything Init raised would show up in the tests that
        // expect an empty event list.
        _service.Init();
    }

    public void Dispose()
    {
        SocialWrapper.Reset();
        LocalNotificationsWrapper.Reset();
        _db.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// The time is a lifetime in seconds, not a date: 600 received at Now is stored as Now + 600.
    /// </summary>
    private static MessageDto Dto(string id, MessageType type = MessageType.Life, int time = 600, string sender = "f1", string name = "Bo") =>
        new() { Id = id, Type = type, Time = time, SenderSocialId = sender, PlayerName = name };

    private void Receive(params MessageDto[]? messages)
    {
        // A null array stands for a response without a list, which is different from an empty one.
        _service.OnMessagesReceived(new MessageListResponseDto { Messages = messages }, new Vexo.Net.Push.ResponseInfo(1, true));
        // Storing runs on the database runner, so without the flush the asserts could look before
        // the rows and the model have changed.
        _db.Flush();
    }

    private List<UserMessagesTable> StoredMessages() => _db.Query(c => c.Table<UserMessagesTable>().OrderBy(m => m.Id).ToList());

    private List<T> Sent<T>() => _network.Sent.OfType<T>().ToList();

    private List<object?> Payloads(object key) => _events.Where(e => Equals(e.Key, key)).Select(e => e.Data).ToList();

    [Fact]
    public void NewMessages_AreStoredAnnouncedAndAcknowledged_WithTheirSender()
    {
        Receive(Dto("m1"), Dto("m2", MessageType.LifeRequest, 60));
        _network.PumpUntil(() => Sent<MessageCollectRequestDto>().Count == 1, "the acknowledgement went out");

        // The event carries the new messages themselves, here the same ones the model now holds.
        var added = Assert.IsType<List<MessageUserData>>(Assert.Single(Payloads(AppEnum.MessagesAdd)));
        Assert.Equal(["m1", "m2"], added.Select(m => m.MessageId));
        Assert.Equal(_model.Messages, added);
        // The first name comes from the message, while the full name checked next comes from the
        // social friend with the sender's id.
        Assert.Equal((Now + 600, 1, "Bo"), (added[0].Time, added[0].UserId, added[0].FirstName));
        Assert.Equal("Bo Ray", added[0].SocialPlayerData!.FullName);
        // The model's messages take over the ids the database gave their rows.
        Assert.Equal(added.Select(m => m.Id), StoredMessages().Select(r => (int?)r.Id));
        Assert.Equal(["m1", "m2"], Sent<MessageCollectRequestDto>()[0].MessageIds);
    }

    [Fact]
    public void AKnownId_RefreshesItsExpiry_IsNotReportedNew_AndIsStillAcknowledged()
    {
        Receive(Dto("m1"));
        var first = Assert.Single(_model.Messages!);
        _time += 100;

        // The repeated m1 gets a new end counted from the moved clock: Now + 100 + 900. It keeps
        // its object and its row, so the reference taken above shows the change.
        Receive(Dto("m1", time: 900), Dto("m3"));
        _network.PumpUntil(() => Sent<MessageCollectRequestDto>().Count == 2, "both acknowledgements went out");

        var added = (List<MessageUserData>)Payloads(AppEnum.MessagesAdd)[1]!;
        Assert.Equal(["m3"], added.Select(m => m.MessageId));
        Assert.Equal(Now + 100 + 900, first.Time);
        Assert.Equal([Now + 100 + 900, Now + 100 + 600], StoredMessages().Select(r => r.Time));
        // A known message is acknowledged again along with the new one, although only m3 is
        // announced as added.
        Assert.Equal(["m1", "m3"], Sent<MessageCollectRequestDto>()[1].MessageIds);
    }

    [Fact]
    public void AnIdRepeatedWithinOneList_IsOneMessage()
    {
        // The second entry finds the first one and overwrites its expiry, so the last time in the
        // list wins and 700 is stored.
        Receive(Dto("m1"), Dto("m1", time: 700));

        Assert.Single(_model.Messages!);
        Assert.Equal([Now + 700], StoredMessages().Select(r => r.Time));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnEmptyOrMissingList_RaisesNothing_AndAcknowledgesNothing(bool missing)
    {
        Receive(missing ? null : []);

        Assert.Empty(_events);
        Assert.Empty(_network.Sent);
        // Even a missing list leaves the model with a list and not with null.
        Assert.NotNull(_model.Messages);
    }

    [Fact]
    public void ASenderNameInRightToLeftScript_IsStoredReversed()
    {
        Receive(Dto("m1", name: "אבג"));

        // The reversed text goes both into the model and into the row, so reading it from storage
        // needs no second reversal.
        Assert.Equal("גבא", _model.Messages![0].FirstName);
        Assert.Equal("גבא", StoredMessages()[0].FirstName);
    }

    [Fact]
    public void AListThatCannotBeStored_ChangesNothing_RaisesNothing_AndIsNotAcknowledged()
    {
        using var log = new LogCapture();
        Receive(Dto("m0"));
        // Only the row with id 'bad' is refused. It comes last in the list, so the writes for m0
        // and m1 have already been made and must be undone.
        _db.Query(c => c.Execute("create trigger refuse before insert on UserMessagesTable when new.MessageId = 'bad' begin select raise(abort, 'refused'); end"));
        _events.Clear();

        Receive(Dto("m0", time: 5000), Dto("m1"), Dto("bad"));
        // Waits for the acknowledgement of the first list, so the count at the end can show that
        // the refused list added none.
        _network.PumpUntil(() => Sent<MessageCollectRequestDto>().Count == 1, "the first acknowledgement went out");

        Assert.Empty(_events);
        Assert.Equal(["m0"], _model.Messages!.Select(m => m.MessageId));
        // The model changes only once the rows are stored: m0 keeps Now + 600 instead of Now +
        // 5000, and m1 is absent.
        Assert.Equal(Now + 600, _model.Messages![0].Time);
        Assert.Equal([Now + 600], StoredMessages().Select(r => r.Time));
        Assert.True(log.Contains(LogLevel.Error, "The friends' messages could not be stored"));
        Assert.Single(Sent<MessageCollectRequestDto>());
    }

    private List<MessageUserData> StoreInbox(params MessageDto[] messages)
    {
        Receive(messages);
        _events.Clear();
        // A copy is returned because collecting takes the messages out of the model's list, and
        // the tests still need the original set to pass in and compare.
        return _model.Messages!.ToList();
    }

    [Fact]
    public void ThreeLifeMessages_AtOneBelowTheMaximum_AddOneLife_DeleteAllThreeRows_AndEndTheRecharge()
    {
        var inbox = StoreInbox(Dto("m1"), Dto("m2"), Dto("m3"));

        _service.CollectMessages(inbox);
        _db.Flush();

        // Three lives on top of 4 stop at the maximum of 5. With no life missing, the recharge
        // date is set to 0 in the model and in the row.
        Assert.Equal((5, 0), (_model.Player.Lives, _model.Player.LifeAddedDate));
        var stored = _db.Query(c => c.Get<UsersTable>(1));
        Assert.Equal((5, 0), (stored.Lives, stored.LifeAddedDate));
        Assert.Empty(StoredMessages());
        Assert.Empty(_model.Messages!);
        // The analytics count is the one life gained, not the three messages used up.
        Assert.Equal(1, _outside.Params["Life collect"].Get("Count"));
        Assert.Same(inbox, Assert.Single(Payloads(MessagesServiceEnum.CollectComplete)));
        // After collecting, the same event is raised with null in place of a list of new messages.
        Assert.Equal([null], Payloads(AppEnum.MessagesAdd));
        // With all lives back, the pending notice about full lives is cancelled.
        Assert.Equal("cancel 1", _notifications.Calls.Last());
    }

    [Fact]
    public void TwoRequestsOfOneFriend_SendThatFriendTwoLivesInOneRequest_WithTwoDenyEntries()
    {
        var inbox = StoreInbox(Dto("m1", MessageType.LifeRequest), Dto("m2", MessageType.LifeRequest));
        // A scripted answer is needed for the send to succeed; without one it ends in
        // SendMessageFail.
        _network.Answer = r => ScriptedNetwork.Success((int)MethodType.MessageSend, new MessageSendResponseDto());

        _service.CollectMessages(inbox);
        _db.Flush();
        _network.PumpUntil(() => Payloads(MessagesServiceEnum.SendMessageSuccess).Count == 1, "the lives were sent");

        var send = Assert.Single(Sent<MessageSendRequestDto>());
        Assert.Equal("Ann", send.PlayerName);
        // Each request is answered with its own life message, even when both go to the same
        // friend.
        Assert.Equal([("f1", MessageType.Life), ("f1", MessageType.Life)], send.Messages!.Select(m => (m.SocialId, m.Type)));
        // Sending a life denies the friend for 3600 seconds, once per message, so the same friend
        // gets two entries.
        Assert.Equal([Now + 3600, Now + 3600], _model.DeniedFriends.Select(d => d.EndTimestamp));
        // Answering requests costs and gives the player no life, so the notice is set for the 1700
        // seconds still left of the running recharge.
        Assert.Equal(4, _model.Player.Lives);
        Assert.Equal(["f1", "f1"], Payloads(DenyFriendsEnum.FriendDenied));
        Assert.Equal("send 1 1700 None", _notifications.Calls.Last());
    }

    [Fact]
    public void ACollectThatCannotBeStored_RollsBack_AndLeavesInboxAndLivesAsTheyWere()
    {
        using var log = new LogCapture();
        var inbox = StoreInbox(Dto("m1"), Dto("m2"));
        // The existing user row is written by insert or replace, so a trigger on insert also
        // refuses its update.
        _db.Query(c => c.Execute("create trigger refuse before insert on UsersTable begin select raise(abort, 'refused'); end"));

        _service.CollectMessages(inbox);
        _db.Flush();

        Assert.Equal(2, StoredMessages().Count);
        Assert.Equal(2, _model.Messages!.Count);
        Assert.Equal(4, _model.Player.Lives);
        Assert.Empty(_events);
        Assert.True(log.Contains(LogLevel.Error, "The collected messages could not be stored"));

        _db.Query(c => c.Execute("drop trigger refuse"));
        // The same inbox can be collected again once writes succeed, so the failed attempt leaves
        // nothing behind that blocks it.
        _service.CollectMessages(inbox);
        _db.Flush();
        Assert.Empty(StoredMessages());
    }

    [Fact]
    public void AFailedSend_RaisesTheFailure_AndTheDenyEntriesStay()
    {
        // No answer is scripted, so the send fails. The entries are made when sending, last 600
        // seconds for a life request, and are not taken back by the failure.
        _service.SendMessage(["f1", "f2"], MessageType.LifeRequest);
        _network.PumpUntil(() => Payloads(MessagesServiceEnum.SendMessageFail).Count == 1, "the send failed");

        Assert.Equal([("f1", Now + 600L), ("f2", Now + 600L)], _model.DeniedFriends.Select(d => (d.UserId, d.EndTimestamp)));
        Assert.Empty(Payloads(MessagesServiceEnum.SendMessageSuccess));
    }

    [Fact]
    public void ADenyEntry_EndingAtTheCurrentSecond_GoesOneTickLater_EachEntryOnItsOwn()
    {
        _service.SendMessage(["f1"], MessageType.LifeRequest);
        _time += 300;
        // A second entry for the same friend and type is added beside the first. They end at Now +
        // 600 and Now + 900.
        _service.SendMessage(["f1"], MessageType.LifeRequest);
        _time = Now + 600;

        // One step of just over a second lets the periodic check run once. At exactly Now + 600
        // the first entry stays, as it goes only when its end lies before the current second.
        _host.Step(1, 1.05f);
        Assert.NotNull(_model.GetDyniedFriendData("f1", MessageType.LifeRequest));
        Assert.Empty(Payloads(DenyFriendsEnum.FriendAvailable));

        _time++;
        _host.Step(1, 1.05f);
        // The event is raised for each entry that ends, here while the second entry for the friend
        // still runs until Now + 900.
        Assert.Equal(["f1"], Payloads(DenyFriendsEnum.FriendAvailable));
        Assert.Equal(Now + 900, _model.GetDyniedFriendData("f1", MessageType.LifeRequest)!.EndTimestamp);

        _time = Now + 901;
        _host.Step(1, 1.05f);
        Assert.Equal(["f1", "f1"], Payloads(DenyFriendsEnum.FriendAvailable));
        Assert.Null(_model.GetDyniedFriendData("f1", MessageType.LifeRequest));
    }
}
