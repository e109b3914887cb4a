using System.Reflection;
using Tarvisk.Core.Attributes;
using Tarvisk.Core.Types;

namespace Vexo.Net.Push;

/// <summary>The method id of each request class, read from its attribute once. Called from every sending thread.</summary>
public static class RequestMessageCache
{
    private static readonly Dictionary<Type, int> RequestDictionary = new();
    private static readonly Lock SyncRoot = new();

    /// <summary>The request's method id, or -1 (not kept) when its class has none.</summary>
    public static int GetMethod(IRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        var type = request.GetType();
        lock (SyncRoot)
        {
            if (RequestDictionary.TryGetValue(type, out var method))
            {
                return method;
            }

            var attribute = type.GetCustomAttribute<NetworkMethodAttribute>(inherit: true);
            if (attribute is null)
            {
                return -1;
            }

            RequestDictionary.Add(type, attribute.Method);
            return attribute.Method;
        }
    }
}
