using Vexo.Player.Social;

namespace Vexo.App.StandIns;

/// <summary>Stands in for the social network's wrapper until the social layer exists: there is no network to log in
/// to, so the player is never logged in. Its owner replaces this file.</summary>
public sealed class FBSocialWrapper : ISocialWrapper
{
    public event Action? OnPauseAppAction;

    public void PauseApp() => OnPauseAppAction?.Invoke();
}
