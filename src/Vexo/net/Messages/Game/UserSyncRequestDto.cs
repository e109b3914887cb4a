/*
 * Sends the player's progress to the server: changed levels, characters, puzzles and tutorials,
 * together with the last sync mark and the friend ids. UserSyncResponseDto brings back the
 * server's side under mostly the same keys.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

[NetworkMethod((int)MethodType.Sync)]
public sealed class UserSyncRequestDto : BaseRequestDto
{
    [Json("s")]
    public int LastSync { get; set; }

    [Json("fr")]
    public List<string>? Friends { get; set; }

    /// <summary>One entry per changed level: level id, level version, score.</summary>
    [Json("ls")]
    public List<int[]>? Levels { get; set; }

    [Json("el")]
    public bool IsAllOpenEpisodes { get; set; }

    [Json("ch")]
    public List<int>? Characters { get; set; }

    [Json("chp")]
    public List<CharacterPuzzleDto>? CharacterPuzzles { get; set; }

    [Json("tu")]
    public List<int>? Tutorials { get; set; }
}
