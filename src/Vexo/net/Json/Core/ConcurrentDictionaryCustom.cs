/*
 * Guards a plain Dictionary by locking the dictionary itself. One call is atomic, a pair of calls
 * is not: between a TryGetValue that misses and a TryAdd, another thread may add the key.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tarvisk.Core.Json.Core;

/// <summary>A map whose every operation holds the map's own lock briefly.</summary>
public sealed class ConcurrentDictionaryCustom<TKey, TValue>
    where TKey : notnull
{
    private readonly Dictionary<TKey, TValue> _dictionary = new();

    /// <summary>
    /// Keeps the value already stored under the key and returns false, where SetValue would replace
    /// it.
    /// </summary>
    public bool TryAdd(TKey key, TValue value)
    {
        lock (_dictionary)
        {
            return _dictionary.TryAdd(key, value);
        }
    }

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        lock (_dictionary)
        {
            return _dictionary.TryGetValue(key, out value);
        }
    }

    public void SetValue(TKey key, TValue value)
    {
        lock (_dictionary)
        {
            _dictionary[key] = value;
        }
    }

    public bool TryRemove(TKey key)
    {
        lock (_dictionary)
        {
            return _dictionary.Remove(key);
        }
    }

    public void Clear()
    {
        lock (_dictionary)
        {
            _dictionary.Clear();
        }
    }
}
