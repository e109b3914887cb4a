namespace Vexo.Core.Actions;

/// <summary>Steps filed under an integer kind, run once when asked for that kind and their condition holds.
/// Main thread only.</summary>
public static class LazyActionManager
{
    private static readonly Dictionary<int, LazyAction> Actions = new();
    private static readonly Dictionary<int, bool> ActionStatus = new();

    /// <summary>Files the step; a kind already filed keeps its first step.</summary>
    public static void SetAction(IAction action, Condition condition, int kind)
    {
        if (Actions.ContainsKey(kind))
        {
            return;
        }

        Actions.Add(kind, new LazyAction(action, condition));
        ActionStatus.SetValue(kind, false);
    }

    public static void SetAction(Action callback, Condition condition, int kind) =>
        SetAction(new InvokeMethodAction(callback), condition, kind);

    public static void Execute(int kind)
    {
        if (Actions.Remove(kind, out var lazy))
        {
            ActionStatus.SetValue(kind, lazy.Execute());
        }
    }

    /// <summary>Drops the filed step of the kind, if any, and the kind's status (which outlives a step that ran).</summary>
    public static void RemoveAction(int kind)
    {
        if (Actions.Remove(kind, out var lazy))
        {
            lazy.Dispose();
        }

        ActionStatus.Remove(kind);
    }

    /// <summary>Whether the last lazy action of the kind ran; false when the kind has no status.</summary>
    public static bool IsActionExecuted(int kind) => ActionStatus.GetValueOrDefault(kind);

    /// <summary>Forgets every kind; for tests.</summary>
    internal static void Reset()
    {
        Actions.Clear();
        ActionStatus.Clear();
    }
}
