using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

public class GiftDto
{
    [Json("ids")]
    public string? DatabaseIds { get; set; }

    /// <summary>Extra data of the gift; see <see cref="GiftAdditionalData"/> for its keys.</summary>
    [Json("ad")]
    public Dictionary<string, string> AdditionalData { get; set; } = new();

    [Json("r")]
    public List<RewardResponseDto> Rewards { get; set; } = new();

    [Json("t")]
    public GiftType Type { get; set; }
}
