using Vexo.Net.Messages;

namespace Vexo.Net.Push;

/// <summary>
/// Method id to response class. Shared by the client's worker, pool items and main thread. The error message is
/// known from the start, so it is understood in every answer.
/// </summary>
public sealed class MessageCache : IMessageCache
{
    private readonly Dictionary<int, Type> _messagesDictionary = new()
    {
        [(int)NetworkMethodId.Error] = typeof(ErrorResponseDto),
    };

    private readonly Lock _syncLock = new();

    public Type? GetTypeFor(int methodId)
    {
        lock (_syncLock)
        {
            return _messagesDictionary.GetValueOrDefault(methodId);
        }
    }

    public void Register(Type type, int methodId)
    {
        ArgumentNullException.ThrowIfNull(type);
        lock (_syncLock)
        {
            _messagesDictionary.TryAdd(methodId, type);
        }
    }
}
