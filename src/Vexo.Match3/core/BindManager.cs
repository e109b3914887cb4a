using System.Runtime.CompilerServices;

namespace Vexo.Core;

/// <summary>
/// The board's own service locator: each interface is bound to a class, as a singleton or a new object per request.
/// One re-entrant lock (the map itself) covers binding lookups and requests, and stays held while the requested
/// object is built, because constructors of bound classes ask the locator for their own dependencies.
/// </summary>
public static class BindManager
{
    private static readonly Dictionary<Type, BindItem> _bindDictionary = new();

    // Bumped by every change to which binding an interface is filed under or to which class a binding makes, so
    // that a lookup or a singleton kept per interface (Filed<T>) is known to be stale without asking the map.
    private static int s_filings;

    private static class Filed<T>
        where T : class
    {
        public static int Filings = -1;
        public static BindItem? Item;

        // The default key's singleton with the filings it was made under; read without the lock, so both travel in
        // one reference.
        public static KeptSingleton<T>? Singleton;
    }

    private sealed class KeptSingleton<T>(int filings, T instance)
        where T : class
    {
        public readonly int Filings = filings;
        public readonly T Instance = instance;
    }

    internal static void NoteFilingsChanged() => Interlocked.Increment(ref s_filings);

    /// <summary>The binding of <typeparamref name="T"/>, created empty on first call; chain To/ToSingleton on it.</summary>
    public static BindItem Bind<T>() where T : class
    {
        lock (_bindDictionary)
        {
            if (!_bindDictionary.TryGetValue(typeof(T), out var item))
            {
                item = new BindItem(_bindDictionary);
                _bindDictionary[typeof(T)] = item;
                NoteFilingsChanged();
            }

            return item;
        }
    }

    /// <summary>The object bound to <typeparamref name="T"/> for the key (the default key when none), or null when unbound (logged).</summary>
    // The logic runner asks for the same singletons on every action: one made before under the same filings is
    // handed out without the lock (a singleton, once made, stays until its key is bound again). Inlined, so that a
    // caller of a known interface reads its kept singleton directly.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static T? GetInstance<T>(object? key = null) where T : class =>
        key is null && Filed<T>.Singleton is { } kept && kept.Filings == Volatile.Read(ref s_filings)
            ? kept.Instance
            : Request<T>(key);

    private static T? Request<T>(object? key) where T : class
    {
        lock (_bindDictionary)
        {
            // The logic runner asks for the same few interfaces on every action: the binding is looked up in the map
            // only when the filings changed since the last lookup of the interface.
            var filings = Volatile.Read(ref s_filings);
            BindItem? item;
            if (Filed<T>.Filings == filings)
            {
                item = Filed<T>.Item;
            }
            else
            {
                _bindDictionary.TryGetValue(typeof(T), out item);
                Filed<T>.Item = item;
                Filed<T>.Filings = filings;
            }

            if (item is not null)
            {
                var instance = item.GetInstance<T>(key);
                if (key is null && item.IsSingleton && instance is not null)
                {
                    Filed<T>.Singleton = new KeptSingleton<T>(filings, instance);
                }

                return instance;
            }
        }

        Log.Error("BindManager : " + typeof(T).Name + " inject not found!!!");
        return null;
    }

    /// <summary>Drops every binding and cached object, telling each made singleton that asks to know
    /// (<see cref="IDroppedWithBindings"/>) once; for tests and a fresh composition.</summary>
    public static void Reset()
    {
        lock (_bindDictionary)
        {
            // One binding may be filed under several interfaces, and one object made under several keys.
            var told = new HashSet<object>(ReferenceEqualityComparer.Instance);
            foreach (var item in _bindDictionary.Values)
            {
                item.TellDropped(told);
            }

            _bindDictionary.Clear();
            NoteFilingsChanged();
        }
    }
}
