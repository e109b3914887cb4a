using Vexo.Analytics;

namespace Vexo.Tests.Analytics;

// Stand-in records for the queue: the type converter knows a record by its class name.
internal class BiTestEvent : IBiEvent
{
    public long? ClientTs { get; set; }

    public string? ClusterId { get; set; }

    public string? EventName { get; set; }

    public int EventOrder { get; set; }

    public long EventTs { get; set; }

    public int? IsOfflineAction { get; set; }

    public long? NetworkId { get; set; }

    public string? PlayerId { get; set; }

    public long? PlayerReputation { get; set; }

    public string? SessionId { get; set; }
}

internal sealed class BiConnectEvent : BiTestEvent
{
    public BiConnectEvent(string session, long? ts = null)
    {
        EventName = "CONNECT";
        SessionId = session;
        ClientTs = ts;
    }
}

internal sealed class BiDisconnectEvent : BiTestEvent
{
    public BiDisconnectEvent(string session, long? ts = null)
    {
        EventName = "DISCONNECT";
        SessionId = session;
        ClientTs = ts;
    }
}

internal sealed class BiLoginEvent : BiTestEvent
{
    public BiLoginEvent(string session, long? ts = null, string? player = null)
    {
        EventName = "LOGIN";
        SessionId = session;
        ClientTs = ts;
        PlayerId = player;
    }
}
