/*
 * Asks for one level's information by its number under "id".
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

[NetworkMethod((int)MethodType.LevelInfo)]
public sealed class LevelInfoRequestDto : BaseRequestDto
{
    [Json("id")]
    public int Id { get; set; }
}
