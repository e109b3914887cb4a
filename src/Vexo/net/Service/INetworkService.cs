using Tarvisk.NetworkClient;

namespace Vexo.Net.Service;

/// <summary>The game's owner of the server client; services send and subscribe through <see cref="NetManager"/>.</summary>
public interface INetworkService
{
    /// <summary>The client; none before <see cref="Initialize"/>.</summary>
    NetworkManager? NetManager { get; }

    /// <summary>Whether game servers are configured. Offline, nothing is sent and every request fails at once.</summary>
    bool IsOnline { get; }

    /// <summary>Whether the game servers can be reached now: configured, and the internet reachable when last checked.</summary>
    bool IsReachable { get; }

    void Initialize();
}
