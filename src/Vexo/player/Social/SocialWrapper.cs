namespace Vexo.Player.Social;

/// <summary>The one social-network wrapper of the process, registered once by the start-up chain.</summary>
public static class SocialWrapper
{
    private static ISocialWrapper? s_instance;

    /// <summary>Whether the wrapper has been registered.</summary>
    public static bool IsInitialized => s_instance is not null;

    /// <summary>Registers the wrapper; a second registration is a mistake.</summary>
    public static void Create(ISocialWrapper wrapper)
    {
        ArgumentNullException.ThrowIfNull(wrapper);
        if (s_instance is not null)
        {
            throw new InvalidOperationException("SocialWrapper already created");
        }

        s_instance = wrapper;
    }

    public static ISocialWrapper GetInstance() =>
        s_instance ?? throw new InvalidOperationException("SocialWrapper is not created yet.");

    /// <summary>Forgets the wrapper (a test's clean-up).</summary>
    internal static void Reset() => s_instance = null;
}
