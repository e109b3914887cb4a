using System.Reflection;
using Tarvisk.Core.Attributes;
using Tarvisk.Core.Types;

namespace Vexo.Net.Messages;

public static class NetworkExtensions
{
    /// <summary>The method id on the type's own <see cref="NetworkMethodAttribute"/>, or 0 when it has none.</summary>
    public static int GetNetworkEventFromClass(this Type type)
    {
        if (type is null)
        {
            throw new ArgumentNullException(nameof(type), "Couldn't be null");
        }

        return type.GetCustomAttribute<NetworkMethodAttribute>(inherit: false)?.Method ?? 0;
    }

    /// <summary>
    /// The method id of the first request type among the generic arguments of the type's base type, or 0 when
    /// there is none or it has no id. Used on handler classes declared over their request type.
    /// </summary>
    public static int GetNetworkEvent(this Type type)
    {
        if (type is null)
        {
            throw new ArgumentNullException(nameof(type), "Couldn't be null");
        }

        var baseType = type.BaseType ?? throw new ArgumentException("Base type of type is null", nameof(type));
        var request = baseType.GetGenericArguments().FirstOrDefault(typeof(IRequest).IsAssignableFrom);
        return request?.GetCustomAttribute<NetworkMethodAttribute>(inherit: true)?.Method ?? 0;
    }
}
