using Vexo.Engine.Animation;

namespace Vexo.Ui.Toolkit.Animations;

/// <summary>
/// The process-wide registry through which code hears of animator states marked with
/// <see cref="AnimatorStageEventHandler"/>, keyed by animator (not by state), and the global channel of named
/// animation signals. A callback may be registered more than once and then runs as often; callers pair every
/// registration with an unregistration of an equal callback. Main thread only.
/// </summary>
public static class AnimatorEventLinker
{
    private static readonly Dictionary<Animator, Action> s_enterCallbacks = new();
    private static readonly Dictionary<Animator, Action> s_exitCallbacks = new();

    /// <summary>The callbacks run when a marked state of the animator is entered; an animator is listed only while
    /// something is registered for it.</summary>
    public static IReadOnlyDictionary<Animator, Action> EnterCallbacks => s_enterCallbacks;

    /// <summary>The callbacks run when a marked state of the animator is left.</summary>
    public static IReadOnlyDictionary<Animator, Action> ExitCallbacks => s_exitCallbacks;

    public static Action<string>? SignalCallbacks { get; private set; }

    public static void RegisterEnterCallback(Animator animator, Action callback) => Register(s_enterCallbacks, animator, callback);

    public static void RegisterExitCallback(Animator animator, Action callback) => Register(s_exitCallbacks, animator, callback);

    public static void UnregisterEnterCallback(Animator animator, Action callback) => Unregister(s_enterCallbacks, animator, callback);

    public static void UnregisterExitCallback(Animator animator, Action callback) => Unregister(s_exitCallbacks, animator, callback);

    public static void ExecuteEnter(Animator animator) => Execute(s_enterCallbacks, animator);

    public static void ExecuteExit(Animator animator) => Execute(s_exitCallbacks, animator);

    public static void RegisterSignal(Action<string> callback) => SignalCallbacks += callback;

    public static void UnregisterSignal(Action<string> callback) => SignalCallbacks -= callback;

    public static void ExecuteSignal(string key) => SignalCallbacks?.Invoke(key);

    private static void Register(Dictionary<Animator, Action> map, Animator animator, Action callback)
    {
        ArgumentNullException.ThrowIfNull(animator);
        ArgumentNullException.ThrowIfNull(callback);
        map[animator] = map.TryGetValue(animator, out var existing) ? existing + callback : callback;
    }

    private static void Unregister(Dictionary<Animator, Action> map, Animator animator, Action callback)
    {
        if (animator is null || !map.TryGetValue(animator, out var existing))
        {
            return;
        }

        // Delegate removal takes the last matching registration, so a callback registered twice keeps one.
        var left = existing - callback;
        if (left is null)
        {
            map.Remove(animator);
        }
        else
        {
            map[animator] = left;
        }
    }

    // Delegates are immutable: a callback that unregisters itself (or another) while running does not disturb this
    // call, which runs the list as it was.
    private static void Execute(Dictionary<Animator, Action> map, Animator animator)
    {
        if (map.TryGetValue(animator, out var callbacks))
        {
            callbacks();
        }
    }
}
