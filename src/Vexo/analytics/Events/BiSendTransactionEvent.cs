using Tarvisk.Core.Attributes;

namespace Vexo.Analytics;

public sealed class BiSendTransactionEvent : IBiResEvent
{
    [Json("ba1")]
    public long? BonusAmount1 { get; set; }

    [Json("ba2")]
    public long? BonusAmount2 { get; set; }

    [Json("da")]
    public double DepositAmount { get; set; }

    [Json("dc")]
    public string? DepositCurrency { get; set; }

    [Json("iti")]
    public string? InternalTransactionId { get; set; }

    [Json("ii")]
    public string? InstanceId { get; set; }

    [Json("k")]
    public string? Keyid { get; set; }

    [Json("oi")]
    public string? OfferId { get; set; }

    [Json("op")]
    public string? OfferPosition { get; set; }

    [Json("osi")]
    public string? OfferSegmentId { get; set; }

    [Json("ooa")]
    public double? OriginalOfferAmount { get; set; }

    [Json("pi")]
    public string? PackageId { get; set; }

    [Json("pmi")]
    public long? PaymentMethodId { get; set; }

    [Json("ppi")]
    public int? PaymentProviderId { get; set; }

    [Json("pdp")]
    public long? PlayerDefencePower { get; set; }

    [Json("prp")]
    public long? PlayerReconPower { get; set; }

    [Json("pop")]
    public long? PlayerOffencePower { get; set; }

    [Json("pa1")]
    public long? ProductAmount1 { get; set; }

    [Json("pa2")]
    public long? ProductAmount2 { get; set; }

    [Json("pa3")]
    public long? ProductAmount3 { get; set; }

    [Json("pa4")]
    public long? ProductAmount4 { get; set; }

    [Json("pa5")]
    public long? ProductAmount5 { get; set; }

    [Json("pa6")]
    public long? ProductAmount6 { get; set; }

    [Json("pa7")]
    public long? ProductAmount7 { get; set; }

    [Json("pa8")]
    public long? ProductAmount8 { get; set; }

    [Json("pa9")]
    public long? ProductAmount9 { get; set; }

    [Json("pI1")]
    public string? ProductID1 { get; set; }

    [Json("pI2")]
    public string? ProductID2 { get; set; }

    [Json("pI3")]
    public string? ProductID3 { get; set; }

    [Json("pI4")]
    public string? ProductID4 { get; set; }

    [Json("pI5")]
    public string? ProductID5 { get; set; }

    [Json("pI6")]
    public string? ProductID6 { get; set; }

    [Json("pI7")]
    public string? ProductID7 { get; set; }

    [Json("pI8")]
    public string? ProductID8 { get; set; }

    [Json("pI9")]
    public string? ProductID9 { get; set; }

    [Json("pi_35")]
    public int? PromotionId { get; set; }

    [Json("pei")]
    public string? PromotionExposureId { get; set; }

    [Json("pr")]
    public string? PromotionRevision { get; set; }

    [Json("pri")]
    public string? PromotionRunId { get; set; }

    [Json("qi")]
    public string? QuestId { get; set; }

    [Json("qoi")]
    public int? QuestOrderId { get; set; }

    [Json("rcam1")]
    public long? ReceiveAmount1 { get; set; }

    [Json("rcam2")]
    public long? ReceiveAmount2 { get; set; }

    [Json("tsi")]
    public long? TransactionSourceId { get; set; }

    [Json("tpi")]
    public string? TriggerPackageId { get; set; }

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

    [Json("pr_96")]
    public long? PlayerReputation { get; set; }

    [Json("pn")]
    public string? ProducerName { get; set; }

    [Json("si")]
    public string? SessionId { get; set; }

    [Json("spi")]
    public int? StudioProcessId { get; set; }
}
