using Tarvisk.Core.Attributes;

namespace Vexo.Analytics;

public sealed class BiRegistrationEvent : IBiResEvent
{
    [Json("ari")]
    public string? AdsReferenceId { get; set; }

    [Json("art")]
    public string? AdsReferenceType { get; set; }

    [Json("pmi")]
    public string? PlayerMarketingId { get; set; }

    [Json("rd")]
    public long? RegistrationDate { get; set; }

    [Json("ml")]
    public int? MainLevel { get; set; }

    [Json("sl")]
    public int? SecondaryLevel { get; set; }

    [Json("ra1")]
    public int? ResourceAmount1 { get; set; }

    [Json("ra2")]
    public int? ResourceAmount2 { get; set; }

    [Json("ra3")]
    public int? ResourceAmount3 { get; set; }

    [Json("ra4")]
    public int? ResourceAmount4 { get; set; }

    [Json("ra5")]
    public int? ResourceAmount5 { get; set; }

    [Json("ra6")]
    public int? ResourceAmount6 { get; set; }

    [Json("ra7")]
    public int? ResourceAmount7 { get; set; }

    [Json("ra8")]
    public int? ResourceAmount8 { get; set; }

    [Json("ra9")]
    public double? ResourceAmount9 { get; set; }

    [Json("ra10")]
    public double? ResourceAmount10 { get; set; }

    [Json("r1i")]
    public string? Resource1Id { get; set; }

    [Json("r2i")]
    public string? Resource2Id { get; set; }

    [Json("r3i")]
    public string? Resource3Id { get; set; }

    [Json("r4i")]
    public string? Resource4Id { get; set; }

    [Json("r5i")]
    public string? Resource5Id { get; set; }

    [Json("r6i")]
    public string? Resource6Id { get; set; }

    [Json("r7i")]
    public string? Resource7Id { get; set; }

    [Json("r8i")]
    public string? Resource8Id { get; set; }

    [Json("r9i")]
    public string? Resource9Id { get; set; }

    [Json("r10i")]
    public string? Resource10Id { get; set; }

    [Json("r11i")]
    public string? Resource11Id { get; set; }

    [Json("ra11")]
    public int? ResourceAmount11 { get; set; }

    [Json("r12i")]
    public string? Resource12Id { get; set; }

    [Json("ra12")]
    public int? ResourceAmount12 { get; set; }

    [Json("r13i")]
    public string? Resource13Id { get; set; }

    [Json("ra13")]
    public int? ResourceAmount13 { get; set; }

    [Json("r14i")]
    public string? Resource14Id { get; set; }

    [Json("ra14")]
    public int? ResourceAmount14 { get; set; }

    [Json("r15i")]
    public string? Resource15Id { get; set; }

    [Json("ra15")]
    public int? ResourceAmount15 { get; set; }

    [Json("an1")]
    public string? AttributeName1 { get; set; }

    [Json("av1")]
    public int? AttributeValue1 { get; set; }

    [Json("an2")]
    public string? AttributeName2 { get; set; }

    [Json("av2")]
    public int? AttributeValue2 { get; set; }

    [Json("bi")]
    public long? BulkId { get; set; }

    [Json("bct")]
    public long? BulkCreationTime { get; set; }

    [Json("cid")]
    public string? ClanId { get; set; }

    [Json("cts")]
    public long? ClientTs { get; set; }

    [Json("cli")]
    public string? ClusterId { get; set; }

    [Json("en")]
    public string? EventName { get; set; }

    [Json("eo")]
    public int EventOrder { get; set; }

    [Json("et")]
    public long EventTs { get; set; }

    [Json("ev")]
    public string? EventVersion { get; set; }

    [Json("gst")]
    public long? GameServerTs { get; set; }

    [Json("ioa")]
    public int? IsOfflineAction { get; set; }

    [Json("io")]
    public int? IsOverwrite { get; set; }

    [Json("lsi")]
    public string? LogSourceId { get; set; }

    [Json("ni")]
    public long? NetworkId { get; set; }

    [Json("pl")]
    public string? PlayerId { get; set; }

    [Json("pr")]
    public long? PlayerReputation { get; set; }

    [Json("pn")]
    public string? ProducerName { get; set; }

    [Json("si")]
    public string? SessionId { get; set; }

    [Json("spi")]
    public int? StudioProcessId { get; set; }
}
