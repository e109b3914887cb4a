namespace Vexo.Engine.Scene;

/// <summary>A component field that <c>Instantiate</c> leaves at the new component's own value (caches, runtime state).</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false)]
public sealed class NotClonedAttribute : Attribute
{
}
