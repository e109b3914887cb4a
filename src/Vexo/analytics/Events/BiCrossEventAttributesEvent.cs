/*
 * Carries two name and value pairs with session, player and timing data as one BI record, each
 * property tied to a short JSON key. BiMessageTypeConverter finds its type number, 3, by the class
 * name, so renaming the class alone makes that lookup throw. Nullable properties start as null,
 * which keeps "not set" apart from a real 0.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Analytics;

public sealed class BiCrossEventAttributesEvent : IBiEvent
{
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

    /// <summary>
    /// Not nullable, like EventTs, so if left unset it reads as 0.
    /// </summary>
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

    /// <summary>
    /// BiPlayerIdText searches stored rows for this exact key; under another key the placeholder
    /// would stay in the text.
    /// </summary>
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
