namespace Vexo.Core.App;

/// <summary>What the core needs of the window and screen manager; the toolkit's view manager component implements it.</summary>
public interface IViewManager
{
    /// <summary>Prepares the manager for use; called once by <see cref="AppManager.Init"/>.</summary>
    void Init();

    /// <summary>Ties a view id to a layer, a resource section ("GuiWindows" when null) and an optional resource
    /// linker; registering an id again replaces its entry.</summary>
    void RegisterView(string layerId, string viewId, string? section = null, string? linker = null);

    /// <summary>
    /// Shows the view registered under <paramref name="viewId"/> on its layer (at once on an empty layer, else queued
    /// while the current one closes) and returns the layer's current view after the call. An unknown id throws with
    /// the message "Can't find view with such id " followed by the id.
    /// </summary>
    IViewBase? SetView(string viewId, object? options = null, bool isDebug = false);

    /// <summary>The same as <see cref="SetView"/> on the given layer, whatever layer the id is registered for.</summary>
    IViewBase? SetViewToLayer(string viewId, string layerId, object? options = null, bool isDebug = false);

    /// <summary>Shows the view at once on an empty layer, else appends it to the layer's queue.</summary>
    void AddView(string viewId, object? options = null, bool isDebug = false);

    /// <summary>The same as <see cref="AddView"/> on the given layer.</summary>
    void AddViewToLayer(string viewId, string layerId, object? options = null, bool isDebug = false);

    /// <summary>Called by a view once its closing transition has ended: destroys it and shows what waits next.</summary>
    void RemoveView(IViewBase view);

    /// <summary>Steps back one entry in the history of the view's layer (closes the view when there is none).</summary>
    void OpenPreviouseView(IViewBase view);

    /// <summary>The id of the layer's current view, or null when the layer is empty.</summary>
    string? GetCurrentViewId(string layerId);

    /// <summary>The current view of the highest user-interface layer that has one; null when none.</summary>
    IViewBase? GetTopView();

    /// <summary>Whether the current view of any layer has exactly that id; queued views do not count.</summary>
    bool IsViewOpened(string viewId);

    /// <summary>The current view of the layer that shows one with exactly that id, or null; queued views do not count.</summary>
    IViewBase? GetOpenedView(string viewId);
}
