using Vexo.Engine.Ioc;

namespace Vexo.Core.App;

/// <summary>What the core needs of a shown view; the toolkit's view base implements it.</summary>
public interface IViewBase
{
    /// <summary>Dispatched when the appearing transition ends, or at once for a view without one or deactivated.</summary>
    Signal TransitionInCompleteSignal { get; }

    /// <summary>Dispatched when the closing transition ends, right after the manager removed the view.</summary>
    Signal TransitionOutCompleteSignal { get; }

    /// <summary>When set, the manager does not re-activate the view when the windows above it close.</summary>
    bool IsManualActivation { get; set; }

    /// <summary>A deactivated view skips its transitions.</summary>
    bool IsDeactivated { get; set; }

    /// <summary>Whether the view still exists (it has not been destroyed).</summary>
    bool IsAlive { get; }
}
