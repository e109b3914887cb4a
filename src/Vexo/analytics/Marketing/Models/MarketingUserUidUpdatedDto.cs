using Tarvisk.Core.Attributes;

namespace Tarvisk.Statistics.Models;

/// <summary>A change of the player's account id; never sent by this game.</summary>
public sealed class MarketingUserUidUpdatedDto
{
    [Json("a")]
    public int AppId { get; set; }

    [Json("n")]
    public int NetId { get; set; }

    [Json("ou")]
    public string? CurrentUid { get; set; }

    [Json("nu")]
    public string? NewUid { get; set; }
}
