/*
 * Describes one wheel item: its reward type, element and amount, its chance and order, and whether
 * it is the jackpot. ElementType is a plain number, while Type is an enum.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

public class FortuneWheelItemDto
{
    [Json("a")]
    public int Amount { get; set; }

    [Json("c")]
    public int Chance { get; set; }

    [Json("e")]
    public int ElementType { get; set; }

    [Json("j")]
    public bool IsJackpot { get; set; }

    [Json("o")]
    public int Order { get; set; }

    [Json("t")]
    public RewardType Type { get; set; }
}
