/*
 * Brings the server's side of a sync: progress, friends, episode leaders, remaining VIP time and
 * the like reward mark. LastSync uses the same "s" key as the request. Omitted collections stay
 * null, which differs from an empty one.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

public sealed class UserSyncResponseDto : BaseResponseDto
{
    public UserSyncResponseDto()
        : base((int)MethodType.Sync)
    {
    }

    [Json("s")]
    public int LastSync { get; set; }

    [Json("fr")]
    public string[]? Friends { get; set; }

    [Json("ls")]
    public List<int[]>? Levels { get; set; }

    [Json("tu")]
    public int[]? Tutorials { get; set; }

    [Json("ch")]
    public int[]? Characters { get; set; }

    [Json("chp")]
    public CharacterPuzzleDto[]? CharacterPuzzles { get; set; }

    [Json("epl")]
    public EpisodeInfoDto[]? LeadersOfEpisodes { get; set; }

    [Json("rt")]
    public int VipRemainingTime { get; set; }

    [Json("gb")]
    public bool IsGotFbLikeReward { get; set; }
}
