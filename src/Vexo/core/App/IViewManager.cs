namespace Vexo.Core.App;

/// <summary>What the core needs of the window and screen manager; the toolkit's view manager component implements it.</summary>
public interface IViewManager
{
    /// <summary>Prepares the manager for use; called once by <see cref="AppManager.Init"/>.</summary>
    void Init();

    /// <summary>
    /// Shows the view registered under <paramref name="viewId"/> on its layer (at once on an empty layer, else queued
    /// while the current one closes) and returns the layer's current view after the call. An unknown id throws with
    /// the message "Can't find view with such id " followed by the id.
    /// </summary>
    IViewBase? SetView(string viewId, object? options, bool isDebug);
}
