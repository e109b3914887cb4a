using Vexo.Player.Models;

namespace Vexo.Player.Social;

/// <summary>The base of a network's wrapper, and the holder of the process's one wrapper, registered at start-up.</summary>
public abstract class SocialWrapper
{
    private static ISocialWrapper? s_instance;

    public virtual bool IsConnected { get; set; }

    public virtual ISocialUserVo CurrentPlayer { get; set; } = new SocialUserVo();

    public virtual FriendsManager FriendsManager { get; } = new();

    public static bool IsInitialized => s_instance != null;

    public event Action? OnPauseAppAction;

    /// <summary>Registers the one wrapper; a second registration is a programming error.</summary>
    public static void Create(ISocialWrapper wrapper)
    {
        ArgumentNullException.ThrowIfNull(wrapper);
        if (s_instance != null)
        {
            throw new InvalidOperationException("SocialWrapper already created");
        }

        s_instance = wrapper;
    }

    public static ISocialWrapper GetInstance() =>
        s_instance ?? throw new InvalidOperationException("SocialWrapper isn't initialized");

    public static void ExecuteCommand(SocialCommandBase command, Action? onComplete, Action? onCancel, SocialErrorDelegate? onError)
    {
        command.OnComplete = onComplete;
        command.OnCancel = onCancel;
        command.OnError = onError;
        command.Execute();
    }

    public static void ExecuteCommand(SocialCommandBase command, Action<IEnumerable<string>>? onComplete, Action? onCancel,
        SocialErrorDelegate? onError)
    {
        command.OnCompleteArg = onComplete;
        command.OnCancel = onCancel;
        command.OnError = onError;
        command.Execute();
    }

    public virtual void PauseApp() => OnPauseAppAction?.Invoke();

    /// <summary>Forgets the registered wrapper, as a new process starts; for tests.</summary>
    internal static void Reset() => s_instance = null;
}
