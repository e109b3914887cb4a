/*
 * Wraps the episode settings in a list that starts empty, not null.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

public class EpisodeSettingsModelDto
{
    [Json("ep")]
    public List<EpisodeSettingsDto> Episodes { get; set; } = new();
}
