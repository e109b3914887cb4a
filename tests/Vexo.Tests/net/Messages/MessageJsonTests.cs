/*
 * Pins the JSON form of the message classes: key names, key order, which members are written, and
 * what a body leaves unset. The Messages table drives one round-trip theory that writes an object,
 * reads the text back as the same class and writes it again. The remaining tests parse
 * hand-written bodies, to cover what a round trip cannot show: absent keys, ignored keys, fixed
 * method ids and values that come from the device clock. The tests share no state besides the
 * table's rows.
 */
using Tarvisk.Core;
using Tarvisk.Core.Json;
using Tarvisk.Core.Types;
using Vexo.Net.Messages;
using KeyValuePair = Tarvisk.Core.Types.KeyValuePair;

namespace Vexo.Tests.Net.Messages;

public class MessageJsonTests
{
    // What the server expects to read, key for key. Each row also reads back to the same text.
    public static TheoryData<object, string> Messages => new()
    {
        { new LevelInfoRequestDto { Id = 12 }, """{"id":12}""" },
        // request without members
        { new GiftListRequestDto(), "{}" },
        {
            new UserSessionRequestDto { T = "tok", I = "inst", A = AuthType.Guest, V = "key" },
            """{"T":"tok","I":"inst","A":3,"V":"key"}"""
        },
        { new UserAuthRequestDto { Id = "vk" }, """{"Id":"vk"}""" },
        {
            new UserSyncRequestDto
            {
                // Booleans travel as numbers, so IsAllOpenEpisodes becomes "el":1, and nested
                // lists keep their shape: one level entry of three numbers is [[4,2,300]].
                LastSync = 5, Friends = ["f1"], Levels = [[4, 2, 300]], IsAllOpenEpisodes = true, Characters = [3],
                CharacterPuzzles = [new CharacterPuzzleDto { Value = 7 }], Tutorials = [1, 2],
            },
            """{"s":5,"fr":["f1"],"ls":[[4,2,300]],"el":1,"ch":[3],"chp":[{"n":7}],"tu":[1,2]}"""
        },
        {
            new SocialLoginRequestDto { FirstName = "Ann", Gender = GenderType.Female, Friends = [] },
            """{"fn":"Ann","g":1,"f":[]}"""
        },
        { new DataUpdateRequestDto { PromotionHash = "ph1" }, """{"im":0,"ph":"ph1"}""" },
        {
            new MessageSendRequestDto { PlayerName = "Ann", Messages = [new MessageSendDto { SocialId = "f1", Type = MessageType.Life }] },
            """{"pn":"Ann","m":[{"s":"f1","mt":2}]}"""
        },
        {
            new PaymentRequestDto { ReceiptId = "r", PaymentSystem = ClientType.AndroidPhone, PackageId = "p", BankId = 9 },
            """{"rc":"r","ps":3,"pid":"p","bid":9}"""
        },
        // bytes as Base64
        {
            new SettingsRequestDto { Bank = [1, 2], PromotionHash = "x", DailyBonus = [255] },
            """{"b":"AQI=","ph":"x","db":"/w=="}"""
        },
        // a null event value is left out
        {
            new BiRequestDto([new KeyValuePair(1, "x"), new KeyValuePair(2, null)]),
            """{"e":[{"Key":1,"Value":"x"},{"Key":2}]}"""
        },
        // game response, id last
        { new ZeroResponseDto { RefField = "a", ValueField = 1 }, """{"rt":"a","vt":1,"m":50}""" },
        // library response
        {
            new UserAuthResponseDto { A = "https://g", S = "https://s", T = "tok" },
            """{"m":1,"A":"https://g","S":"https://s","T":"tok"}"""
        },
        {
            new LevelInfoResponseDto([new LeaderboardItemDto("p1", 900)]) { Level = 3 },
            """{"l":3,"lb":[{"p":"p1","sc":900}],"m":104}"""
        },
        {
            new PaymentResponseDto { TransactionInfo = new TransactionInfoDto("t1", TransactionInfoStateType.Consumed), Timestamp = 7, IsTest = true },
            """{"t":{"id":"t1","s":2},"s":7,"i":1,"m":150}"""
        },
        {
            new GiftDto { AdditionalData = { [GiftAdditionalData.GiftSender] = "p1,p2" }, Rewards = { new RewardResponseDto(RewardType.Booster, 1, 2) }, Type = GiftType.FBLike },
            """{"ad":{"gs":"p1,p2"},"r":[{"t":4,"s":2,"v":1}],"t":7}"""
        },
        // bank never writes its currency
        {
            new BankModelDto { Id = 1, Price = 99, Amount = 10, Tag = BankTagType.BestValue, ProductId = "gems", Currency = "USD" },
            """{"id":1,"p":99,"c":10,"bc":0,"t":2,"v":0,"pid":"gems"}"""
        },
        // fortune wheel under its own names
        {
            new FortuneWheelSettingsModelDto { Basic = new FortuneWheelModelDto { Items = [new FortuneWheelItemDto { Amount = 5, IsJackpot = true }], Level = 4, Price = 20 } },
            """{"Basic":{"Items":[{"a":5,"c":0,"e":0,"j":1,"o":0,"t":0}],"Level":4,"Price":20}}"""
        },
        // level group for A and C
        {
            new LevelGroupDto { GroupNumber = 2, Configs = [new LevelConfigDto { Data = "lvl", Id = "7", Signature = [9] }], AbGroups = AbTestGroupFlag.A | AbTestGroupFlag.C },
            """{"n":2,"lc":[{"d":"lvl","id":"7","s":"CQ=="}],"ab":5}"""
        },
        // promotion with names of its own
        {
            new PromotionDto { PromoId = "pr", UniqueId = "u1", PromotionType = PromotionType.SaleTriggerPackages, Platform = PlatformFlag.Mobile, Additional = "{}" },
            """{"prid":"pr","UniqueId":"u1","pr":0,"g":0,"st":0,"et":0,"d":0,"l":0,"t":5,"Platform":30,"a":"{}"}"""
        },
        {
            new TriggerPackageTemplateDto { TemplateId = "tp", Offers = { ["o1"] = new TriggerOfferDto { BankId = 3, Cooldown = 60 } } },
            """{"tid":"tp","pt":0,"o":{"o1":{"bid":3,"d":0,"cd":60,"dr":0,"i":[]}}}"""
        },
        {
            new LevelTargetsDto { Targets = [[["a", "b"]], []], Groups = [AbTestGroupFlag.B] },
            """{"t":[[["a","b"]],[]],"g":[2]}"""
        },
    };

