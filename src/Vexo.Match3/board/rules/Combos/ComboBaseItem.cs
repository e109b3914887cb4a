using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Destruction;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Rules.Triggers;
using Vexo.Core;

namespace Vexo.Board.Rules.Combos;

/// <summary>
/// One row of the combo table: the pair of types it answers for, its settings, and the steps every combo kind
/// shares. A row is long-lived and reused; the fields of the combo in progress are overwritten by each run.
/// </summary>
public abstract class ComboBaseItem
{
    protected IMatch3LogicData? _match3LogicData;

    protected ComboBaseItem()
    {
    }

    protected ComboBaseItem(int order, ObjectType targetType, ObjectType otherType)
    {
        Order = order;
        TargetType = targetType;
        OtherType = otherType;
    }

    public DestructionShape AreaOfAction { get; set; } = DestructionShape.OnlySelf;

    public EffectEnum EffectType { get; set; } = EffectEnum.Default;

    /// <summary>The source is the piece of <see cref="TargetType"/> whatever the swap's direction.</summary>
    public bool IsChangeSourceByTarget { get; set; }

    public int Order { get; set; }

    public ObjectType OtherType { get; set; }

    public int Power { get; set; }

    public ObjectType TargetType { get; set; }

    public Point EffectPosition { get; protected set; }

    public IFieldObject? ReagentFieldObject { get; protected set; }

    public IFieldObject? SourceFieldObject { get; protected set; }

    public static ITriggerActionPart TriggerActionPart =>
        BindManager.GetInstance<ITriggerActionPart>()
        ?? throw new InvalidOperationException("No trigger cycle is bound for the combos.");

    protected IMatch3LogicData LogicData =>
        _match3LogicData ?? throw new InvalidOperationException("The combo has not been started.");

    protected IFieldGrid Grid => LogicData.FieldGridModel;

    protected IFieldObject Source => SourceFieldObject!;

    protected IFieldObject Reagent => ReagentFieldObject!;

    public bool IsTypeMatch(ObjectType firstType, ObjectType secondType) =>
        (TargetType == firstType && OtherType == secondType) || (TargetType == secondType && OtherType == firstType);

    /// <summary>Takes the two pieces, assigns source and reagent, and exchanges their cells without a record (the
    /// turn engine logged the swap before the combo).</summary>
    public virtual void MakeCombo(IFieldObject firstObject, IFieldObject secondObject, IMatch3LogicData match3LogicData)
    {
        _match3LogicData = match3LogicData;
        if (firstObject.InfoParameters.Type != TargetType && IsChangeSourceByTarget)
        {
            SourceFieldObject = secondObject;
            ReagentFieldObject = firstObject;
        }
        else
        {
            SourceFieldObject = firstObject;
            ReagentFieldObject = secondObject;
        }

        var sourceCell = Source.InfoParameters.Position;
        var reagentCell = Reagent.InfoParameters.Position;
        var grid = match3LogicData.FieldGridModel;
        FieldGridControl.MoveFieldObject(grid, Source, reagentCell, ChangeData.Empty, false);
        FieldGridControl.MoveFieldObject(grid, Reagent, sourceCell, ChangeData.Empty, false);
        EffectPosition = Source.InfoParameters.Position;
    }

    /// <summary>Blasts at the cells: one custom blast over all of them without a structure, else one per cell.</summary>
    public void BaseComboAction(
        List<Point>? targetPositions, DestructionStruct? destructionStruct, SyncGroup syncGroup, bool isUseTriggerAction)
    {
        if (targetPositions == null || targetPositions.Count == 0)
        {
            return;
        }

        var changeData = new ChangeData(
            syncGroup, new SourceOfChange(Source), new ChangeEffect(EffectEnum.SubEffectHit, ObjectColor.Uncertain));
        if (destructionStruct == null)
        {
            FieldGridState.AddTriggerAction(
                Grid,
                PointDestroyTrigger.MakeCustom(targetPositions, changeData),
                false);
        }
        else
        {
            foreach (var cell in targetPositions)
            {
                FieldGridState.AddTriggerAction(Grid, PointDestroyTrigger.Make(cell, destructionStruct, changeData, null, null), false);
            }
        }

        if (isUseTriggerAction)
        {
            TriggerActionPart.MakeTriggerActionCycle(LogicData);
        }
    }

    /// <summary>Removes the two pieces and hits what lies with them, each step only when asked.</summary>
    public void RemoveSource(
        SyncGroup syncGroup, bool isRemoveSource, bool isRemoveReagent, bool isIncludeSourceOrder, bool isIncludeReagentOrder)
    {
        var grid = Grid;
        if (isRemoveSource)
        {
            UseSimpleRemoveTrigger(syncGroup, Source, EffectType, grid);
        }

        if (isRemoveReagent)
        {
            UseSimpleRemoveTrigger(syncGroup, Reagent, EffectEnum.SimpleRemove, grid);
        }

        if (isIncludeSourceOrder)
        {
            SyncOtherElements(syncGroup, Source, grid);
        }

        if (isIncludeReagentOrder)
        {
            SyncOtherElements(syncGroup, Reagent, grid);
        }
    }

    public static void UseSimpleRemoveTrigger(
        SyncGroup syncGroup, IFieldObject targetFieldObject, EffectEnum targetEffect, IFieldGrid fieldGrid)
    {
        var changeData = new ChangeData(
            syncGroup, null, new ChangeEffect(targetEffect, targetFieldObject.InfoParameters.Color));
        FieldGridState.AddTriggerAction(fieldGrid, new SimpleRemoveTrigger(targetFieldObject, changeData), false);
    }

    /// <summary>Hits every other blast-reachable object of the piece's cell (armed ones and side obstacles left out).</summary>
    public static void SyncOtherElements(SyncGroup syncGroup, IFieldObject targetFieldObject, IFieldGrid fieldGrid)
    {
        var changeData = new ChangeData(
            syncGroup, new SourceOfChange(targetFieldObject), new ChangeEffect(EffectEnum.SimpleRemove, ObjectColor.Uncertain));
        var id = targetFieldObject.InfoParameters.Id;
        var found = FieldGridSearch.GetTriggerObjects(
            fieldGrid, targetFieldObject.InfoParameters.Position, TriggerConditionMask.Blast, true, false, true, [id]);
        if (found == null)
        {
            return;
        }

        foreach (var other in found)
        {
            if (!ReferenceEquals(other, targetFieldObject))
            {
                FieldGridState.AddTriggerAction(fieldGrid, SyncTrigger.Make(other, true, changeData, 1), false);
            }
        }
    }

    /// <summary>The conversion step that arms a piece once more.</summary>
    protected static void ArmOnce(IFieldObject fieldObject)
    {
        if (fieldObject.TriggerTargetParameters is { } trigger)
        {
            trigger.ArmedCount++;
        }
    }

    protected void RunCycle() => TriggerActionPart.MakeTriggerActionCycle(LogicData);

    protected DestructionStruct? Structure(DestructionShape shape, int power) =>
        LogicData.DestructionFactory.GetDestructionStruct(shape, power);
}
