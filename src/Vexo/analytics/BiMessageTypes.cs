namespace Vexo.Analytics;

/// <summary>The kinds of BI record; a record's number is the member named after its class.</summary>
public enum BiMessageTypes
{
    BiBankWindowEvent = 0,
    BiBattleEvent = 1,
    BiConnectEvent = 2,
    BiCrossEventAttributesEvent = 3,
    BiDepositTriggerEvent = 4,
    BiDimensionEventEvent = 5,
    BiDisconnectEvent = 6,
    BiLoginEvent = 7,
    BiPlayerActionEvent = 8,
    BiProductMovementsEvent = 9,
    BiProgressFinishEvent = 10,
    BiProgressStartEvent = 11,
    BiRegistrationEvent = 12,
    BiSendTransactionEvent = 13,
    BiSetLevelEvent = 14,
    BiTransactionResultEvent = 15,
    BiUserGameProfileEvent = 16,
    BiUserProfileEvent = 17,
    BiEntityStateEvent = 18,
    BiCustomEventEvent = 19,
    BiStatisticEventEvent = 20,
}

/// <summary>
/// Maps a BI record class to its type number, the number stored and sent beside the record's JSON. The fourteen
/// kinds the game produces are known by their class names; asking for any other class or number is an error.
/// </summary>
public sealed class BiMessageTypeConverter
{
    private static readonly BiMessageTypes[] Produced =
    [
        BiMessageTypes.BiConnectEvent, BiMessageTypes.BiDisconnectEvent, BiMessageTypes.BiLoginEvent,
        BiMessageTypes.BiRegistrationEvent, BiMessageTypes.BiUserProfileEvent, BiMessageTypes.BiSetLevelEvent,
        BiMessageTypes.BiProgressStartEvent, BiMessageTypes.BiProgressFinishEvent, BiMessageTypes.BiDepositTriggerEvent,
        BiMessageTypes.BiBankWindowEvent, BiMessageTypes.BiSendTransactionEvent, BiMessageTypes.BiTransactionResultEvent,
        BiMessageTypes.BiProductMovementsEvent, BiMessageTypes.BiCrossEventAttributesEvent,
    ];

    public BiMessageTypeConverter()
    {
        foreach (var kind in Produced)
        {
            NameToIntCache.Add(kind.ToString(), (int)kind);
        }

        foreach (var pair in NameToIntCache)
        {
            IntToNameCache.Add(pair.Value, pair.Key);
        }
    }

    /// <summary>Record class name to type number.</summary>
    public Dictionary<string, int> NameToIntCache { get; } = new();

    /// <summary>Type number to record class name, filled by walking the first table.</summary>
    public Dictionary<int, string> IntToNameCache { get; } = new();

    /// <summary>The type number of a record class.</summary>
    public int this[Type type] => NameToIntCache.TryGetValue(type.Name, out var number)
        ? number
        : throw new KeyNotFoundException("Not a BI record class: " + type.Name);

    /// <summary>The record class name of a type number.</summary>
    public string this[int number] => IntToNameCache.TryGetValue(number, out var name)
        ? name
        : throw new KeyNotFoundException("Not a BI record type number: " + number);
}