    /// <summary>
    /// The text is compared exactly, so reordering members, renaming a key or starting to write an
    /// unset member breaks a row. A new message needs only a new row, with its keys in the order
    /// they are written.
    /// </summary>
    [Theory]
    [MemberData(nameof(Messages))]
    public void Messages_travel_under_their_keys_and_read_back(object message, string json)
    {
        Assert.Equal(json, JsonMain.ToJsonStr(message));

        // The parameter's static type is object, so the runtime type has to be passed for the
        // reader to build the right class.
        var read = JsonMain.FromJsonStr(json, message.GetType());

        Assert.IsType(message.GetType(), read);
        // Comparing text instead of objects needs no Equals on the message classes. A written
        // member that the reader drops would be missing here or show its default; a member that is
        // never written, such as the bank's Currency, goes unnoticed and is checked in the last
        // test.
        Assert.Equal(json, JsonMain.ToJsonStr(read));
    }

    [Fact]
    public void A_session_data_push_with_few_members_leaves_the_others_empty()
    {
        var push = JsonMain.FromJsonStr<SessionDataResponseDto>("""{"m":12,"s":1700000000,"eu":1}""")!;

        // The time in the body wins here; the next test covers a body without "s".
        Assert.Equal(1700000000, push.ServerUtcTime);
        Assert.True(push.IsEU);
        Assert.Null(push.AccountId);
        Assert.Null(push.ClientIPAddress);
        // Absent numbers read as 0, while the absent strings above read as null.
        Assert.Equal((0, 0, 0), (push.RegistrationDate, push.LastVisitDate, push.PrevVisitDate));
    }

