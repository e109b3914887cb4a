/*
 * Describes one reward granted in an answer, such as a gift's.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

public class RewardResponseDto
{
    public RewardResponseDto()
    {
    }

    /// <summary>
    /// Value comes before subtype, the reverse of the property order, and both are integers, so a
    /// swap compiles unnoticed.
    /// </summary>
    public RewardResponseDto(RewardType type, int value, int subType)
    {
        Type = type;
        Value = value;
        SubType = subType;
    }

    [Json("t")]
    public RewardType Type { get; set; }

    [Json("s")]
    public int SubType { get; set; }

    [Json("v")]
    public int Value { get; set; }
}
