namespace Vexo.App.StandIns;

/// <summary>Stands in for the social network's wrapper: there is no network to log in to, so the player is never
/// logged in. Its owner replaces this file.</summary>
public sealed class FBSocialWrapper : ISocialWrapper
{
    public bool IsLoggedIn => false;

    public event Action? OnPauseAppAction;

    public void PauseApp() => OnPauseAppAction?.Invoke();
}
