/*
 * Tells how a social connection ended: whether it succeeded, which account and progress now apply,
 * and who invited the player.
 */
using Tarvisk.Core.Attributes;
using Tarvisk.Core.Types;

namespace Vexo.Net.Messages;

public sealed class SocialConnectResponseDto : BaseResponseDto
{
    public SocialConnectResponseDto()
        : base((int)MethodType.SocialConnect)
    {
    }

    [Json("s")]
    public bool IsSuccess { get; set; }

    [Json("acc")]
    public string? AccountId { get; set; }

    /// <summary>
    /// An omitted value reads as CurrentProgress, the enum's zero, so check IsSuccess as well.
    /// </summary>
    [Json("ct")]
    public SocialConnectedToType ConnectedTo { get; set; }

    [Json("cn")]
    public bool IsNewAccountCreated { get; set; }

    [Json("i")]
    public string? InviterSocialId { get; set; }

    [Json("lab")]
    public AbTestGroupFlag ABLevelGroup { get; set; }
}
