using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Destruction;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Flow;
using Vexo.Board.Model.Matchers;
using Vexo.Board.Rules.Triggers;
using Vexo.Core;
using Vexo.Core.Collections;

// Declared in the board model's contracts namespace: the board's trigger waves, parts and manoeuvres name it
// there, below the layers that define it.
namespace Vexo.Board.Model.Contracts;

/// <summary>
/// One step of a chain reaction: the piece it works on, the change data its board changes are logged under, the
/// identifiers and cells the chain leaves alone, a power, and a stage that orders it within its wave.
/// </summary>
public abstract partial class BaseTrigger
{
    private static IMatch3LogicData? s_logicData;

    // The pieces a fragile hit of a match, or of a blast's splash, can set off. The ids stay clear of the catalogue's
    // (1000 up) and of the type matchers' (the object types).
    private static readonly IMatch s_fragileMatchTargets = ReachedBy(TriggerConditionMask.FragileMatch, 1100);
    private static readonly IMatch s_fragileSplashTargets = ReachedBy(TriggerConditionMask.FragileSplash, 1101);

    // Built once: the constructor is not inlined, and every blast and detonation asks for it.
    private static readonly ChangeEffect s_emptyEffect = new(EffectEnum.Default, ObjectColor.Uncertain);

    private bool _isAddIdToSyncGroup;
    private IFieldObject? _targetObject;
    private ChangeData _changeData;

    protected BaseTrigger(IFieldObject? targetObject, ChangeData changeData, ExcludeGroup? excludeGroup)
    {
        SetupTrigger(targetObject, changeData, excludeGroup);
    }

    /// <summary>For kinds that serve again: made empty, then set up by the kind's factory.</summary>
    private protected BaseTrigger()
    {
    }

    /// <summary>
    /// The turn engine's shared data, set by the trigger cycle before it runs a wave. One per process: only the
    /// logic worker runs triggers, one cycle at a time.
    /// </summary>
    public static IMatch3LogicData LogicData
    {
        // The throw out of line: every board read of a trigger comes through here, and a getter that throws is not
        // inlined.
        get => s_logicData ?? LogicDataNotSet();
        set => s_logicData = value;
    }

    /// <summary>The piece the trigger works on; setting it records the piece's cell and identifier.</summary>
    public IFieldObject? TargetObject
    {
        get => _targetObject;
        set
        {
            _targetObject = value;
            TargetPosition = value?.InfoParameters.Position ?? new Point(-1, -1);
            TargetObjectId = value?.InfoParameters.Id ?? Guid.Empty;
        }
    }

    /// <summary>The identifier the target piece had when it was given to the trigger.</summary>
    public Guid TargetObjectId { get; set; }

    /// <summary>The cell of the target piece when it was given; (-1, -1) without a piece; a blast's own cell.</summary>
    public Point TargetPosition { get; set; }

    /// <summary>How many levels a detonation takes from its piece.</summary>
    public int TriggerPower { get; set; }

    /// <summary>The trigger's stage within its wave: lower stages run first.</summary>
    public int OrderStage { get; set; }

    /// <summary>The change data under which the trigger logs its changes.</summary>
    public ChangeData ChangeDataStruct
    {
        get => _changeData;
        set => _changeData = value;
    }

    /// <summary><see cref="ChangeDataStruct"/> read in place, for passing on by reference: a read through the
    /// property copies the whole struct.</summary>
    private protected ref readonly ChangeData Change => ref _changeData;

    /// <summary>Object identifiers and cells that the blasts of this chain leave alone.</summary>
    public ExcludeGroup? ExcludeGroup { get; set; }

    protected static IFieldGrid FieldGrid => LogicData.FieldGridModel;

    protected static IDestructionFactory DestructionFactory => LogicData.DestructionFactory;

    /// <summary>Runs the trigger.</summary>
    public abstract void MakeTrigger(BaseTriggerData triggerData);

    /// <summary>Called by the trigger cycle once it has run the trigger, which nothing holds afterwards: a kind that
    /// serves again goes back to its spares; others are left to the collector.</summary>
    internal virtual void Recycle()
    {
    }

