/*
 * Pins the exact results of the conversion helpers, protocol constants, client-type mappings and
 * reflection helpers that the game code relies on. Each test feeds literal inputs to the static or
 * extension methods and compares the outcome with literal values, so a changed encoding, enum
 * number or exception type shows up as a failure. The theories take their rows from inline data or
 * from UnixTimes, and the reflection tests use a small private class hierarchy declared among
 * them. The tests share no mutable state and can run in any order.
 */
using System.ComponentModel;
using Tarvisk.Core;
using Tarvisk.Core.Attributes;
using Tarvisk.Core.Json;
using Tarvisk.Core.Types;
using KeyValuePair = Tarvisk.Core.Types.KeyValuePair;

namespace Vexo.Match3.Tests.Core.Tarvisk;

public class ConversionTests
{
    [Fact]
    public void GetBytes_IsUtf16LittleEndian_AndGetStringPairsThemBack()
    {
        // Each char gives two bytes, low byte first: 'A' is 0x0041, so it becomes 41 00.
        Assert.Equal(new byte[] { 0x41, 0, 0x42, 0 }, "AB".GetBytes());
        Assert.Equal("AB\u4e2d", "AB\u4e2d".GetBytes().GetString());
        // Lone surrogates (as in cipher texts) survive the round trip unchanged.
        Assert.Equal(new byte[] { 0x00, 0xD8, 0xFF, 0xDF }, "\ud800\udfff".GetBytes());
        // A low surrogate before a high one is not valid UTF-16. A decoder with replacement
        // fallback would turn both into U+FFFD, so this holds only if the bytes are copied
        // straight into chars.
        Assert.Equal("\udfff\ud800", new byte[] { 0xFF, 0xDF, 0x00, 0xD8 }.GetString());
        // Two bytes make one char, so an odd count leaves half a char and is refused.
        Assert.Throws<ArgumentException>(() => new byte[] { 1, 2, 3 }.GetString());
    }

    [Fact]
    public void HexForms()
    {
        Assert.Equal("0aff", new byte[] { 0x0A, 0xFF }.ByteArrayToHex());
        // Parsing accepts mixed case, whereas ByteArrayToHex writes lower case, so hex text may
        // come back in another case after a round trip.
        Assert.Equal(new byte[] { 0x0A, 0xFF }, "0aFF".HexStringToByteArray());
        Assert.Empty("".HexStringToByteArray());
        // An odd digit count and a digit that is not hex raise different exception types; a caller
        // that catches only one of them misses the other.
        Assert.Throws<ArgumentOutOfRangeException>(() => "0aF".HexStringToByteArray());
        Assert.Throws<FormatException>(() => "zz".HexStringToByteArray());
    }

    [Fact]
    public void Base64AndDigits()
    {
        // U+00E9 is C3 A9 in UTF-8, and those two bytes encode to "w6k=". The Base64 pair
        // therefore goes through UTF-8 and not through the UTF-16 layout of GetBytes.
        Assert.Equal("w6k=", "\u00e9".ToBase64());
        Assert.Equal("\u00e9", "w6k=".FromBase64());
        Assert.Throws<FormatException>(() => "not base64!".FromBase64());
        // The decimal codes of the characters are written one after the other and read as one
        // number: 'A' is 65 and 'B' is 66, which gives 6566.
        Assert.Equal(6566L, "AB".ToBytesLong());
        // Empty text yields no digits, so there is no number to parse.
        Assert.Throws<FormatException>(() => "".ToBytesLong());
        // Each of these characters adds at least three digits, so eight give 24 or more, past the
        // 19 digits of long.MaxValue.
        Assert.Throws<OverflowException>(() => new string('\u00ff', 8).ToBytesLong());
        Assert.True("x".DoesNotNullOrEmpty());
        Assert.False(((string?)null).DoesNotNullOrEmpty());
    }

    /// <summary>
    /// The second row lies half a second before the epoch and gives 0, so fractions are cut towards
    /// zero and not rounded down to -1. The last two rows lie 2208988800 seconds either side of
    /// 1970, beyond the int range: the 32-bit form stops at the int limits while the long form
    /// keeps the number.
    /// </summary>
    public static TheoryData<DateTime, int, long> UnixTimes => new()
    {
        { new DateTime(1970, 1, 1, 0, 0, 1, DateTimeKind.Utc), 1, 1 },
        { new DateTime(1969, 12, 31, 23, 59, 59, 500, DateTimeKind.Utc), 0, 0 },
        { new DateTime(2038, 1, 19, 3, 14, 7, DateTimeKind.Utc), int.MaxValue, int.MaxValue },
        { new DateTime(2040, 1, 1, 0, 0, 0, DateTimeKind.Utc), int.MaxValue, 2208988800 },
        { new DateTime(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc), int.MinValue, -2208988800 },
    };

