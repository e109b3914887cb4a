/*
 * Brings a level settings version together with the level settings; the array stays null when the
 * body omits it.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

public sealed class LevelUpdateResponseDto : BaseResponseDto
{
    public LevelUpdateResponseDto()
        : base((int)MethodType.LevelUpdate)
    {
    }

    [Json("v")]
    public int Version { get; set; }

    [Json("ls")]
    public LevelSettingsDto[]? LevelSettings { get; set; }
}
