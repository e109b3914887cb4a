using Tarvisk.Core.Attributes;

namespace Vexo.Analytics;

public sealed class BiUserProfileEvent : IBiEvent
{
    [Json("ari")]
    public string? AdsReferenceId { get; set; }

    [Json("art")]
    public string? AdsReferenceType { get; set; }

    [Json("a1")]
    public string? Attribute1 { get; set; }

    [Json("a2")]
    public string? Attribute2 { get; set; }

    [Json("a3")]
    public string? Attribute3 { get; set; }

    [Json("an3")]
    public string? AttributeName3 { get; set; }

    [Json("a4")]
    public string? Attribute4 { get; set; }

    [Json("a5")]
    public string? Attribute5 { get; set; }

    [Json("b")]
    public long? Birthday { get; set; }

    [Json("c")]
    public string? Country { get; set; }

    [Json("e")]
    public string? Email { get; set; }

    [Json("fn")]
    public string? FirstName { get; set; }

    [Json("g")]
    public string? Gender { get; set; }

    [Json("gai")]
    public string? GenericAuthId { get; set; }

    [Json("if")]
    public long? IngameFriends { get; set; }

    [Json("l")]
    public string? Language { get; set; }

    [Json("ln")]
    public string? LastName { get; set; }

    [Json("lpi")]
    public string? LinkedPlayerId { get; set; }

    [Json("ipi")]
    public string? InviterPlayerId { get; set; }

    [Json("isi")]
    public string? InvitedSocialId { get; set; }

    [Json("nf")]
    public long? NumFriends { get; set; }

    [Json("pi")]
    public string? TarviskId { get; set; }

    [Json("sli")]
    public string? SocialId { get; set; }

    [Json("sti")]
    public byte? SocialTypeId { get; set; }

    [Json("t")]
    public string? Town { get; set; }

    [Json("up")]
    public string? UrlPicture { get; set; }

    [Json("ugi")]
    public string? UserGameId { get; set; }

    [Json("rai")]
    public string? RegAccountId { get; set; }

    [Json("rai_28")]
    public string? RegActionId { get; set; }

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