    /// <summary>The values the constructor gives.</summary>
    private protected void SetupTrigger(IFieldObject? targetObject, in ChangeData changeData, ExcludeGroup? excludeGroup)
    {
        TriggerPower = 1;
        TargetObject = targetObject;
        TakeChange(in changeData);
        ExcludeGroup = excludeGroup;
    }

    /// <summary>As <see cref="SetupTrigger(IFieldObject?, in ChangeData, ExcludeGroup?)"/> with the change data
    /// given by its parts, written in place: a change data built first and then copied in passes through several
    /// stack copies, and the copy of the whole struct is a slow block move.</summary>
    private protected void SetupTrigger(
        IFieldObject? targetObject, SyncGroup group, in SourceOfChange source, ChangeEffect effect, ExcludeGroup? excludeGroup)
    {
        TriggerPower = 1;
        TargetObject = targetObject;
        _changeData.Group = group;
        _changeData.Source = source;
        _changeData.ChangeEffect = effect;
        _changeData.IsIgnoreQuest = false;
        ExcludeGroup = excludeGroup;
    }

    // Field by field: a copy of the whole struct, which holds a reference, is a slow block move after the barrier.
    private void TakeChange(in ChangeData changeData)
    {
        _changeData.Group = changeData.Group;
        _changeData.Source = changeData.Source;
        _changeData.ChangeEffect = changeData.ChangeEffect;
        _changeData.IsIgnoreQuest = changeData.IsIgnoreQuest;
    }

    /// <summary>Back to an empty trigger, before it joins the spares.</summary>
    private protected void ClearTrigger()
    {
        _isAddIdToSyncGroup = false;
        TargetObject = null;
        TriggerPower = 1;
        OrderStage = 0;
        _changeData = default;
        ExcludeGroup = null;
    }

    /// <summary>
    /// Whether the target piece is still in use and still the object the trigger was made for: pieces are pooled
    /// and reused under new identifiers.
    /// </summary>
    public bool IsTargetObjectAlive() =>
        _targetObject != null && _targetObject.IsPartAlive && _targetObject.InfoParameters.Id == TargetObjectId;

    public override string ToString() =>
        "[" + TargetPosition + "|" + (ChangeDataStruct.Group?.ObjectIds.Count ?? 0) + "|"
        + ChangeDataStruct.Source.Position + "]";

    /// <summary>Makes the view play the target piece with this trigger's group; runs once per trigger.</summary>
    protected void AddIdToSyncGroup()
    {
        if (_targetObject == null || _isAddIdToSyncGroup)
        {
            return;
        }

        _isAddIdToSyncGroup = true;
        var id = _targetObject.InfoParameters.Id;
        if (_changeData.Group is { } group)
        {
            group.AddId(id);
        }
        else
        {
            _changeData = new ChangeData(id, null, _changeData.Source, _changeData.ChangeEffect);
        }
    }

    /// <summary>
    /// Raises the target's arming count at once without a log entry, so the rest of the chain already passes the
    /// piece over; the visible arming is logged when its arming trigger runs.
    /// </summary>
    protected void ArmingTargetObject()
    {
        var target = _targetObject;
        if (target?.TriggerTargetParameters is not { } trigger)
        {
            return;
        }

        var step = 1;
        if (EnumExtended.IsMaskHaveEnum(trigger.DetonationType, ObjectDetonationType.LastDetonation))
        {
            // A piece that goes off on its last level counts as armed at once.
            step = target.InfoParameters.CurrentLevel - trigger.ArmedCount;
            if (step == 0)
            {
                step = 1;
            }
        }

        TriggerTargetParameters.StepBeforeRetest(trigger, step);
        FieldGridControl.RetestGroups(FieldGrid, target, MatchReads.Arming);
    }

    /// <summary>
    /// Adds the step to the piece's armed count without a log entry, as a conversion that changes only the armed
    /// count does: no cell reads the count and the piece stays where it is, so only the groups that read it test the
    /// piece again.
    /// </summary>
    private protected static void StepArmedCount(IFieldObject target, int step)
    {
        if (target.TriggerTargetParameters is { } trigger)
        {
            TriggerTargetParameters.StepBeforeRetest(trigger, step);
        }

        FieldGridControl.RetestGroups(FieldGrid, target, MatchReads.Arming);
    }

