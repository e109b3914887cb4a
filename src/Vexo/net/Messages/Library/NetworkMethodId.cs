namespace Vexo.Net.Messages;

/// <summary>The server methods of the network library itself.</summary>
public enum NetworkMethodId
{
    Auth = 1,
    ExAuth = 2,
    Session = 10,
    Update = 11,
    SessionData = 12,
    Error = 13,
    BiStatistics = 200,
    MarketingStatistics = 201,
}
