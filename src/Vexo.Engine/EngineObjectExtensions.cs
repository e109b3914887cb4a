using System.Diagnostics.CodeAnalysis;

namespace Vexo.Engine;

/// <summary>Null and destroyed tests for stale references.</summary>
public static class EngineObjectExtensions
{
    /// <summary>Whether the reference is set and the object has not been destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? obj) => obj is not null && !obj.IsDestroyed;
}