    [Theory]
    [MemberData(nameof(UnixTimes))]
    public void ToUnixTime_TruncatesAndClampsTo32Bits_WhileTheWideFormKeepsTheValue(DateTime moment, int seconds32, long seconds64)
    {
        Assert.Equal(seconds32, moment.ToUnixTime());
        Assert.Equal(seconds64, moment.ToUnixTimeSeconds());
    }

    [Fact]
    public void ToUnixTime_UsesTheClockReadingOfALocalDate()
    {
        // One minute past midnight gives 60 in whatever time zone the test runs, so the offset of
        // a Local date is not applied. Converting to UTC first would make the result depend on the
        // machine.
        var local = new DateTime(1970, 1, 1, 0, 1, 0, DateTimeKind.Local);

        Assert.Equal(60, local.ToUnixTime());
        Assert.Equal(60000L, local.ToUnixTimeMilliseconds());
    }

    [Fact]
    public void ToDateTime_FromSecondsAndMilliseconds()
    {
        // The receiver's type picks the overload, because extension methods apply no int-to-long
        // conversion to it. The long form counts milliseconds: 86,400,000 is one day. Dropping the
        // L from a literal would therefore select the other method.
        Assert.Equal(DateTimeExtensions.StartDate, 0.ToDateTime());
        Assert.Equal(DateTimeKind.Utc, 0.ToDateTime().Kind);
        Assert.Equal(new DateTime(1970, 1, 2, 0, 0, 0, DateTimeKind.Utc), 86_400_000L.ToDateTime());
        Assert.Equal(new DateTime(2040, 1, 1, 0, 0, 0, DateTimeKind.Utc), 2208988800000L.ToDateTime());
        Assert.Throws<ArgumentOutOfRangeException>(() => long.MaxValue.ToDateTime());
        // DateTime.MinValue lies at -62135596800000 milliseconds, so this value is one millisecond
        // too early for a DateTime.
        Assert.Throws<ArgumentOutOfRangeException>(() => (-62135596800001L).ToDateTime());
    }

    [Fact]
    public void ProtocolValues()
    {
        Assert.Equal(3, (int)AuthType.Guest);
        // Comparing member values would not notice a change of underlying type, so the one-byte
        // width is checked separately.
        Assert.Equal(typeof(byte), Enum.GetUnderlyingType(typeof(ClientType)));
        Assert.Equal(typeof(byte), Enum.GetUnderlyingType(typeof(ServiceModeType)));
        Assert.Equal(typeof(byte), Enum.GetUnderlyingType(typeof(PayerType)));
        Assert.Equal(typeof(int), Enum.GetUnderlyingType(typeof(PlatformFlag)));
        Assert.Equal(7, (byte)ClientType.AmazonTablet);
        // Mobile combines Android 2, Apple 4, Amazon 8 and WindowsPhone 16, leaving out Web 1. All
        // is -1, which has every bit set, so it also covers flags added later.
        Assert.Equal(30, (int)PlatformFlag.Mobile);
        Assert.Equal(-1, (int)PlatformFlag.All);
    }

