/*
 * Runs the effects of one path cell and tells the owner when the last has ended. In Parallel mode
 * the effects start together and their ends are counted; in Sequence mode the end of one starts
 * the next. Both counters go back to zero only in Reset, which CustomPathFieldObjectVexo calls on
 * a finished cell and Stop calls itself, so a cell must be reset before it plays again.
 */
using Vexo.Board.View.Modules.Hint;
using Vexo.Core.ObjectPools;

namespace Vexo.Board.View.Modules.CustomPath;

/// <summary>A path cell whose effects play together on a straight stretch and one after another at a turn.</summary>
public sealed class CustomPathHintCellVexo : CustomPathHintCell
{
    private readonly Action _onParallelFinished;
    private readonly Action _onSequenceFinished;

    public CustomPathHintCellVexo()
    {
        _onParallelFinished = OnAnimationFinished;
        _onSequenceFinished = OnSequenceHintFinished;
    }

    /// <summary>Adds an effect; set <see cref="CustomPathHintCell.Mode"/> first.</summary>
    public void AddHint(FxCustomPathHint hint)
    {
        ArgumentNullException.ThrowIfNull(hint);
        Hints ??= new List<FxCustomPathHint>();
        hint.AnimationFinished = Callback;
        Hints.Add(hint);
    }

    public override void PlayAnimations()
    {
        if (Hints is not { Count: > 0 } hints)
        {
            // An empty cell reports at once, so that the path's chain moves on to the next cell
            // instead of halting here.
            AnimationFinished?.Invoke(this);
            return;
        }

        foreach (var hint in hints)
        {
            // Hooked again at each showing because Stop removes the callbacks.
            hint.AnimationFinished = Callback;
        }

        if (Mode == PlayMode.Sequence)
        {
            hints[0].StartPlayback();
            return;
        }

        // A copy: a hint whose animation is missing reports at once and may end the showing.
        foreach (var hint in hints.ToArray())
        {
            hint.StartPlayback();
        }
    }

    public override void OnAnimationFinished()
    {
        FinishedHints++;
        // With three effects the first two ends leave the count at 1 and 2, and the third reports.
        if (FinishedHints == (Hints?.Count ?? 0))
        {
            AnimationFinished?.Invoke(this);
        }
    }

    public void OnSequenceHintFinished()
    {
        CurrentHintIndex++;
        var hints = Hints;
        if (hints is null || CurrentHintIndex >= hints.Count)
        {
            AnimationFinished?.Invoke(this);
            return;
        }

        hints[CurrentHintIndex].StartPlayback();
    }

    public override void Stop()
    {
        foreach (var hint in Hints ?? [])
        {
            // Unhooked before stopping, so that an end reported by the stop itself can't advance
            // the counters or start the next effect.
            hint.AnimationFinished = null;
            hint.StopPlayback();
        }

        Reset();
    }

    public override void Reset()
    {
        CurrentHintIndex = 0;
        FinishedHints = 0;
    }

    public override void Clear()
    {
        if (Hints is not { } hints)
        {
            return;
        }

        // Runs from the end, so RemoveAt shifts no hint still to be visited.
        for (var i = hints.Count - 1; i >= 0; i--)
        {
            var hint = hints[i];
            hint.AnimationFinished = null;
            hints.RemoveAt(i);
            ObjectPool.Recycle(hint);
        }
    }

    private Action Callback => Mode == PlayMode.Sequence ? _onSequenceFinished : _onParallelFinished;
}
