/*
 * Supplies BI records to the tests: a plain IBiEvent implementation holding just the shared
 * properties, and factories that set the event name, the session and an optional client time on
 * concrete records.
 */
using Vexo.Analytics;

namespace Vexo.Tests.Analytics;

// A record class the type converter does not know, and makers of filled records.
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

internal static class Records
{
    /// <summary>
    /// Without ts the ClientTs stays null, and EventOrder and EventTs stay at 0, so the record
    /// counts as unstamped until a test or the queue fills them.
    /// </summary>
    public static BiConnectEvent Connect(string session, long? ts = null) =>
        new() { EventName = "CONNECT", SessionId = session, ClientTs = ts };

    public static BiDisconnectEvent Disconnect(string session, long? ts = null) =>
        new() { EventName = "DISCONNECT", SessionId = session, ClientTs = ts };

    public static BiLoginEvent Login(string session, long? ts = null, string? player = null) =>
        new() { EventName = "LOGIN", SessionId = session, ClientTs = ts, PlayerId = player };
}
