/*
 * Reports invitations with one social id, a list of them, or both; nothing here enforces a choice.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

[NetworkMethod((int)MethodType.Invite)]
public sealed class UserInviteRequestDto : BaseRequestDto
{
    [Json("sid")]
    public string? SocialId { get; set; }

    [Json("ids")]
    public List<string>? SocialIds { get; set; }
}