    /// <summary>Adds a fragile hit, uniting the sides and colours of a cell hit more than once.</summary>
    protected static void AddFragileData(
        Point targetPositions, FragileData fragileData, OrderedDictionary<Point, FragileData> targetFragileDatas)
    {
        if (targetFragileDatas.TryGetValue(targetPositions, out var old))
        {
            targetFragileDatas[targetPositions] = new FragileData(
                old.SourceDirection | fragileData.SourceDirection, old.SourceColor | fragileData.SourceColor);
        }
        else
        {
            targetFragileDatas.Add(targetPositions, fragileData);
        }
    }

    /// <summary>Sets off the fragile neighbours a match or a blast collected, in the order they were first hit.</summary>
    protected void SyncFragileObjects(
        OrderedDictionary<Point, FragileData>? fragileCoordsDictionary, TriggerConditionMask conditionMask)
    {
        if (fragileCoordsDictionary == null)
        {
            return;
        }

        foreach (var (cell, fragile) in fragileCoordsDictionary)
        {
            var sides = BitOperations.PopCount((uint)Enum<Direction>.DeclaredFlagsIn((int)fragile.SourceDirection));
            var objects = ScratchLists<IFieldObject>.Take();
            FieldGridSearch.FillTriggerObjects(FieldGrid, cell, conditionMask, true, false, true, null, objects);
            foreach (var fieldObject in objects)
            {
                var condition = fieldObject.TriggerTargetParameters!.TriggerCondition;
                if (EnumExtended.IsMaskHaveEnum(condition, TriggerConditionMask.Color)
                    && (fragile.SourceColor & fieldObject.InfoParameters.Color) == 0)
                {
                    continue;
                }

                var source = new SourceOfChange(Guid.Empty, ObjectType.None, fragile.SourceColor)
                {
                    SourceDirection = fragile.SourceDirection,
                };
                var changeData = new ChangeData(ChangeDataStruct.Group, source, EmptyEffect);
                var power = Math.Min(sides, fieldObject.InfoParameters.CurrentLevel);
                Queue(SyncTrigger.Make(fieldObject, true, changeData, power), false);
            }

            ScratchLists<IFieldObject>.Give(objects);
        }
    }

    /// <summary>Whether a fragile hit of the kind can reach any piece on the board; without one, the neighbours a
    /// match or a splash hits need not be collected.</summary>
    protected static bool IsFragileReachable(TriggerConditionMask fragileKind) => IsAnyOnBoard(
        fragileKind == TriggerConditionMask.FragileMatch ? s_fragileMatchTargets : s_fragileSplashTargets);

    /// <summary>Whether any piece on the board passes the matcher; the board's live group answers without a walk.</summary>
    protected static bool IsAnyOnBoard(IMatch match)
    {
        var grid = FieldGrid;
        return FieldGridSearch.GetMatchGroup(grid, match).GetObjects(grid.SortedMainFieldObjects).Count > 0;
    }

    // Reads only the trigger condition, which changes with a conversion.
    private static Match ReachedBy(TriggerConditionMask fragileKind, int id) =>
        new(o => o.TriggerTargetParameters is { } trigger && (trigger.TriggerCondition & fragileKind) != 0, id)
        {
            Reads = MatchReads.Other, IsOwnStateOnly = true,
        };

    private static IMatch3LogicData LogicDataNotSet() => throw new InvalidOperationException(
        "BaseTrigger.LogicData is not set: triggers run only inside a trigger cycle.");

    /// <summary>The effect of a change that plays without an effect of its own.</summary>
    protected static ChangeEffect EmptyEffect => s_emptyEffect;

    /// <summary>Queues a follow-up into the wave in progress, or into the next wave.</summary>
    protected static void Queue(BaseTrigger trigger, bool isInNewWave) =>
        FieldGridState.AddTriggerAction(FieldGrid, trigger, isInNewWave);
}
