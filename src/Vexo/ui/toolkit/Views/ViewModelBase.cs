using Vexo.Engine.Scene;

namespace Vexo.Ui.Toolkit;

/// <summary>The base of scene components that hold a view's state.</summary>
public abstract class ViewModelBase : Component
{
    /// <summary>Puts the state back as it was at creation; nothing to reset in the base.</summary>
    public virtual void ResetState()
    {
    }
}
