/*
 * Brings what the player's social circle needs after login: friends' information, friends already
 * invited and message timeouts. Omitted arrays stay null.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

public sealed class SocialLoginResponseDto : BaseResponseDto
{
    public SocialLoginResponseDto()
        : base((int)MethodType.SocialLogin)
    {
    }

    [Json("f")]
    public FriendsInfoDto[]? FriendsInfo { get; set; }

    [Json("if")]
    public string[]? InvitedFriends { get; set; }

    [Json("mt")]
    public MessageTimeoutDto[]? MessageTimeouts { get; set; }
}
