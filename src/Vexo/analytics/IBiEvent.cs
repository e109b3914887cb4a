namespace Vexo.Analytics;

/// <summary>The fields every BI record shares; the core stamps them and the queue stores the record.</summary>
public interface IBiEvent
{
    long? ClientTs { get; set; }

    string? ClusterId { get; set; }

    string? EventName { get; set; }

    int EventOrder { get; set; }

    long EventTs { get; set; }

    int? IsOfflineAction { get; set; }

    long? NetworkId { get; set; }

    string? PlayerId { get; set; }

    long? PlayerReputation { get; set; }

    string? SessionId { get; set; }
}

/// <summary>A BI record that carries the player's level and balances.</summary>
public interface IBiResEvent : IBiEvent
{
    int? MainLevel { get; set; }

    string? Resource1Id { get; set; }

    string? Resource2Id { get; set; }

    string? Resource3Id { get; set; }

    string? Resource4Id { get; set; }

    string? Resource5Id { get; set; }

    string? Resource6Id { get; set; }

    string? Resource7Id { get; set; }

    string? Resource8Id { get; set; }

    string? Resource9Id { get; set; }

    string? Resource10Id { get; set; }

    int? ResourceAmount1 { get; set; }

    int? ResourceAmount2 { get; set; }

    int? ResourceAmount3 { get; set; }

    int? ResourceAmount4 { get; set; }

    int? ResourceAmount5 { get; set; }

    int? ResourceAmount6 { get; set; }

    int? ResourceAmount7 { get; set; }

    int? ResourceAmount8 { get; set; }

    double? ResourceAmount9 { get; set; }

    double? ResourceAmount10 { get; set; }
}

/// <summary>Where stamped BI events go: stored, then sent in batches.</summary>
public interface IBiEventsProcessor
{
    /// <summary>Raised once, when the tables are ready, with the session rows left from earlier runs.</summary>
    event Action<List<BiSessionTable>>? OnInitComplete;

    void Init();

    void AddEvent(IBiEvent evt);

    void AddEvent(IBiEvent evt, bool forse);

    void SetPlayerId(string? playerUid);
}
