using Tarvisk.Core.Attributes;

namespace Vexo.Analytics;

public sealed class BiProductMovementsEvent : IBiResEvent
{
    [Json("ati")]
    public int? ActivationTypeId { get; set; }

    [Json("apl")]
    public long? AttackPowerLosses { get; set; }

    [Json("rpl")]
    public long? ReconPowerLosses { get; set; }

    [Json("aft")]
    public long? ActualFinishTs { get; set; }

    [Json("btli")]
    public string? BattleId { get; set; }

    [Json("ba")]
    public long? BonusAmount { get; set; }

    [Json("bpi")]
    public int? BonusProductId { get; set; }

    [Json("cak")]
    public string? ContinuesActionKey { get; set; }

    [Json("cci")]
    public string? ClanCityId { get; set; }

    [Json("ccl")]
    public int? ClanCityLevel { get; set; }

    [Json("cti")]
    public string? ClanTargetId { get; set; }

    [Json("dpl")]
    public long? DefendPowerLosses { get; set; }

    [Json("ei")]
    public string? EmitterId { get; set; }

    [Json("ioog")]
    public int? IsOutOfGame { get; set; }

    [Json("ito")]
    public int? IsTargetOccupied { get; set; }

    [Json("lpb")]
    public int? LastProductBalance { get; set; }

    [Json("k")]
    public string? Keyid { get; set; }

    [Json("lti")]
    public int? LocationTypeId { get; set; }

    [Json("ml")]
    public int? MainLevel { get; set; }

    [Json("msti")]
    public int? MainSourceTypeId { get; set; }

    [Json("mi")]
    public string? MineId { get; set; }

    [Json("msi")]
    public string? MovementSourceId { get; set; }

    [Json("msti_22")]
    public long? MovementSourceTypeId { get; set; }

    [Json("mstn")]
    public string? MovementSourceTypeName { get; set; }

    [Json("mvsi")]
    public long? MovementStatusId { get; set; }

    [Json("oi")]
    public string? OfferId { get; set; }

    [Json("pi")]
    public string? PackageId { get; set; }

    [Json("pa1")]
    public long? PaymentAmount1 { get; set; }

    [Json("pa2")]
    public long? PaymentAmount2 { get; set; }

    [Json("pa3")]
    public long? PaymentAmount3 { get; set; }

    [Json("pa4")]
    public long? PaymentAmount4 { get; set; }

    [Json("pa5")]
    public long? PaymentAmount5 { get; set; }

    [Json("pa6")]
    public int? PaymentAmount6 { get; set; }

    [Json("pa7")]
    public int? PaymentAmount7 { get; set; }

    [Json("pa8")]
    public int? PaymentAmount8 { get; set; }

    [Json("pa9")]
    public int? PaymentAmount9 { get; set; }

    [Json("pa10")]
    public int? PaymentAmount10 { get; set; }

    [Json("pa11")]
    public int? PaymentAmount11 { get; set; }

    [Json("pa12")]
    public int? PaymentAmount12 { get; set; }

    [Json("pa13")]
    public int? PaymentAmount13 { get; set; }

    [Json("pa14")]
    public int? PaymentAmount14 { get; set; }

    [Json("pa15")]
    public int? PaymentAmount15 { get; set; }

    [Json("pa16")]
    public int? PaymentAmount16 { get; set; }

    [Json("ppi1")]
    public string? PaymentProductId1 { get; set; }

    [Json("ppi2")]
    public string? PaymentProductId2 { get; set; }

    [Json("ppi3")]
    public string? PaymentProductId3 { get; set; }

    [Json("ppi4")]
    public string? PaymentProductId4 { get; set; }

    [Json("ppi5")]
    public string? PaymentProductId5 { get; set; }

    [Json("ppi6")]
    public string? PaymentProductId6 { get; set; }

    [Json("ppi7")]
    public string? PaymentProductId7 { get; set; }

    [Json("ppi8")]
    public string? PaymentProductId8 { get; set; }

    [Json("ppi9")]
    public string? PaymentProductId9 { get; set; }

    [Json("ppi10")]
    public string? PaymentProductId10 { get; set; }

    [Json("ppi11")]
    public string? PaymentProductId11 { get; set; }

    [Json("ppi12")]
    public string? PaymentProductId12 { get; set; }

    [Json("ppi13")]
    public string? PaymentProductId13 { get; set; }

    [Json("ppi14")]
    public string? PaymentProductId14 { get; set; }

    [Json("ppi15")]
    public string? PaymentProductId15 { get; set; }

    [Json("ppi16")]
    public string? PaymentProductId16 { get; set; }

    [Json("ppn1")]
    public string? PaymentProductName1 { get; set; }

    [Json("ppn2")]
    public string? PaymentProductName2 { get; set; }

    [Json("ppn3")]
    public string? PaymentProductName3 { get; set; }

    [Json("ppn4")]
    public string? PaymentProductName4 { get; set; }

    [Json("ppn5")]
    public string? PaymentProductName5 { get; set; }

    [Json("ppn6")]
    public string? PaymentProductName6 { get; set; }

    [Json("ppn7")]
    public string? PaymentProductName7 { get; set; }

    [Json("ppn8")]
    public string? PaymentProductName8 { get; set; }

    [Json("ppn9")]
    public string? PaymentProductName9 { get; set; }

    [Json("ppn10")]
    public string? PaymentProductName10 { get; set; }

    [Json("pop")]
    public long? PlayerOffencePower { get; set; }

    [Json("pdp")]
    public long? PlayerDefencePower { get; set; }

    [Json("prp")]
    public long? PlayerReconPower { get; set; }

    [Json("pfi")]
    public int? PlayerFriendInd { get; set; }

    [Json("pii")]
    public long? PlayerInitiatorInd { get; set; }

    [Json("pti")]
    public string? PlayerTargetId { get; set; }

    [Json("pa")]
    public long? ProductActionId { get; set; }

    [Json("pra1")]
    public long? ProductAttribute1 { get; set; }

    [Json("pra2")]
    public long? ProductAttribute2 { get; set; }

    [Json("pra3")]
    public long? ProductAttribute3 { get; set; }

    [Json("pc")]
    public int? ProductCount { get; set; }

    [Json("pd")]
    public long? ProductDuration { get; set; }

    [Json("pet")]
    public long? ProductEndTime { get; set; }

    [Json("pst")]
    public long? ProductStartTime { get; set; }

    [Json("prid")]
    public string? ProductId { get; set; }

    [Json("pn")]
    public string? ProductName { get; set; }

    [Json("pwh")]
    public double? ProductWorthHc { get; set; }

    [Json("pdp_86")]
    public double? PriceDiscountPercentage { get; set; }

    [Json("qoi")]
    public int? QuestOrderId { get; set; }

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

    [Json("sl_119")]
    public int? StepLevel { get; set; }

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

    [Json("pn_140")]
    public string? ProducerName { get; set; }

    [Json("si")]
    public string? SessionId { get; set; }

    [Json("spi")]
    public int? StudioProcessId { get; set; }
}
