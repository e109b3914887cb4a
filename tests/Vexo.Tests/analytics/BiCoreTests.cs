/*
 * Drives the static BiAnalytics facade and the BiCore behind it against a fake processor that
 * keeps the records it receives. The constructor resets and initializes the facade, and Dispose
 * resets it again, because its state is static and would carry over into the next test. Records
 * made before the processor calls Ready are held; Ready passes in the sessions left in storage,
 * which decides how the new session opens. After that, a call on the facade shows up at the end of
 * Received, where the tests check its stamped fields.
 */
using Tarvisk.Core.Json;
using Vexo.Analytics;
using Vexo.Core;

namespace Vexo.Tests.Analytics;

public sealed class BiCoreTests : IDisposable
{
    private readonly FakeBiProcessor _processor = new();
    /// <summary>
    /// Read through a lambda at the time of use, so a test can go offline after initialization.
    /// </summary>
    private bool _reachable = true;

    public BiCoreTests()
    {
        BiAnalytics.Reset();
        BiAnalytics.Initialize(_processor, "dev-1", "ad-1", new BiDeviceFacts
        {
            IsReachable = () => _reachable,
            IsIos = false,
            DeviceModel = "model",
            OsVersion = "os",
            GameVersion = "1.2",
        });
    }

    public void Dispose() => BiAnalytics.Reset();

    private BiCore Core => BiAnalytics.Core!;

    private static string Names(IEnumerable<IBiEvent> events) => string.Join(",", events.Select(e => e.EventName));

    [Fact]
    public void BeforeInitialize_OperationsDoNothing()
    {
        // Undoes the constructor's Initialize, so the calls below find no core and must return
        // null or 0 without throwing.
        BiAnalytics.Reset();
        BiAnalytics.SetLevel(3, true);
        BiAnalytics.DepositTrigger(BiActionId.Continue, 1, "map", "t");

        Assert.Null(BiAnalytics.PlayerId);
        Assert.Null(BiAnalytics.GetInternalTransactioNid());
        Assert.Null(BiAnalytics.BankWindow(BiActionId.Close));
        Assert.Equal(0, BiAnalytics.MainLevel);
    }

    [Fact]
    public void FirstStart_OpensWithRegistration_ThenReleasesHeldEventsIntoTheNewSession()
    {
        BiAnalytics.SetLevel(4, false);
        var held = _processor.Received.Count;
        var early = Assert.IsType<BiSetLevelEvent>(Core.HeldForTests.Single());
        // Copied now because the same record object is stamped later, when it is released.
        var earlyTs = early.ClientTs;
        Assert.Equal(0, held);
        Assert.Null(early.SessionId);

        // An empty session list means a first start, which adds REGISTRATION and PROGRESS_START to
        // the opening records.
        _processor.Ready([]);

        // The held SET_LEVEL follows the opening records although it was made first, so that it
        // belongs to a session already opened by CONNECT.
        Assert.Equal("CONNECT,REGISTRATION,LOGIN,PROGRESS_START,SET_LEVEL", Names(_processor.Received));
        Assert.All(_processor.Received, e => Assert.Equal(Core.SessionId, e.SessionId));
        Assert.Equal(32, Core.SessionId!.Length);
        // Release fills in the session id but keeps the time at which the record was made.
        Assert.Equal(earlyTs, early.ClientTs);
        var start = Assert.IsType<BiProgressStartEvent>(_processor.Received[3]);
        Assert.Equal(("Get", "1", "1_1", "1", "Level"),
            (start.ProgressType, start.Keyid, start.Keyname, start.CategoryId, start.CategoryType));
        var login = Assert.IsType<BiLoginEvent>(_processor.Received[2]);
        Assert.Equal(("dev-1", "ad-1", "model", "os", "1.2"),
            (login.DeviceId, login.DeviceAdvertisingId, login.DeviceDescription, login.OsVersion, login.GameVersion));
        // The core must drop its subscription once the first report has been handled.
        Assert.False(_processor.Subscribed);
    }

    [Fact]
    public void LaterStart_ClosesTheStaleSessionAtItsLastEventPlusOne_WithoutRegistration()
    {
        // These two calls produce no record of their own here; the values surface as attributes 1
        // and 2 of the DISCONNECT below.
        BiAnalytics.SetUserInfo("music", true);
        BiAnalytics.SetUserInfo("sound", false);
        _processor.Ready([new BiSessionTable { SessionId = "old", LastEventDate = 5000 }]);

        Assert.Equal("DISCONNECT,CONNECT,LOGIN", Names(_processor.Received));
        var close = Assert.IsType<BiDisconnectEvent>(_processor.Received[0]);
        // The closing record carries the old session's id and the time 5000 + 1, which places it
        // just after that session's last event. Music on gives 1, sound off gives 0.
        Assert.Equal(("old", 5001L, 1, 0), (close.SessionId, close.ClientTs!.Value, close.AttributeValue1!.Value, close.AttributeValue2!.Value));
        Assert.NotEqual("old", Core.SessionId);
    }