    [Theory]
    [InlineData(nameof(ResponseStatusBase.Processing), 102)]
    [InlineData(nameof(ResponseStatusBase.MaintenancePlanned), 103)]
    [InlineData(nameof(ResponseStatusBase.MaintenanceProcessing), 105)]
    [InlineData(nameof(ResponseStatusBase.Ok), 200)]
    [InlineData(nameof(ResponseStatusBase.UpdateRecommended), 201)]
    [InlineData(nameof(ResponseStatusBase.UpdateRequired), 202)]
    [InlineData(nameof(ResponseStatusBase.CachedInformation), 203)]
    [InlineData(nameof(ResponseStatusBase.NoContent), 204)]
    [InlineData(nameof(ResponseStatusBase.SeeOther), 303)]
    [InlineData(nameof(ResponseStatusBase.BadRequest), 400)]
    [InlineData(nameof(ResponseStatusBase.Unauthorized), 401)]
    [InlineData(nameof(ResponseStatusBase.Forbidden), 403)]
    [InlineData(nameof(ResponseStatusBase.MethodNotAllowed), 405)]
    [InlineData(nameof(ResponseStatusBase.RequestTimeout), 408)]
    [InlineData(nameof(ResponseStatusBase.RequestedHostUnavailable), 434)]
    [InlineData(nameof(ResponseStatusBase.InternalServerError), 500)]
    [InlineData(nameof(ResponseStatusBase.NotImplemented), 501)]
    [InlineData(nameof(ResponseStatusBase.ServiceUnavailable), 503)]
    [InlineData(nameof(ResponseStatusBase.VersionNotSupported), 505)]
    [InlineData(nameof(ResponseStatusBase.TryAgainLater), 513)]
    public void ResponseStatuses_AreTheServersValues(string name, int value)
    {
        var field = typeof(ResponseStatusBase).GetField(name)!;

        // IsInitOnly is true for static readonly fields and false for const ones. Turning these
        // fields into constants or enum members would fail here even with equal numbers.
        Assert.True(field.IsStatic && field.IsInitOnly);
        Assert.Equal(value, field.GetValue(null));
    }

    [Theory]
    [InlineData(typeof(ClientType), "Web 0, ApplePhone 1, ApplePad 2, AndroidPhone 3, AndroidTablet 4, WindowsPhone 5, WindowsTablet 6, AmazonTablet 7")]
    [InlineData(typeof(AuthType), "GameCenter 0, GooglePlus 1, Guest 3")]
    [InlineData(typeof(AbTestGroupFlag), "None 0, A 1, B 2, C 4, D 8")]
    [InlineData(typeof(ServiceModeType), "Normal 1, Maintenance 2")]
    [InlineData(typeof(GenderType), "Unknown 0, Female 1, Male 2")]
    [InlineData(typeof(PayerType), "All 1, Depositor 2, NonDepositor 3")]
    [InlineData(typeof(PaymentPlatformType), "Facebook 0, Apple 1, Google 2, Amazon 3, WindowsStore 4")]
    [InlineData(typeof(PlatformType), "Web 0, Ios 1, Android 2, WindowsPhone 3, Amazon 4")]
    [InlineData(typeof(PlatformFlag), "Web 1, Android 2, Apple 4, Amazon 8, WindowsPhone 16, Mobile 30, All -1")]
    [InlineData(typeof(VersionStatusType), "UpToDate 0, RecommendedUpdate 1, RequiredUpdate 2")]
    [InlineData(typeof(MemberSerialization), "OptOut 0, OptIn 1, Fields 2")]
    public void ProtocolEnumerations_HaveTheServersMembersAndValues(Type type, string members)
    {
        // Public static fields are the enum members; the instance field that holds the value is
        // filtered out. Reflection promises no order, so the metadata token restores the order of
        // declaration. Convert.ToInt64 lets byte and int enums print alike, including -1 for
        // PlatformFlag.All.
        var actual = type.GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
            .OrderBy(f => f.MetadataToken)
            .Select(f => f.Name + " " + Convert.ToInt64(f.GetValue(null), System.Globalization.CultureInfo.InvariantCulture));

        // Comparing the whole list as one string also catches members that were added, removed,
        // renamed or reordered.
        Assert.Equal(members, string.Join(", ", actual));
    }

    [Theory]
    [InlineData(ClientType.ApplePad, PaymentPlatformType.Apple, PlatformType.Ios, PlatformFlag.Apple)]
    [InlineData(ClientType.AndroidTablet, PaymentPlatformType.Google, PlatformType.Android, PlatformFlag.Android)]
    [InlineData(ClientType.WindowsTablet, PaymentPlatformType.WindowsStore, PlatformType.WindowsPhone, PlatformFlag.WindowsPhone)]
    [InlineData(ClientType.AmazonTablet, PaymentPlatformType.Amazon, PlatformType.Amazon, PlatformFlag.Amazon)]
    public void TypeConverter_MapsClientTypes(ClientType client, PaymentPlatformType payment, PlatformType platform, PlatformFlag flag)
    {
        Assert.Equal(payment, client.ToPaymentPlatformType());
        Assert.Equal(platform, client.ToPlatformType());
        Assert.Equal(flag, client.ToPlatformFlag());
    }

