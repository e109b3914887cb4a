/*
 * Tracks, for the current thread, how deeply writer builds are nested and which keys and tags they
 * leave out. Acquire opens a scope, creating the context on the first call, and disposing of the
 * token calls Release; the last Release drops the context. In between, Json2WriterStrT asks
 * whether anything is skipped and takes the merged constraints as its cache key.
 */
namespace Tarvisk.Core.Json.Core;

/// <summary>
/// Per-thread nesting of writer builds and the constraint sets brought in along the way. A thread holds a context
/// only while a build scope is open.
/// </summary>
public sealed class ConstrainedSerializationContext
{
    private const string NotAcquired = "WritedBuildContext is not acquired";

    [ThreadStatic]
    private static ConstrainedSerializationContext? _current;

    private readonly List<Holder> _constraints = new();
    private int _level = 1;
    private int _acquireCount;

    public static bool HasContext => _current != null;

    public static int CurrentLevel => _current?._level ?? 0;

    public static ContextToken Acquire(SerializationConstraints? constraints)
    {
        var context = _current ??= new ConstrainedSerializationContext();
        context._acquireCount++;
        // The level starts at 1, so the outermost scope runs at level 2; constraints remember the
        // level they came in at.
        context._level++;
        if (constraints != null)
        {
            context._constraints.Add(new Holder(context._level, constraints));
        }

        return new ContextToken();
    }

    public static void Release()
    {
        var context = _current ?? throw new InvalidOperationException(NotAcquired);
        context._acquireCount--;
        if (context._acquireCount < 1)
        {
            _current = null;
            return;
        }

        context._level--;
        // Drops the constraints brought in by the scope just closed, whose level is now above the
        // current one.
        context._constraints.RemoveAll(h => h.InitialLevel > context._level);
    }

    public static void AssertInitialized()
    {
        if (_current == null)
        {
            throw new InvalidOperationException(NotAcquired);
        }
    }

    public static bool IsAnythingSkipped()
    {
        var context = _current;
        return context != null && context._constraints.Exists(h => h.IsActiveAt(context._level));
    }

    public static List<Holder> GetActiveConstraints()
    {
        var context = _current;
        return context == null ? new List<Holder>() : context._constraints.FindAll(h => h.IsActiveAt(context._level));
    }

    public static SerializationConstraints GetCurrentConstraints(Type type)
    {
        AssertInitialized();
        var active = GetActiveConstraints();
        // Merges the active sets, outer ones first, dropping repeated names; a null list counts as
        // empty.
        var keys = active.SelectMany(h => h.Constraints.IgnoreKeys ?? []).Distinct(StringComparer.Ordinal).ToArray();
        var tags = active.SelectMany(h => h.Constraints.IgnoreTags ?? []).Distinct(StringComparer.Ordinal).ToArray();
        return new SerializationConstraints(type, keys, tags);
    }

    public readonly record struct Holder(int InitialLevel, SerializationConstraints Constraints)
    {
        /// <summary>
        /// With InitialLevel 2 and IgnoreDepth 2 the set applies at levels 2 and 3 and is off at 4.
        /// </summary>
        public bool IsActiveAt(int level) => level - InitialLevel >= 0 && level - InitialLevel < Constraints.IgnoreDepth;
    }

    /// <summary>One open scope; disposing of it closes the scope.</summary>
    public readonly struct ContextToken : IDisposable
    {
        /// <summary>
        /// The token holds no state: dispose of it once, on the thread that acquired it.
        /// </summary>
        public void Dispose() => Release();
    }
}
