using System.Collections.Concurrent;
using System.Reflection;

namespace Vexo.Engine.Scene;

/// <summary>What the frame needs to know of a component type: its order mark and which per-frame calls it has.</summary>
internal sealed class ComponentTypeInfo
{
    private static readonly ConcurrentDictionary<Type, ComponentTypeInfo> s_cache = new();

    private ComponentTypeInfo(Type type)
    {
        Order = type.GetCustomAttribute<ExecutionOrderAttribute>(inherit: true)?.Order ?? 0;
        HasUpdate = Overrides(type, nameof(Component.Update));
        HasLateUpdate = Overrides(type, nameof(Component.LateUpdate));
        HasAfterDraw = Overrides(type, nameof(Component.OnAfterDraw));
        RequiredTransform = type.GetCustomAttribute<RequireTransformAttribute>(inherit: true)?.TransformType;
    }

    public int Order { get; }

    public bool HasUpdate { get; }

    public bool HasLateUpdate { get; }

    public bool HasAfterDraw { get; }

    /// <summary>The transform type the component needs on its object, or null.</summary>
    public Type? RequiredTransform { get; }

    public static ComponentTypeInfo Of(Type type) => s_cache.GetOrAdd(type, static t => new ComponentTypeInfo(t));

    private static bool Overrides(Type type, string method)
    {
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return m is not null && m.DeclaringType != typeof(Component);
    }
}
