using static Vexo.Core.Collections.ListExDelegates;

namespace Vexo.Core.Collections;

/// <summary>The events of an observable list, with untyped items, so one handler can watch lists of any item type.</summary>
public interface IListEx
{
    /// <summary>Raised last after every change.</summary>
    event CollectionChangedDelegate CollectionChanged;

    event CollectionChangedDelegate CollectionCleared;

    event ItemAddedRemovedDelegate ItemAdded;

    event ItemAddedRemovedDelegate ItemRemoved;

    event ItemInsertedRemovedDelegate ItemInserted;

    event ItemInsertedRemovedDelegate ItemRemovedAt;

    event ItemChangedDelegate ItemChanged;
}