    [Fact]
    public void Stamp_FillsTheSharedFields_AndTheResourceBlock()
    {
        // One stored session is enough to avoid the first-start records; the tests below use the
        // same opening to keep Received short.
        _processor.Ready([new BiSessionTable { SessionId = "old" }]);
        BiAnalytics.PlayerId = "acc";
        BiAnalytics.SetMainLevel(12);
        _reachable = false;
        BiAnalytics.SetResources(new FixedResources());

        BiAnalytics.DepositTrigger(BiActionId.Continue, BiTriggerType.Promotion, "shop", "offer-9");

        var evt = Assert.IsType<BiDepositTriggerEvent>(_processor.Received[^1]);
        // The main level comes from SetMainLevel, the reputation 77 from FixedResources, and the
        // offline mark from the flag cleared just before the call.
        Assert.Equal(("acc", "DEPOSIT_TRIGGER", 1, 8L, 12, "3", 77L),
            (evt.PlayerId, evt.EventName, evt.IsOfflineAction!.Value, evt.NetworkId!.Value, evt.MainLevel!.Value,
                evt.TriggerTypeId, evt.PlayerReputation!.Value));
        // The upper bound is read after the record was made, so it cannot fall below the stamp
        // unless the clock is set back.
        Assert.InRange(evt.ClientTs!.Value, TimeUtils.UnixTimeStampMilliseconds - 60_000, TimeUtils.UnixTimeStampMilliseconds);
        Assert.Equal("acc", _processor.PlayerId);
    }

    /// <summary>
    /// The limit is inclusive: a pause of 899 keeps the session and 900 ends it.
    /// </summary>
    [Theory]
    [InlineData(899f, false)]
    [InlineData(900f, true)]
    public void LongPause_EndsTheSession(float pause, bool reset)
    {
        _processor.Ready([new BiSessionTable { SessionId = "old" }]);
        var session = Core.SessionId;
        _processor.Received.Clear();
        // The component works on the static core set up by the constructor, so a fresh instance is
        // enough.
        var component = new BiAnalytics();

        component.OnPause(true, 100f);
        // Whole numbers of this size are exact in a float, so 1000 - 100 is exactly 900 and the
        // boundary is not blurred by rounding.
        component.OnPause(false, 100f + pause);

        Assert.Equal(reset ? "DISCONNECT,CONNECT,LOGIN" : "", Names(_processor.Received));
        Assert.Equal(reset, session != Core.SessionId);
        if (reset)
        {
            // The DISCONNECT must still carry the id of the session being closed, although the
            // core already has a new one.
            Assert.Equal(session, _processor.Received[0].SessionId);
        }
    }

    [Fact]
    public void ChangePlayer_StoresAFirstId_IgnoresTheSameId_ResetsForAnother()
    {
        using var log = new LogCapture();
        _processor.Ready([new BiSessionTable { SessionId = "old" }]);
        _processor.Received.Clear();

        // Null is refused with an error in the log, the first "a" is just stored, and the second
        // "a" changes nothing; none of the three sends a record.
        BiAnalytics.ChangePlayer(null, true);
        BiAnalytics.ChangePlayer("a", true);
        BiAnalytics.ChangePlayer("a", true);
        Assert.Empty(_processor.Received);
        Assert.Equal("a", BiAnalytics.PlayerId);
        Assert.True(log.Contains(LogLevel.Error, "Bi:ChangePlayer - value shouldn't be null"));

        BiAnalytics.ChangePlayer("b", true);

        // A different player gets the full opening with REGISTRATION and PROGRESS_START, unlike
        // the shorter one after a long pause.
        Assert.Equal("DISCONNECT,CONNECT,REGISTRATION,LOGIN,PROGRESS_START", Names(_processor.Received));
        Assert.Equal("b", _processor.PlayerId);
    }

    [Fact]
    public void DepositFunnel_SharesOneIdUntilTheResult_AndCloseLeavesNoneOpen()
    {
        _processor.Ready([new BiSessionTable { SessionId = "old" }]);
        // Opens the funnel: the id given to this trigger is reused by the transaction and its
        // result.
        BiAnalytics.DepositTrigger(BiActionId.Continue, BiTriggerType.BuyDiamonds, "hud", null);
        BiAnalytics.SendTransaction("offer-1", 4.99, "USD", 100, 10, "seg-2");
        BiAnalytics.TransactionResult("ext-1", 4.99, "USD");
        BiAnalytics.DepositTrigger(BiActionId.Close, BiTriggerType.BuyDiamonds, "hud", null);

        // Counted from the end, so the records of the session opening do not matter.
        var trigger = (BiDepositTriggerEvent)_processor.Received[^4];
        var send = (BiSendTransactionEvent)_processor.Received[^3];
        var result = (BiTransactionResultEvent)_processor.Received[^2];
        var closed = (BiDepositTriggerEvent)_processor.Received[^1];
        Assert.Equal(trigger.InternalTransactionId, send.InternalTransactionId);
        Assert.Equal(trigger.InternalTransactionId, result.InternalTransactionId);
        // The result ended the funnel, so the later Close trigger gets an id of its own.
        Assert.NotEqual(trigger.InternalTransactionId, closed.InternalTransactionId);
        // The offer and segment were given to SendTransaction alone, so the result must have taken
        // them over from the open funnel.
        Assert.Equal(("offer-1", "seg-2", 1, "ext-1", "0"),
            (result.OfferId, result.OfferSegmentId, result.TransactionStatusId!.Value, result.ExternalTransactionId,
                send.OfferPosition));
        // The id used by Close is not handed out again, so a later purchase cannot be tied to a
        // closed window.
        Assert.NotEqual(closed.InternalTransactionId, BiAnalytics.GetInternalTransactioNid());
    }

