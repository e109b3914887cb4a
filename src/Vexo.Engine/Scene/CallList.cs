namespace Vexo.Engine.Scene;

/// <summary>
/// The components that get one kind of per-frame call, kept sorted by execution order and then creation order. The
/// frame walks a snapshot, so components may be added or removed during the calls.
/// </summary>
internal sealed class CallList
{
    /// <summary>Execution order first, then creation order: the order of every per-frame call.</summary>
    public static readonly Comparison<Component> Order = Compare;

    private static readonly IComparer<Component> s_comparer = Comparer<Component>.Create(Order);

    private readonly List<Component> _items = new();
    private Component[] _snapshot = new Component[64];

    public int Count => _items.Count;

    public void Add(Component c)
    {
        var index = _items.BinarySearch(c, s_comparer);
        if (index >= 0)
        {
            return;
        }

        _items.Insert(~index, c);
    }

    public void Remove(Component c)
    {
        var index = _items.BinarySearch(c, s_comparer);
        if (index >= 0)
        {
            _items.RemoveAt(index);
        }
    }

    /// <summary>Copies the current members into a buffer that stays valid until the next snapshot.</summary>
    public ReadOnlySpan<Component> Snapshot()
    {
        if (_snapshot.Length < _items.Count)
        {
            _snapshot = new Component[Math.Max(_items.Count, _snapshot.Length * 2)];
        }

        _items.CopyTo(_snapshot);
        return _snapshot.AsSpan(0, _items.Count);
    }

    /// <summary>Drops the snapshot's references so destroyed components can be collected.</summary>
    public void ClearSnapshot(int count) => Array.Clear(_snapshot, 0, Math.Min(count, _snapshot.Length));

    private static int Compare(Component a, Component b)
    {
        var byOrder = ComponentTypeInfo.Of(a.GetType()).Order.CompareTo(ComponentTypeInfo.Of(b.GetType()).Order);
        return byOrder != 0 ? byOrder : a.Sequence.CompareTo(b.Sequence);
    }
}
