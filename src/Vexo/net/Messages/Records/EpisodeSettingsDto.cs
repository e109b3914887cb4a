/*
 * Pairs an episode number with a medal count, both whole numbers.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

public class EpisodeSettingsDto
{
    [Json("en")]
    public int EpisodeNumber { get; set; }

    [Json("m")]
    public int Medals { get; set; }
}