    [Theory]
    [InlineData(1, "1", null)]
    [InlineData(2, null, "2")]
    [InlineData(0, null, null)]
    public void ProductMovements_PutsThePriceInTheSlotOfItsCurrency(int currency, string? first, string? second)
    {
        _processor.Ready([new BiSessionTable { SessionId = "old" }]);
        // Attribute arguments must be constants, so the currency travels as a number and is turned
        // into the product object here.
        var paidWith = currency switch { 1 => BiProductId.Diamonds, 2 => BiProductId.Gold, _ => null };

        BiAnalytics.ProductMovements(BiProductId.GetBooster(Vexo.Net.Messages.BoosterType.Harlo), 2,
            BiProductActionType.Buy, BiSourceTypeId.Level, "7", 1, 30, paidWith, null);

        var evt = Assert.IsType<BiProductMovementsEvent>(_processor.Received[^1]);
        // The booster's product id is its type number plus 50, so Harlo, number 3, gives 53.
        Assert.Equal(("53", "Harlo", 3L, 1L), (evt.ProductId, evt.ProductName, evt.ProductActionId!.Value, evt.MovementSourceTypeId!.Value));
        Assert.Equal((first, second), (evt.PaymentProductId1, evt.PaymentProductId2));
        // The price 30 goes into the slot of its currency; with no currency it is dropped and both
        // amounts stay null.
        Assert.Equal(first is null ? null : 30L, evt.PaymentAmount1);
        Assert.Equal(second is null ? null : 30L, evt.PaymentAmount2);
    }

    [Fact]
    public void BankWindow_CompletesTheQueuedRecordWithOffers()
    {
        _processor.Ready([new BiSessionTable { SessionId = "old" }]);

        var evt = BiAnalytics.BankWindow(BiActionId.Continue, "offer-5", 2, 3, 0)!;

        // The caller gets the very object handed to the processor, not a copy, so changing it
        // changes the record that was queued.
        Assert.Same(evt, _processor.Received[^1]);
        // The argument 3 fills both the best value id, as text, and its position, while the 0
        // after it leaves both most popular fields null.
        Assert.Equal(("3", 3L, "offer-5", 2L), (evt.BestValueOfferId, evt.BestValueOfferPosition!.Value, evt.SelectedOfferId, evt.SelectedOfferPosition!.Value));
        Assert.Null(evt.MostPopOfferId);
        Assert.Null(evt.MostPopOfferPosition);
    }

    [Fact]
    public void ProgressFinish_FillsAttributeSlotsInTheirTypes_AndTheJsonUsesShortKeys()
    {
        _processor.Ready([new BiSessionTable { SessionId = "old" }]);
        var attributes = new BiProgressAttributes();
        // The last argument is the slot number, and the slot decides the type: 1 holds an int, 6 a
        // string and 8 a double, so 3 is stored as "3" and 42 as 42.0.
        attributes.AddAttribute("moves", 5, 1);
        attributes.AddAttribute("stars", 3, 6);
        attributes.AddAttribute("time", 42, 8);

        BiAnalytics.ProgressFinish("1", "1_1", BiProgressStatus.Success, 900, attributes, 1, "Level", null, null);

        var evt = Assert.IsType<BiProgressFinishEvent>(_processor.Received[^1]);
        Assert.Equal((5, "3", 42.0), (evt.AttributeValue1!.Value, evt.AttributeValue6, evt.AttributeValue8!.Value));
        Assert.Null(evt.AttributeValue2);
        Assert.Null(evt.AttributeName7);
        var json = JsonMain.ToJsonStr(evt);
        Assert.Contains("\"av6\":\"3\"", json);
        Assert.Contains("\"en\":\"PROGRESS_FINISH\"", json);
        // Unset slots are left out of the JSON, and the members appear under their short keys, not
        // their property names.
        Assert.DoesNotContain("\"av2\"", json);
        Assert.DoesNotContain("EventName", json);
    }

    [Fact]
    public void SetLevelRecord_NeverStoresAMainLevel()
    {
        var evt = new BiSetLevelEvent { MainLevel = 5, LevelId = 2 };

        // The assignment in the initializer compiles but is discarded, so the member stays null
        // and its key is missing from the JSON.
        Assert.Null(evt.MainLevel);
        Assert.DoesNotContain("ml", JsonMain.ToJsonStr(evt));
    }

    /// <summary>
    /// Stamps one known value, which shows that the core passes records through the resource object
    /// set on it.
    /// </summary>
    private sealed class FixedResources : IBiResourceObject
    {
        public void AddResources(IBiResEvent evt) => evt.PlayerReputation = 77;
    }
}
