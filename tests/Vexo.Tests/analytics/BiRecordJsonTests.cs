/*
 * Pins the exact JSON text that JsonMain.ToJsonStr gives for BI records. Whole strings are
 * compared, so a renamed key, a changed key order or an unset nullable property that starts to
 * appear fails a test.
 */
using Tarvisk.Core.Json;
using Vexo.Analytics;

namespace Vexo.Tests.Analytics;

public sealed class BiRecordJsonTests
{
    /// <summary>
    /// A record's own number keys come before the shared eo and et, which are written even at 0
    /// because they cannot be null.
    /// </summary>
    public static TheoryData<IBiEvent, string> FreshRecords => new()
    {
        { new BiConnectEvent(), "{\"eo\":0,\"et\":0}" },
        { new BiCrossEventAttributesEvent(), "{\"eo\":0,\"et\":0}" },
        { new BiProgressFinishEvent(), "{\"pcr\":0,\"rac\":0,\"eo\":0,\"et\":0}" },
        { new BiSendTransactionEvent(), "{\"da\":0,\"eo\":0,\"et\":0}" },
        { new BiTransactionResultEvent(), "{\"da\":0,\"eo\":0,\"et\":0}" },
    };

    [Theory]
    [MemberData(nameof(FreshRecords))]
    public void FreshRecord_WritesOnlyItsPlainNumbers(IBiEvent evt, string json) =>
        Assert.Equal(json, JsonMain.ToJsonStr(evt));

    [Fact]
    public void StampedConnect_WritesTheStampInDeclarationOrder_EmptyTextKept()
    {
        // ClientTs is assigned last yet cts is written first, so assignment order has no influence
        // on the text.
        var evt = new BiConnectEvent
        {
            SessionId = "s", PlayerId = "", NetworkId = 8, IsOfflineAction = 0, EventName = "CONNECT", ClientTs = 12,
        };

        Assert.Equal("{\"cts\":12,\"en\":\"CONNECT\",\"eo\":0,\"et\":0,\"ioa\":0,\"ni\":8,\"pl\":\"\",\"si\":\"s\"}",
            JsonMain.ToJsonStr(evt));
    }

    [Fact]
    public void LoginAndProfile_KeepTheirOwnKeysAndTypes()
    {
        // Gender stays quoted because it is a string, while SocialTypeId is a bare number.
        var login = new BiLoginEvent { MainLevel = 3, ResourceAmount9 = 2.5 };
        var profile = new BiUserProfileEvent { SocialTypeId = 1, Gender = "2" };

        Assert.Equal("{\"ml\":3,\"ra9\":2.5,\"eo\":0,\"et\":0}", JsonMain.ToJsonStr(login));
        Assert.Equal("{\"g\":\"2\",\"sti\":1,\"eo\":0,\"et\":0}", JsonMain.ToJsonStr(profile));
    }
}
