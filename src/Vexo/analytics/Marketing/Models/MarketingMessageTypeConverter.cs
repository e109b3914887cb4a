namespace Tarvisk.Statistics.Models;

/// <summary>The message-type number sent beside each marketing record, and back.</summary>
public sealed class MarketingMessageTypeConverter
{
    public MarketingMessageTypeConverter()
    {
        TypeToIntCache = new Dictionary<Type, int>
        {
            [typeof(MarketingDepositDto)] = 0,
            [typeof(MarketingUserDto)] = 1,
            [typeof(MarketingUserSignedInDto)] = 2,
            [typeof(MarketingUserUidUpdatedDto)] = 3,
            [typeof(MarketingUserUpdatedDto)] = 4,
            [typeof(MarketingFbDeviceDto)] = 5,
        };
        IntToTypeCache = TypeToIntCache.ToDictionary(p => p.Value, p => p.Key);
    }

    public IReadOnlyDictionary<Type, int> TypeToIntCache { get; }

    public IReadOnlyDictionary<int, Type> IntToTypeCache { get; }

    /// <exception cref="KeyNotFoundException">The class is no marketing record.</exception>
    public int this[Type type] => TypeToIntCache.TryGetValue(type, out var number)
        ? number
        : throw new KeyNotFoundException($"{type.FullName} is no marketing record.");

    /// <exception cref="KeyNotFoundException">The number is no marketing message type.</exception>
    public Type this[int messageType] => IntToTypeCache.TryGetValue(messageType, out var type)
        ? type
        : throw new KeyNotFoundException($"{messageType} is no marketing message type.");
}
