/*
 * Carries the sign-in event that TarviskAnalyticsCore.TrackLogin queues, which fills the user, the
 * referrer and, when an advertising id is given, the URL parameters.
 */
using Tarvisk.Core.Attributes;

namespace Tarvisk.Statistics.Models;

/// <summary>The sign-in event.</summary>
public sealed class MarketingUserSignedInDto
{
    [Json("u")]
    public MarketingUserDto? User { get; set; }

    [Json("d")]
    public MarketingDepositDto[]? Deposits { get; set; }

    [Json("p")]
    public string? LandingPageUrl { get; set; }

    [Json("l")]
    public string? UrlParams { get; set; }

    [Json("r")]
    public string? Referrer { get; set; }
}
