using Tarvisk.Core.Attributes;

namespace Tarvisk.Statistics.Models;

/// <summary>The player as the marketing service knows him; one record shared by every queued event.</summary>
public sealed class MarketingUserDto
{
    [Json("u")]
    public string? Uid { get; set; }

    [Json("a")]
    public int App { get; set; }

    [Json("n")]
    public int Net { get; set; }

    [Json("t")]
    public int Cluster { get; set; }

    [Json("gi")]
    public long InGameId { get; set; }

    [Json("si")]
    public string? SocialId { get; set; }

    [Json("is")]
    public string? InviterSocialId { get; set; }

    [Json("il")]
    public bool InvitedByLink { get; set; }

    [Json("as")]
    public bool IsActiveSession { get; set; }

    [Json("r")]
    public DateTime? RegDate { get; set; }

    [Json("v")]
    public DateTime? LastVisitDate { get; set; }

    [Json("v2")]
    public DateTime? LastVisitDatePrev { get; set; }

    [Json("ip")]
    public string? LastVisitIp { get; set; }

    [Json("f")]
    public string? FullName { get; set; }

    [Json("l")]
    public int? Level { get; set; }

    [Json("w")]
    public int? WizardStep { get; set; }

    [Json("c")]
    public long? ClanId { get; set; }

    [Json("o")]
    public string? Locale { get; set; }

    [Json("ci")]
    public MarketingClientInfo? ClientInfo { get; set; }

    [Json("cip")]
    public MarketingClientInfo? ClientInfoPrev { get; set; }

    [Json("b")]
    public string? Browser { get; set; }

    [Json("os")]
    public string? Os { get; set; }

    [Json("e")]
    public string? Email { get; set; }

    [Json("cb")]
    public int? CrystalBalance { get; set; }

    [Json("ar")]
    public int?[]? AgeRange { get; set; }

    [Json("s")]
    public string? Sex { get; set; }

    [Json("ti")]
    public string? ThirdPartyId { get; set; }

    [Json("d")]
    public MarketingFbDeviceDto[]? Devices { get; set; }
}
