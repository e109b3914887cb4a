/*
 * Pairs a player's social id with a score.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

public class LeaderboardItemDto
{
    public LeaderboardItemDto()
    {
    }

    public LeaderboardItemDto(string? socialId, int scores)
    {
        SocialId = socialId;
        Scores = scores;
    }

    [Json("p")]
    public string? SocialId { get; set; }

    /// <summary>
    /// A 32-bit value, so a larger EpisodeLeaderDto score would not fit here.
    /// </summary>
    [Json("sc")]
    public int Scores { get; set; }
}
