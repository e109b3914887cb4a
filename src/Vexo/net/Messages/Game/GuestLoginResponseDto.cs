/*
 * Answers GuestLogin with no account data, only the inherited method id.
 */
namespace Vexo.Net.Messages;

public sealed class GuestLoginResponseDto : BaseResponseDto
{
    public GuestLoginResponseDto()
        : base((int)MethodType.GuestLogin)
    {
    }
}