    [Fact]
    public void TypeConverter_RefusesWebPaymentsAndUnknownValues()
    {
        Assert.Equal(PlatformType.Web, ClientType.Web.ToPlatformType());
        Assert.Equal(PlatformFlag.Web, ClientType.Web.ToPlatformFlag());
        Assert.Equal("clientMode", Assert.Throws<ArgumentOutOfRangeException>(() => ClientType.Web.ToPaymentPlatformType()).ParamName);
        // An enum cast is not range-checked, so 8, one past AmazonTablet, reaches the converter
        // and must be refused there. The parameter name reported differs between the methods:
        // "clientMode" here, "ClientType" for ToPlatformFlag.
        Assert.Equal("clientMode", Assert.Throws<ArgumentOutOfRangeException>(() => ((ClientType)8).ToPlatformType()).ParamName);
        Assert.Equal("ClientType", Assert.Throws<ArgumentOutOfRangeException>(() => ((ClientType)8).ToPlatformFlag()).ParamName);
    }

    [Fact]
    public void KeyValuePair_ToString_LeavesAMissingValueOut()
    {
        // The separator stays when the value is null, so the text ends in a comma and a space
        // before the bracket.
        Assert.Equal("[7, ]", new KeyValuePair(7, null).ToString());
        Assert.Equal("[3, x]", new KeyValuePair(3, "x").ToString());
    }

    [Fact]
    public void Attributes_Defaults()
    {
        Assert.Null(new JsonAttribute().PropertyName);
        Assert.Equal(int.MaxValue, new JsonAttribute("a").SkipDepth);
        Assert.Equal(MemberSerialization.OptOut, new JsonObjectAttribute().MemberSerialization);
        Assert.Equal(MemberSerialization.Fields, new JsonObjectAttribute(MemberSerialization.Fields).MemberSerialization);
        Assert.Equal(12, new NetworkMethodAttribute(12).Method);
    }

    /// <summary>
    /// Fixture for the reflection tests: Derived closes the generic base with int, and only Count
    /// has a description, which leaves Plain to exercise the case without one.
    /// </summary>
    private class Generic<T>;

    private sealed class Derived : Generic<int>
    {
        [Description("the count")]
        public int Count { get; set; }

        public int Plain { get; set; }
    }

    [Fact]
    public void IsSubclassOfRawGeneric_WalksTheBaseChain()
    {
        Assert.True(ReflectionTools.IsSubclassOfRawGeneric(typeof(Derived), typeof(Generic<>)));
        // Despite the method's name, a type counts as a subclass of itself.
        Assert.True(ReflectionTools.IsSubclassOfRawGeneric(typeof(Derived), typeof(Derived)));
        Assert.True(ReflectionTools.IsSubclassOfRawGeneric(typeof(Generic<int>), typeof(Generic<>)));
        // Each type on the base chain is reduced to its open definition before it is compared, so
        // Generic<int> as the target never equals Generic<>.
        Assert.False(ReflectionTools.IsSubclassOfRawGeneric(typeof(Derived), typeof(Generic<int>)));
        // The walk ends before it reaches object, so object matches nothing, not even itself.
        Assert.False(ReflectionTools.IsSubclassOfRawGeneric(typeof(object), typeof(object)));
        Assert.False(ReflectionTools.IsSubclassOfRawGeneric(typeof(Derived), typeof(object)));
    }

    [Fact]
    public void MemberQueries()
    {
        var item = new Derived();

        // The lambdas are inspected as expression trees, so the name comes from the member access
        // node and not from the property's value.
        Assert.Equal("Count", ReflectionTools.GetMemberName(() => item.Count));
        Assert.Equal("the count", ReflectionTools.GetDescription((Derived d) => d.Count));
        Assert.Equal(string.Empty, ReflectionTools.GetDescription(() => item.Plain));
        // The body here is an addition and not a member access, so there is no name to return.
        Assert.Null(ReflectionTools.GetMemberName(() => item.Count + 1));
    }

    [Fact]
    public void AssemblyHelper_ReadsTheModuleFile()
    {
        var assembly = typeof(ReflectionTools).Assembly;

        Assert.Equal(DateTimeKind.Local, AssemblyHelper.RetrieveLinkerTimestamp(assembly).Kind);
        Assert.Equal(Path.GetDirectoryName(assembly.Location), AssemblyHelper.GetAssemblyPath(assembly));
        Assert.Equal("assembly", Assert.Throws<ArgumentNullException>(() => AssemblyHelper.RetrieveLinkerTimestamp(null!)).ParamName);
    }
}
