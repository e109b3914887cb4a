/*
 * Describes one reward by type, subtype and amount.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

public class RewardItemDto
{
    public RewardItemDto()
    {
    }

    /// <summary>
    /// The two leading integers are amount, then subtype; swapping them still compiles and gives
    /// the wrong reward.
    /// </summary>
    public RewardItemDto(int amount, int subType, RewardType type)
    {
        Amount = amount;
        SubType = subType;
        Type = type;
    }

    [Json("a")]
    public int Amount { get; set; }

    [Json("st")]
    public int SubType { get; set; }

    [Json("t")]
    public RewardType Type { get; set; }
}
