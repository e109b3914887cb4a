namespace Vexo.Core.Frame;

/// <summary>An object called once a frame by <see cref="UpdateNotifier"/>.</summary>
public interface IUpdateHandler
{
    /// <summary>Whether the handler wants calls.</summary>
    bool IsUpdating { get; set; }

    /// <summary>Whether the handler stands in the notifier's list.</summary>
    bool IsRegistered { get; set; }

    void OnUpdate();
}
