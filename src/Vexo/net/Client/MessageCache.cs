using System.Collections.Concurrent;
using System.Reflection;
using Tarvisk.Core.Attributes;
using Tarvisk.Core.Types;

namespace Tarvisk.NetworkClient;

public interface IMessageCache
{
    Type? GetTypeFor(int method);

    void Register(Type type, int method);
}

/// <summary>Method id to response class; the first registration of an id wins.</summary>
public sealed class MessageCache : IMessageCache
{
    private readonly Dictionary<int, Type> _messagesDictionary = new();
    private readonly object _syncLock = new();

    public Type? GetTypeFor(int method)
    {
        lock (_syncLock)
        {
            return _messagesDictionary.GetValueOrDefault(method);
        }
    }

    public void Register(Type type, int method)
    {
        ArgumentNullException.ThrowIfNull(type);
        lock (_syncLock)
        {
            _messagesDictionary.TryAdd(method, type);
        }
    }
}

/// <summary>The method id of a request class, from its attribute; -1 (not kept) when it has none.</summary>
public static class RequestMessageCache
{
    private static readonly ConcurrentDictionary<Type, int> RequestDictionary = new();

    public static int GetMethod(IRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        var type = request.GetType();
        if (RequestDictionary.TryGetValue(type, out var method))
        {
            return method;
        }

        var attribute = type.GetCustomAttribute<NetworkMethodAttribute>(inherit: true);
        if (attribute == null)
        {
            return -1;
        }

        RequestDictionary.TryAdd(type, attribute.Method);
        return attribute.Method;
    }
}
