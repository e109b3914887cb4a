/*
 * Declares the handler signatures without the item type: items travel as object, so a value-type
 * item is boxed when an event is raised.
 */
namespace Vexo.Core.Collections;

/// <summary>The handler types of <see cref="IListEx"/>.</summary>
public static class ListExDelegates
{
    public delegate void CollectionChangedDelegate(IListEx sender);

    public delegate void ItemAddedRemovedDelegate(IListEx sender, object? item);

    public delegate void ItemInsertedRemovedDelegate(IListEx sender, int index, object? item);

    public delegate void ItemChangedDelegate(IListEx sender, int index, object? oldValue, object? newValue);
}
