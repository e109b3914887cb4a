/*
 * Fills the offline view from the saved progress and social profile, either of which may be
 * missing.
 */
using TarviskCore.Gui.Components.UserAvatar;
using Vexo.Core;
using Vexo.Engine.Ui;
using Vexo.Player.Models;

namespace Vexo.Ui.Level;

/// <summary>No network: the player's own best score on the level, with their name and photo when known.</summary>
public sealed class NoInternetState : BaseState
{
    public UserAvatarLoader? AvatarUserAvatarLoader { get; set; }

    public Label? NameLabel { get; set; }

    public Label? Scores { get; set; }

    public void Init(PlayerLevelProgressData? progress, ISocialUserVo? user)
    {
        if (Scores is not null)
        {
            // Null progress and a score of 0 both give an empty label rather than a "0".
            Scores.Text = progress is { ScoresCount: > 0 } ? progress.ScoresCount.ToScoreString() : string.Empty;
        }

        // The first name decides for the photo too: without one, name and avatar both keep what
        // they showed.
        if (!string.IsNullOrEmpty(user?.FirstName))
        {
            if (NameLabel is not null)
            {
                // Escaped so that markup characters in a name appear as text.
                NameLabel.Text = RichText.Escape(user.FirstName);
            }

            if (AvatarUserAvatarLoader is not null)
            {
                AvatarUserAvatarLoader.PhotoUrl = user.PhotoUrl;
            }
        }
    }
}
