namespace Vexo.Engine.Ioc;

/// <summary>Names of the context's own named injections.</summary>
public static class ContextKeys
{
    /// <summary>The context view: the scene object of the component that owns the context.</summary>
    public const string ContextView = "ContextView";

    /// <summary>The event dispatcher shared by everything in the context.</summary>
    public const string ContextDispatcher = "ContextDispatcher";
}
