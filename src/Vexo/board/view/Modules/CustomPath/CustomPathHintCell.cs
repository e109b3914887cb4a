using Vexo.Board.View.Modules.Hint;
using Vexo.Core;

namespace Vexo.Board.View.Modules.CustomPath;

/// <summary>One board cell of a path outline with the effects that light it up.</summary>
public abstract class CustomPathHintCell
{
    public PlayMode Mode { get; set; }

    public List<FxCustomPathHint>? Hints { get; set; }

    /// <summary>The effect playing, in <see cref="PlayMode.Sequence"/> mode.</summary>
    public int CurrentHintIndex { get; set; }

    /// <summary>Effects finished, in <see cref="PlayMode.Parallel"/> mode.</summary>
    public int FinishedHints { get; set; }

    public Point Position { get; set; }

    /// <summary>Told when the cell's effects are done.</summary>
    public Action<CustomPathHintCell>? AnimationFinished { get; set; }

    /// <summary>The cell still has effects to play (a passed cell has none left).</summary>
    public virtual bool HasHints => Hints is { Count: > 0 };

    public virtual void PlayAnimations()
    {
    }

    public virtual void Stop()
    {
    }

    public virtual void Reset()
    {
    }

    public virtual void Clear()
    {
    }

    public virtual void OnAnimationFinished()
    {
    }
}
