using System.Collections;

namespace Vexo.Core.Collections;

/// <summary>A set that remembers the order of insertion: membership by hashing, order in a second list.</summary>
public class OrderedSet<T> : ICollection<T>, IReadOnlyCollection<T>
{
    private readonly HashSet<T> _dictionary;
    private readonly List<T> _linkedList = new();

    public OrderedSet()
        : this(EqualityComparer<T>.Default)
    {
    }

    public OrderedSet(IEqualityComparer<T> comparer)
    {
        _dictionary = new HashSet<T>(comparer);
    }

    public int Count => _dictionary.Count;

    public bool IsReadOnly => false;

    /// <summary>The item at <paramref name="index"/> in order of insertion; writing replaces it in the order only.</summary>
    public T this[int index]
    {
        get => _linkedList[index];
        set => _linkedList[index] = value;
    }

    /// <summary>Appends the item unless an equal one is already held.</summary>
    public bool Add(T item)
    {
        if (!_dictionary.Add(item))
        {
            return false;
        }

        _linkedList.Add(item);
        return true;
    }

    void ICollection<T>.Add(T item) => Add(item);

    public bool Remove(T item)
    {
        if (!_dictionary.Remove(item))
        {
            return false;
        }

        _linkedList.Remove(item);
        return true;
    }

    public bool Contains(T item) => _dictionary.Contains(item);

    public void Clear()
    {
        _dictionary.Clear();
        _linkedList.Clear();
    }

    public void CopyTo(T[] array, int arrayIndex) => _linkedList.CopyTo(array, arrayIndex);

    public List<T>.Enumerator GetEnumerator() => _linkedList.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => _linkedList.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _linkedList.GetEnumerator();
}
