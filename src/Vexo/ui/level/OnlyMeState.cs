/*
 * Shows the player's score and photo from their single leaderboard row.
 */
using TarviskCore.Gui.Components.UserAvatar;
using Vexo.Core;
using Vexo.Engine.Ui;
using Vexo.Player.Models;

namespace Vexo.Ui.Level;

/// <summary>Nobody but the player is on the level's board.</summary>
public sealed class OnlyMeState : BaseState
{
    public UserAvatarLoader? AvatarUserAvatarLoader { get; set; }

    public Label? Scores { get; set; }

    public void Init(LeaderboardFriendModel row)
    {
        // A row without score data counts as 0, and 0 is shown as an empty label.
        var scores = row.Dto?.Scores ?? 0;
        if (Scores is not null)
        {
            Scores.Text = scores > 0 ? scores.ToScoreString() : string.Empty;
        }

        if (AvatarUserAvatarLoader is not null)
        {
            // Without a user the address becomes null, replacing any earlier photo address.
            AvatarUserAvatarLoader.PhotoUrl = row.User?.PhotoUrl;
        }
    }
}
