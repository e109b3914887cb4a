/*
 * Brings the gift for a like; Gift stays null when the body has none.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

public sealed class FbLikeResponseDto : BaseResponseDto
{
    public FbLikeResponseDto()
        : base((int)MethodType.FBLike)
    {
    }

    [Json("g")]
    public GiftDto? Gift { get; set; }
}
