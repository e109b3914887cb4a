using SQLite;

namespace Vexo.Analytics;

/// <summary>One received BI event, kept until the statistics server has accepted it.</summary>
public sealed class BiEventTable
{
    [PrimaryKey, AutoIncrement]
    public int? Id { get; set; }

    [NotNull]
    public string SessionId { get; set; } = "";

    [NotNull]
    public string EventName { get; set; } = "";

    /// <summary>The record's JSON; "{0}" stands for the player id when it was stored without one.</summary>
    [NotNull]
    public string EventData { get; set; } = "";

    public bool Sent { get; set; }

    /// <summary>False when the record had no player id when it was stored.</summary>
    public bool IsValid { get; set; }

    public int MethodId { get; set; }
}

/// <summary>A BI session that has started and not yet been closed; what is left at quit is closed at the next start.</summary>
public sealed class BiSessionTable
{
    [PrimaryKey, AutoIncrement]
    public int? Id { get; set; }

    [NotNull]
    public string SessionId { get; set; } = "";

    public long SessionStartDate { get; set; }

    [NotNull]
    public long LastEventDate { get; set; }
}
