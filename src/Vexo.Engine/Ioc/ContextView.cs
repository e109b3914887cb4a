using Vexo.Engine.Scene;

namespace Vexo.Engine.Ioc;

/// <summary>
/// The scene component that owns one context; the application's root derives from it and sets <see cref="Context"/>
/// when it is created. Views on its object or below it register with that context.
/// </summary>
public class ContextView : Component
{
    /// <summary>The context this component owns, or null before it is built.</summary>
    public Context? Context { get; set; }

    protected internal override void OnDestroy()
    {
        if (Context is not null)
        {
            Context.ClearFirstContext(Context);
        }
    }
}
