/*
 * Acknowledges Invite with the method id only, without listing the invited.
 */
namespace Vexo.Net.Messages;

public sealed class UserInviteResponseDto : BaseResponseDto
{
    public UserInviteResponseDto()
        : base((int)MethodType.Invite)
    {
    }
}
