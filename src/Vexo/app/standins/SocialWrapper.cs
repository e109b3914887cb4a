namespace Vexo.App.StandIns;

// Stands in for the social-network layer until its own code exists: the one wrapper of the process, registered once
// at start-up. Its owner replaces this file and FBSocialWrapper.cs.

/// <summary>What the game asks of the social network.</summary>
public interface ISocialWrapper
{
    bool IsLoggedIn { get; }

    event Action? OnPauseAppAction;

    void PauseApp();
}

/// <summary>The process-wide social-network wrapper.</summary>
public static class SocialWrapper
{
    private static ISocialWrapper? _instance;

    public static bool IsInitialized => _instance is not null;

    /// <summary>Registers the wrapper; a second one is refused.</summary>
    public static void Create(ISocialWrapper wrapper)
    {
        ArgumentNullException.ThrowIfNull(wrapper);
        if (_instance is not null)
        {
            throw new InvalidOperationException("SocialWrapper already created");
        }

        _instance = wrapper;
    }

    public static ISocialWrapper GetInstance() =>
        _instance ?? throw new InvalidOperationException("SocialWrapper is not created yet.");

    /// <summary>Forgets the wrapper; for tests and a fresh start.</summary>
    internal static void Reset() => _instance = null;
}
