using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Flow;

namespace Vexo.Board.Model.FieldObjects;

public sealed class TriggerTargetParameters : ITriggerTargetParameters
{
    public TriggerTargetParameters()
    {
        ResetParameters();
    }

    private int _armedCount;

    private static int s_armedCountChanges;

    /// <summary>Bumped by every write that changes an armed count, of any piece, but for the steps whose caller tests
    /// the piece again at once (<see cref="StepBeforeRetest"/>): the count is also raised in place, with no re-test of
    /// the matcher groups, so a group reading it knows from this whether an empty scan still holds. Boards on other
    /// threads bump it too (a lost bump could hide a change), so it is bumped atomically; their bumps only cost an
    /// extra scan.</summary>
    internal static int ArmedCountChanges => Volatile.Read(ref s_armedCountChanges);

    public int ArmedCount
    {
        get => _armedCount;
        set
        {
            if (_armedCount != value)
            {
                _armedCount = value;
                Interlocked.Increment(ref s_armedCountChanges);
            }
        }
    }

    /// <summary>Adds the step to the count without bumping <see cref="ArmedCountChanges"/>: only for a caller that tests
    /// the piece again against every group of its board reading the count before any group is read, which files or
    /// takes it as the new count says.</summary>
    internal static void StepBeforeRetest(ITriggerTargetParameters trigger, int step)
    {
        if (trigger is TriggerTargetParameters own)
        {
            own._armedCount += step;
        }
        else
        {
            trigger.ArmedCount += step;
        }
    }

    public Dictionary<FieldUpdateSettings, DestructionSettings>? DestructionCollection { get; set; }

    public Dictionary<DestructionSettings, DestructionSettings[]>? ChainDestructionCollection { get; set; }

    public ObjectDetonationType DetonationType { get; set; }

    public bool IsBlockPriority { get; set; }

    public bool IsBlockReleaseDetonation { get; set; }

    public bool IsFragileTrigger { get; set; }

    public bool IsPartAlive { get; set; }

    public TriggerConditionMask TriggerCondition { get; set; }

    public ICopyParameters Clone() => new TriggerTargetParameters();

    public void CopyFrom(ICopyParameters? source)
    {
        if (source is null)
        {
            return;
        }

        var from = (ITriggerTargetParameters)source;
        ArmedCount = from.ArmedCount;
        TriggerCondition = from.TriggerCondition;
        DestructionCollection = from.DestructionCollection;
        ChainDestructionCollection = from.ChainDestructionCollection;
        DetonationType = from.DetonationType;
        IsBlockPriority = from.IsBlockPriority;
        IsBlockReleaseDetonation = from.IsBlockReleaseDetonation;
        IsFragileTrigger = from.IsFragileTrigger;
    }

    /// <summary>The two tables are shared, not duplicated: a blast rewritten through one part shows in the other.</summary>
    public void CopyTo(ICopyParameters? target)
    {
        if (target is null)
        {
            return;
        }

        var to = (ITriggerTargetParameters)target;
        to.ArmedCount = ArmedCount;
        to.TriggerCondition = TriggerCondition;
        to.DestructionCollection = DestructionCollection;
        to.ChainDestructionCollection = ChainDestructionCollection;
        to.DetonationType = DetonationType;
        to.IsBlockPriority = IsBlockPriority;
        to.IsBlockReleaseDetonation = IsBlockReleaseDetonation;
        to.IsFragileTrigger = IsFragileTrigger;
    }

    /// <summary>Drops the table references; a table is never cleared, since a copy may still hold it. The count is set
    /// unmarked: a part is reset only when made or taken from its pool, held by no piece on a board.</summary>
    public void ResetParameters()
    {
        _armedCount = 0;
        DestructionCollection = null;
        ChainDestructionCollection = null;
        DetonationType = ObjectDetonationType.ImmediatelyDetonation;
        IsBlockPriority = false;
        IsBlockReleaseDetonation = false;
        IsFragileTrigger = false;
        TriggerCondition = TriggerConditionMask.None;
    }
}
