using Vexo.Engine.Scene;

namespace Vexo.Ui.Toolkit;

/// <summary>The in- or out-transition of a view. A view without one opens and closes at once.</summary>
public abstract class AbstractTransition : Component
{
    [NotCloned]
    private List<Action> _onComplete = new();

    /// <summary>Run when the transition ends; <see cref="Clear"/> drops them.</summary>
    public virtual List<Action> OnComplete
    {
        get => _onComplete;
        set => _onComplete = value ?? new List<Action>();
    }

    /// <summary>Starts the transition and returns it.</summary>
    public abstract AbstractTransition Play();

    /// <summary>Stops the transition and drops the completion callbacks.</summary>
    public abstract void Clear();

    /// <summary>Starts the transition with a named clip and trigger.</summary>
    public abstract AbstractTransition Play(string clipName, string triggerName);

    /// <summary>Told when its view was deactivated (true) or re-activated (false).</summary>
    public abstract void Activate(bool state);

    /// <summary>Runs the completion callbacks; a callback added meanwhile waits for the next end.</summary>
    protected void Complete()
    {
        foreach (var callback in _onComplete.ToArray())
        {
            callback();
        }
    }
}
