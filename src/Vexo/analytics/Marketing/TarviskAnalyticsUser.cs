/*
 * Presents the player model to the marketing client, reading it on every access so that each batch
 * gets the current ids and level.
 */
using Vexo.Player.Models;

namespace Vexo.Analytics.Marketing;

public sealed class TarviskAnalyticsUser : ITarviskAnalyticsUser
{
    private readonly PlayerModel _player;

    public TarviskAnalyticsUser(PlayerModel player)
    {
        _player = player;
    }

    public string? Uid => _player.Player.AccountId;

    public string? SocialId => _player.Player.SocialId;

    public int Level => _player.LastOpenedLevelId;
}
