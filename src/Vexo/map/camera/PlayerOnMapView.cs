using TarviskCore.Gui.Components.UserAvatar;
using Vexo.Engine.Scene;
using Vexo.Engine.Tweening;
using Vexo.Player.Models;

namespace Vexo.Map.Camera;

/// <summary>The player's own photo at the player's next level.</summary>
public sealed class PlayerOnMapView : Component
{
    public UserAvatarLoader? Avatar { get; set; }

    /// <summary>Loads the player's photo; a player without an id changes nothing.</summary>
    public void Init(ISocialUserVo? me)
    {
        if (me?.Id is not null && Avatar is not null)
        {
            Avatar.PhotoUrl = me.PhotoUrl;
        }
    }

    /// <summary>Back to the default picture.</summary>
    public void ClearAvatar()
    {
        if (Avatar is not null)
        {
            Avatar.PhotoUrl = null;
        }
    }

    protected override void OnDestroy() => Tweens.Kill(Transform);
}