    [Fact]
    public void Session_data_without_a_server_time_has_the_device_time()
    {
        // Taken before parsing, and the upper bound is taken after it, so the stamp must fall
        // between the two. InRange includes both ends, which lets all three be equal when the
        // clock has not moved on.
        var before = DateTime.UtcNow.ToUnixTime();
        var push = JsonMain.FromJsonStr<SessionDataResponseDto>("""{"m":12}""")!;

        Assert.InRange(push.ServerUtcTime, before, DateTime.UtcNow.ToUnixTime());
    }

    [Theory]
    [InlineData("""{"m":13,"Errors":[]}""", 0)]
    [InlineData("""{"m":13,"Errors":[{"Code":5,"Message":"bad","Exception":"trace"}]}""", 1)]
    public void Error_messages_read_with_or_without_records(string json, int count)
    {
        var error = JsonMain.FromJsonStr<ErrorResponseDto>(json)!;

        Assert.Equal(13, error.MethodName);
        // An empty array still gives a list, not null, so Count can be read for both rows.
        Assert.Equal(count, error.Errors!.Count);
        // The first row has no record, and indexing its empty list would throw.
        if (count > 0)
        {
            var record = error.Errors[0];
            Assert.Equal((5, "bad", "trace"), (record.Code, record.Message, record.Exception));
        }
    }

    [Fact]
    public void A_library_response_keeps_its_id_whatever_the_body_says()
    {
        var answer = JsonMain.FromJsonStr<UserSessionResponseDto>("""{"m":99,"Sid":"abc"}""")!;

        // The body's 99 is not taken over: the class answers 10, its own id, while Sid is read as
        // usual.
        Assert.Equal((10, "abc"), (answer.MethodName, answer.Sid));
    }

    [Fact]
    public void Settings_answer_keeps_the_device_time_and_reads_its_sections()
    {
        var before = DateTime.UtcNow.ToUnixTime();
        var answer = JsonMain.FromJsonStr<SettingsResponseDto>("""{"m":160,"s":5,"lh":"AQ==","gs":{"v":"{\"ir\":3,\"irg\":1}","h":"Ag==","s":"Aw=="}}""")!;

        // The body's "s":5 is not used as the server time, unlike in SessionDataResponseDto, where
        // "s" sets it.
        Assert.InRange(answer.ServerUtcTime, before, DateTime.UtcNow.ToUnixTime());
        Assert.Equal([1], answer.LocalizationHash);
        Assert.Equal([2], answer.Game!.Hash);
        // Inside the "gs" section "s" is the signature, so the same key means different things at
        // the two levels. The Base64 text "Aw==" is the single byte 3.
        Assert.Equal([3], answer.Game.Signature);
        // The body has no bank section, and a missing section stays null instead of becoming an
        // empty object.
        Assert.Null(answer.Bank);

        // The section's value is itself JSON held in a string, so it takes a second parse: "ir":3
        // gives InviteReward 3 and "irg":1 gives true.
        var game = JsonMain.FromJsonStr<GameSettingsModelDto>(answer.Game.Value!)!;
        Assert.Equal(3, game.InviteReward);
        Assert.True(game.IsRestoreLivesByGold);
    }

    [Fact]
    public void Bodies_fill_only_what_they_carry()
    {
        var bank = JsonMain.FromJsonStr<BankModelDto>("""{"id":4,"Currency":"USD"}""")!;
        var connect = JsonMain.FromJsonStr<SocialConnectResponseDto>("""{"m":106,"s":1,"acc":"a1"}""")!;
        var promotion = JsonMain.FromJsonStr<PromotionDto>("""{"prid":"p","t":5,"a":"{\"tid\":\"x\"}"}""")!;

        // Currency stays null although the body carries it: the member is neither written nor
        // read.
        Assert.Equal((4, null), (bank.Id, bank.Currency));
        // No group key is in the body, so the flag keeps None, while "s":1 reads as true.
        Assert.Equal((true, "a1", AbTestGroupFlag.None), (connect.IsSuccess, connect.AccountId, connect.ABLevelGroup));
        // Additional keeps its inner JSON as unparsed text; only the escaping of the outer string
        // is removed.
        Assert.Equal((PromotionType.SaleTriggerPackages, """{"tid":"x"}"""), (promotion.PromotionType, promotion.Additional));
    }
}
