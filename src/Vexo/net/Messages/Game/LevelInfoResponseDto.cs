/*
 * Brings a level number with its leaderboard, which can also be filled from an array in code.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

public sealed class LevelInfoResponseDto : BaseResponseDto
{
    public LevelInfoResponseDto()
        : base((int)MethodType.LevelInfo)
    {
    }

    /// <summary>
    /// Copies the array into a new list and leaves Level at 0 for the caller to set.
    /// </summary>
    public LevelInfoResponseDto(LeaderboardItemDto[] leaderboard)
        : this()
    {
        ArgumentNullException.ThrowIfNull(leaderboard);
        Leaderboard = new List<LeaderboardItemDto>(leaderboard);
    }

    [Json("l")]
    public int Level { get; set; }

    [Json("lb")]
    public List<LeaderboardItemDto>? Leaderboard { get; set; }
}
