/*
 * Holds one day's possible rewards and whether the day is super.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

public class DailyBonusRewardDto
{
    [Json("r")]
    public DailyBonusChanceDto[]? Rewards { get; set; }

    [Json("s")]
    public bool IsSuper { get; set; }
}
