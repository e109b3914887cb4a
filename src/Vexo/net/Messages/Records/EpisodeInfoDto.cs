/*
 * Ties an episode number, sent as "o", to its array of leaders.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

public class EpisodeInfoDto
{
    [Json("o")]
    public int Episode { get; set; }

    [Json("l")]
    public EpisodeLeaderDto[]? Leaders { get; set; }
}
