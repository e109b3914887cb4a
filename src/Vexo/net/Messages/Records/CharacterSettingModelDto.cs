/*
 * Wraps the list of characters, which is null until set.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

public class CharacterSettingModelDto
{
    [Json("chs")]
    public List<CharacterModelDto>? Characters { get; set; }
}
