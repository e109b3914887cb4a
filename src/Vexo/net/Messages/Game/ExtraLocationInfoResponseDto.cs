/*
 * Brings the friends' information for an extra location; the array stays null if the body omits
 * it.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

public sealed class ExtraLocationInfoResponseDto : BaseResponseDto
{
    public ExtraLocationInfoResponseDto()
        : base((int)MethodType.ExtraLocationInfo)
    {
    }

    [Json("f")]
    public FriendsInfoDto[]? FriendsInfo { get; set; }
}
