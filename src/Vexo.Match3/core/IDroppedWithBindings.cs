namespace Vexo.Core;

/// <summary>A bound singleton told when <see cref="BindManager.Reset"/> drops it, so that it can hand its storage
/// to the next composition instead of leaving it to the collector.</summary>
public interface IDroppedWithBindings
{
    /// <summary>Called once, under the locator's lock, as the bindings are dropped; must not ask the locator.</summary>
    void OnDropped();
}
