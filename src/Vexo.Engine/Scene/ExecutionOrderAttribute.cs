namespace Vexo.Engine.Scene;

/// <summary>
/// Places a component type's per-frame calls before (negative) or after (positive) the default 0. Components of one
/// order run in the order they were created.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true, AllowMultiple = false)]
public sealed class ExecutionOrderAttribute : Attribute
{
    public ExecutionOrderAttribute(int order)
    {
        Order = order;
    }

    /// <summary>The order mark; lower runs first.</summary>
    public int Order { get; }
}
