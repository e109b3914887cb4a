using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

[NetworkMethod((int)MethodType.MessageList)]
public sealed class DataUpdateRequestDto : BaseRequestDto
{
    /// <summary>Whether the player is connected to the social network now, so messages are wanted.</summary>
    [Json("im")]
    public bool IsMessages { get; set; }

    /// <summary>The hash of the last promotion answer the device holds.</summary>
    [Json("ph")]
    public string? PromotionHash { get; set; }
}
