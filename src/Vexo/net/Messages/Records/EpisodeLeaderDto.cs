/*
 * Holds one leader's stars and scores; Scores is 64-bit here, unlike in LeaderboardItemDto.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

public class EpisodeLeaderDto
{
    [Json("p")]
    public string? SocialId { get; set; }

    [Json("s")]
    public int Stars { get; set; }

    [Json("sc")]
    public long Scores { get; set; }
}
