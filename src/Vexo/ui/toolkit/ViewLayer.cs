using Vexo.Engine;
using Vexo.Engine.Ioc;
using Vexo.Engine.Scene;

namespace Vexo.Ui.Toolkit;

/// <summary>One layer of the view manager, named by its scene object: at most one current view, a queue of views
/// waiting for it and the history of views created on it.</summary>
public sealed class ViewLayer : Component
{
    private readonly Action _relayStartRemove;

    public ViewLayer()
    {
        _relayStartRemove = () => OnStartRemoveViewSignal.Dispatch();
    }

    /// <summary>The layer holds user-interface views; a view created on it deactivates the covered view below.</summary>
    public bool IsGui { get; set; }

    /// <summary>Whether the current view reacts to the back key.</summary>
    public bool InFocus { get; set; }

    /// <summary>Views created or removed here never change the focus of lower layers.</summary>
    public bool StopPropagateInFocus { get; set; }

    [field: NotCloned]
    public ViewBase? Current { get; private set; }

    /// <summary>Entries of the views created on the layer, oldest first.</summary>
    [field: NotCloned]
    public List<ViewVo> History { get; } = new();

    /// <summary>Entries waiting for the layer, taken from the front.</summary>
    [field: NotCloned]
    public List<ViewVo> InLineViews { get; } = new();

    public int CountViewsInLine => InLineViews.Count;

    [field: NotCloned]
    public Signal OnAddViewSignal { get; } = new();

    [field: NotCloned]
    public Signal OnStartRemoveViewSignal { get; } = new();

    [field: NotCloned]
    public Signal OnAllViewRemovedSignal { get; } = new();

    /// <summary>Parents any scene object under the layer, keeping its local placement.</summary>
    public void AddChild(SceneObject child)
    {
        ArgumentNullException.ThrowIfNull(child);
        child.Transform.SetParent(Transform, worldPositionStays: false);
    }

    /// <summary>Empties the layer at once: no closing transition, every child destroyed, queue and history dropped.
    /// Focus is left as it is.</summary>
    public void ClearLayer()
    {
        if (Current is { } current)
        {
            DetachCurrent(current);
            EngineObject.Destroy(current.SceneObject);
        }

        for (var i = Transform.ChildCount - 1; i >= 0; i--)
        {
            EngineObject.Destroy(Transform.GetChild(i).SceneObject);
        }

        InLineViews.Clear();
        History.Clear();
        OnAllViewRemovedSignal.Dispatch();
    }

    internal void SetCurrent(ViewBase view)
    {
        Current = view;
        view.StartTransitionOutSignal.AddOnce(_relayStartRemove);
        OnAddViewSignal.Dispatch();
    }

    internal void DetachCurrent(ViewBase view)
    {
        view.StartTransitionOutSignal.RemoveListener(_relayStartRemove);
        Current = null;
    }
}
