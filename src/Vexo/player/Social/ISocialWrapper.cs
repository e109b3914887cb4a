namespace Vexo.Player.Social;

/// <summary>The social-network wrapper, as the interface sees it.</summary>
public interface ISocialWrapper
{
    /// <summary>Raised when the application has returned from a pause.</summary>
    event Action? OnPauseAppAction;

    /// <summary>Raises <see cref="OnPauseAppAction"/>.</summary>
    void PauseApp();
}
