/*
 * Repeats a list of substates a set number of times, in a plain and a typed form. Each tick
 * executes the current substate and, unless it is still running, moves the cursor; at the end of
 * the list the cursor logic asks IsCanReturnToFirstSubstate, which counts the round. Start must
 * precede a fresh run, since it alone resets that count.
 */
namespace Vexo.Core.States;

/// <summary>Runs its substates in order, whatever each reports, <see cref="TimesToRepeat"/> + 1 times after a start.</summary>
public class Iterator : State
{
    private int _repeatedTimes;

    public int TimesToRepeat { get; set; }

    public int RepeatedTimes
    {
        get => _repeatedTimes;
        set => _repeatedTimes = value;
    }

    protected override ExecuteStatus DoWork() => ExecuteTicks(ExecuteOneTick);

    protected virtual ExecuteStatus ExecuteOneTick(out bool isNewLoop) => IteratorSteps.Tick(this, out isNewLoop);

    protected override void OnStarting()
    {
        base.OnStarting();
        _repeatedTimes = 0;
    }

    /// <summary>
    /// With TimesToRepeat = 2 the count goes 0 to 1 to 2, then the third question is refused: three
    /// rounds in all.
    /// </summary>
    protected override bool IsCanReturnToFirstSubstate() => IteratorSteps.CountRound(ref _repeatedTimes, TimesToRepeat);
}

/// <summary>The iterator with a typed data context.</summary>
public class Iterator<TDataContext> : State<TDataContext>
{
    private int _repeatedTimes;

    public int TimesToRepeat { get; set; }

    public int RepeatedTimes
    {
        get => _repeatedTimes;
        set => _repeatedTimes = value;
    }

    protected override ExecuteStatus DoWork() => ExecuteTicks(ExecuteOneTick);

    protected virtual ExecuteStatus ExecuteOneTick(out bool isNewLoop) => IteratorSteps.Tick(this, out isNewLoop);

    protected override void OnStarting()
    {
        base.OnStarting();
        _repeatedTimes = 0;
    }

    protected override bool IsCanReturnToFirstSubstate() => IteratorSteps.CountRound(ref _repeatedTimes, TimesToRepeat);
}
