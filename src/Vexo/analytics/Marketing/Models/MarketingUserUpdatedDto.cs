using Tarvisk.Core.Attributes;

namespace Tarvisk.Statistics.Models;

/// <summary>A milestone of the player, or a deposit.</summary>
public sealed class MarketingUserUpdatedDto
{
    [Json("u")]
    public MarketingUserDto? User { get; set; }

    [Json("d")]
    public MarketingDepositDto[]? Deposits { get; set; }

    [Json("r")]
    public MarketingUserUpdateReason Reason { get; set; }
}
