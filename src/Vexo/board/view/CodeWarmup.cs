using System.Reflection;
using System.Runtime.CompilerServices;
using Vexo.Core;

namespace Vexo.Board.View;

/// <summary>
/// Readies the code of the board's effects, views and changes, of the level screen and of their engine helpers
/// (tweens, animators, particles, canvases, sounds, the scene drawer with its world-space text) on a background
/// thread of low priority, once a process, while the level is still loading: a method's first call otherwise binds
/// its precompiled code, loads the types it names or compiles it on the main thread, and an effect's first play cost
/// 2-4 ms of its frame that way. The map's code is readied the same way, on a thread of its own, while the first
/// screens stand before the map is built behind the preloader. None of the game's code is run: code is readied, and
/// the framework's dictionaries and sets it holds keyed by enums or numbers are used once.
/// </summary>
public static partial class CodeWarmup
{
    private static readonly string[] Namespaces =
    [
        "Vexo.Board.Fx", "Vexo.Board.View", "Vexo.Board.Model", "Vexo.Ui.Level", "Vexo.Ui.Toolkit", "Vexo.Engine.Tweening",
        "Vexo.Engine.Animation", "Vexo.Engine.Particles", "Vexo.Engine.Ui", "Vexo.Engine.Audio", "Vexo.Engine.Drawing",
    ];

    /// <summary>The map's screen, its templates and the atlas they are cut from.</summary>
    internal static readonly string[] MapNamespaces =
    [
        "Vexo.Map", "Vexo.Content.Art", "Vexo.Engine.Scene", "Vexo.Engine.Animation", "Vexo.Engine.Particles",
        "Vexo.Engine.Physics", "Vexo.Engine.Drawing",
    ];

    private static int _started;
    private static int _mapStarted;

    /// <summary>Starts the warm-up unless a previous call did.</summary>
    public static void Start() =>
        Launch(ref _started, "code warm-up", () => Warm(TypesToWarm().ToList(), UseValueTypeCode));

    /// <summary>Starts the warm-up of the map's code unless a previous call did.</summary>
    public static void StartMap() =>
        Launch(ref _mapStarted, "map code warm-up", () => Warm(TypesToWarm(MapNamespaces).ToList(), UseMapValueTypeCode));

    private static void Launch(ref int started, string name, ThreadStart warm)
    {
        if (Interlocked.Exchange(ref started, 1) != 0)
        {
            return;
        }

        new Thread(warm) { IsBackground = true, Priority = ThreadPriority.Lowest, Name = name }.Start();
    }

    /// <summary>Readies the types' code, then uses once each framework collection over value types that they hold.</summary>
    internal static void Warm(IReadOnlyList<Type> types, Action valueTypeCode)
    {
        // The first frames that show the screen need these first, and they take little time.
        valueTypeCode();
        foreach (var list in HeldLists(types))
        {
            FillOnce(list);
        }

        foreach (var collection in HeldStructKeyed(types))
        {
            FillWithOwnComparer(collection);
        }

        Prepare(types);
        foreach (var collection in HeldCollections(types))
        {
            UseOnce(collection);
        }
    }

    /// <summary>The types of the warmed namespaces in the game's, the engine's and the turn engine's assemblies,
    /// nested ones too.</summary>
    internal static IEnumerable<Type> TypesToWarm() => TypesToWarm(Namespaces);

    /// <summary>The types of the given namespaces, and of those inside them, in the same assemblies.</summary>
    internal static IEnumerable<Type> TypesToWarm(string[] namespaces)
    {
        Assembly[] assemblies = [typeof(CodeWarmup).Assembly, typeof(Vexo.Engine.World).Assembly, typeof(Vexo.Board.Model.Changes.Change).Assembly];
        foreach (var assembly in assemblies.Distinct())
        {
            Type[] types;
            try
            {
                types = assembly.GetTypes();
            }
            catch (ReflectionTypeLoadException ex)
            {
                types = ex.Types.OfType<Type>().ToArray();
            }

            foreach (var type in types)
            {
                if (IsWarmed(type.Namespace, namespaces))
                {
                    yield return type;
                }
            }
        }
    }

    /// <summary>Readies every method of the types that can be readied without type arguments; returns how many.</summary>
    internal static int Prepare(IEnumerable<Type> types)
    {
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        var prepared = 0;
        try
        {
            foreach (var type in types)
            {
                if (type.ContainsGenericParameters)
                {
                    continue;
                }

                foreach (var method in type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all)))
                {
                    if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() is null)
                    {
                        continue;
                    }

                    try
                    {
                        RuntimeHelpers.PrepareMethod(method.MethodHandle);
                        prepared++;
                    }
                    catch (Exception ex) when (ex is not OutOfMemoryException)
                    {
                        // A method the runtime will not ready ahead is readied at its first call, as before.
                    }
                }
            }
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            Log.Warning("The code warm-up stopped: " + ex.Message);
        }

        return prepared;
    }

    /// <summary>Whether a namespace is one of the warmed ones or lies inside one.</summary>
    internal static bool IsWarmed(string? space) => IsWarmed(space, Namespaces);

    internal static bool IsWarmed(string? space, string[] namespaces)
    {
        if (space is null)
        {
            return false;
        }

        foreach (var name in namespaces)
        {
            if (space == name || (space.StartsWith(name, StringComparison.Ordinal) && space[name.Length] == '.'))
            {
                return true;
            }
        }

        return false;
    }
}
