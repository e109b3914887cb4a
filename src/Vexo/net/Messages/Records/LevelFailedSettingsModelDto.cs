/*
 * Wraps the level-failed entries in a list, null until set.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

public class LevelFailedSettingsModelDto
{
    [Json("i")]
    public List<LevelFailedModelDto>? Items { get; set; }
}
