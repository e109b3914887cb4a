namespace Vexo.Core.Collections;

/// <summary>
/// Items in order of addition that also record which item follows which, with branch points, so a forking walk is
/// recorded in one pass and read back flat (<see cref="ToList"/>) or path by path (<see cref="GetAllBranches"/>).
/// Finding an item is a linear scan. Not synchronised.
/// </summary>
public class BranchedList<T> where T : IEquatable<T>
{
    private readonly List<BranchItem> _collection = new();
    private readonly List<int> _branchPointStack = new();
    private int _collectionCount;
    private int _branchPoint = -1;

    /// <summary>
    /// One entry. Copies share <see cref="Previous"/> and <see cref="Next"/>, and two copies are the same entry exactly
    /// when they share these lists.
    /// </summary>
    public readonly struct BranchItem
    {
        public readonly T Item;
        public readonly List<BranchItem> Previous;
        public readonly List<BranchItem> Next;

        public BranchItem(T item)
        {
            Item = item;
            Previous = new List<BranchItem>();
            Next = new List<BranchItem>();
        }

        public bool IsEquals(T item) => Item.Equals(item);

        /// <summary>Makes <paramref name="entry"/> follow this one, dropping its earlier predecessor.</summary>
        public void AddNext(BranchItem entry)
        {
            Next.Add(entry);
            entry.Previous.Clear();
            entry.Previous.Add(this);
        }

        internal bool IsSame(BranchItem other) => ReferenceEquals(Next, other.Next);
    }

    public int Count => _collectionCount;

    /// <summary>
    /// Appends an entry and attaches it to the entry that was last when the branch just closed was opened, or else to
    /// the last entry.
    /// </summary>
    public void Add(T item)
    {
        var entry = new BranchItem(item);
        if (_collectionCount > 0)
        {
            if (_branchPoint != -1)
            {
                _collection[_branchPoint - 1].AddNext(entry);
                _branchPoint = -1;
            }
            else
            {
                _collection[_collectionCount - 1].AddNext(entry);
            }
        }

        _collection.Add(entry);
        _collectionCount++;
    }

    /// <summary>Remembers the current end, to branch from it after <see cref="CloseBranch"/>.</summary>
    public void OpenBranch() => _branchPointStack.Add(_collectionCount);

    /// <summary>The next <see cref="Add"/> attaches to the entry that was last at the matching <see cref="OpenBranch"/>.</summary>
    public void CloseBranch()
    {
        var top = _branchPointStack.Count - 1;
        _branchPoint = _branchPointStack[top];
        _branchPointStack.RemoveAt(top);
    }

    public bool Contains(T item) => TryGetBranchItem(item, out _, out _);

    /// <summary>
    /// Removes the first entry holding <paramref name="item"/>; its successors move to its predecessor, or become
    /// roots when it had none.
    /// </summary>
    public void Remove(T item)
    {
        if (!TryGetBranchItem(item, out var entry, out var index))
        {
            return;
        }

        if (entry.Previous.Count > 0)
        {
            var previous = entry.Previous[0];
            foreach (var next in entry.Next.ToArray())
            {
                if (!previous.Next.Exists(e => e.IsSame(next)))
                {
                    previous.AddNext(next);
                }
            }
        }
        else
        {
            foreach (var next in entry.Next)
            {
                next.Previous.Clear();
            }
        }

        _collection.RemoveAt(index);
        _collectionCount--;
    }

    public List<T> ToList()
    {
        var result = new List<T>(_collectionCount);
        foreach (var entry in _collection)
        {
            result.Add(entry.Item);
        }

        return result;
    }

    /// <summary>
    /// Every path from the first entry to an entry without successors, depth first; null when the list is empty.
    /// </summary>
    public List<T[]>? GetAllBranches()
    {
        if (_collectionCount == 0)
        {
            return null;
        }

        var result = new List<T[]>();
        CollectRoute(0, new List<BranchItem> { _collection[0] }, result);
        return result;
    }

    private bool TryGetBranchItem(T item, out BranchItem entry, out int index)
    {
        for (var i = 0; i < _collection.Count; i++)
        {
            if (_collection[i].IsEquals(item))
            {
                entry = _collection[i];
                index = i;
                return true;
            }
        }

        entry = default;
        index = -1;
        return false;
    }

    private static void CollectRoute(int index, List<BranchItem> currentStack, List<T[]> result)
    {
        var entry = currentStack[index];
        if (entry.Next.Count == 0)
        {
            var path = new T[currentStack.Count];
            for (var i = 0; i < path.Length; i++)
            {
                path[i] = currentStack[i].Item;
            }

            result.Add(path);
        }

        foreach (var next in entry.Next)
        {
            currentStack.Add(next);
            CollectRoute(index + 1, currentStack, result);
            currentStack.RemoveAt(index + 1);
        }
    }
}
