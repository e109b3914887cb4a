/*
 * Brings the player's promotion level group, which stays null when the body does not include one.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

public sealed class UpdateAbGroupsResponseDto : BaseResponseDto
{
    public UpdateAbGroupsResponseDto()
        : base((int)MethodType.UpdateAbGroups)
    {
    }

    [Json("pg")]
    public PromoLevelGroupDto? PromoLevelGroup { get; set; }
}
