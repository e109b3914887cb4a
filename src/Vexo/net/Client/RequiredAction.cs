namespace Tarvisk.NetworkClient;

/// <summary>What the retry driver does with a result.</summary>
public enum RequiredAction : byte
{
    /// <summary>The result is final.</summary>
    None = 0,

    /// <summary>Wait, then send again.</summary>
    Retry = 1,

    /// <summary>Wait, then send once more whatever the attempt count.</summary>
    RetryOnce = 2,

    /// <summary>Log in again, then send again.</summary>
    Login = 3,
}
