using Tarvisk.NetworkClient.Transport;

namespace Tarvisk.NetworkClient;

/// <summary>
/// The client's bounds in time and size. The defaults are what the game runs with; tests shorten the waits so that
/// a server that never answers costs them a fraction of a second.
/// </summary>
public sealed record NetworkClientOptions
{
    public static NetworkClientOptions Default { get; } = new();

    /// <summary>Milliseconds allowed for one exchange on any channel, statistics included.</summary>
    public int Timeout { get; init; } = NetworkManagerBuilder.Timeout;

    /// <summary>Milliseconds between a failed game exchange and its resend.</summary>
    public int RetryInterval { get; init; } = NetworkManagerBuilder.RetryIntervalSeconds * 1000;

    /// <summary>The largest answer body accepted, before and after gzip inflation.</summary>
    public long MaxResponseBytes { get; init; } = RestClient.DefaultMaxResponseBytes;

    /// <summary>Makes the HTTP stack of each channel; the platform's by default.</summary>
    public Func<HttpMessageHandler>? Handler { get; init; }
}
