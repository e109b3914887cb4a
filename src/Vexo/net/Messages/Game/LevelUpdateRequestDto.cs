/*
 * Sends a level settings version under "v", answered by LevelUpdateResponseDto.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

[NetworkMethod((int)MethodType.LevelUpdate)]
public sealed class LevelUpdateRequestDto : BaseRequestDto
{
    [Json("v")]
    public int Version { get; set; }
}
