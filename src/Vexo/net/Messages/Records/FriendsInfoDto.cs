/*
 * Pairs a friend's social id with a level.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

public class FriendsInfoDto
{
    /// <summary>
    /// Needed for building an empty object, since the other constructor removes the implicit one.
    /// </summary>
    public FriendsInfoDto()
    {
    }

    public FriendsInfoDto(string? socialId, int level)
    {
        SocialId = socialId;
        Level = level;
    }

    [Json("l")]
    public int Level { get; set; }

    [Json("p")]
    public string? SocialId { get; set; }
}
