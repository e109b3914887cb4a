/*
 * Describes one possible daily reward: what is given, how much, and its chance as a whole number.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

public class DailyBonusChanceDto
{
    [Json("rt")]
    public RewardType RewardType { get; set; }

    [Json("st")]
    public int SubType { get; set; }

    [Json("a")]
    public int Amount { get; set; }

    [Json("c")]
    public int ChanceValue { get; set; }
}
