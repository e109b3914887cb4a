/*
 * Sends the source bomb at targets chosen from the board's cost list. MakeCombo collects the shot
 * settings, arms the source and runs a cycle, then queues the source's removal and asks for
 * targets on the board as that cycle left it. StartShootByTargets queues a hit for each shot, plus
 * a blast if the settings give a structure, and runs the final cycle. The two phases use separate
 * SyncGroups.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Destruction;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Flow;
using Vexo.Board.Rules.Triggers;
using Vexo.Core;

namespace Vexo.Board.Rules.Combos;

/// <summary>The target bomb flies to the best targets of the cost table and blasts them.</summary>
public sealed class ComboShootItem : ComboBaseItem
{
    public ComboShootItem(int order, ObjectType targetType, ObjectType otherType, EffectEnum effectType)
        : base(order, targetType, otherType)
    {
        EffectType = effectType;
        IsChangeSourceByTarget = true;
    }

    /// <summary>
    /// Two target bombs give three plain shots; any other pair gives one shot that carries the
    /// second piece's blast. The first object is always the one that flies, so the caller must pass
    /// the source first.
    /// </summary>
    public static ComboShootArgs CollectComboShootArgs(
        IFieldObject firstObject, IFieldObject secondObject, FieldUpdateSettings fieldUpdateSettings)
    {
        var firstColor = firstObject.InfoParameters.Color;
        if (firstObject.InfoParameters.Type == ObjectType.TargetBomb && secondObject.InfoParameters.Type == ObjectType.TargetBomb)
        {
            // Colours are matched to shots by index: shots 0 and 1 take the first bomb's colour
            // and shot 2 the second's. Shape and power keep their defaults, SelfPosition and 0.
            return new ComboShootArgs
            {
                ObjectForStart = firstObject,
                TargetCount = 3,
                SourceColorOverride = [firstColor, firstColor, secondObject.InfoParameters.Color],
            };
        }

        var settings = secondObject.TriggerTargetParameters.GetDestructionSettings(fieldUpdateSettings);
        return new ComboShootArgs
        {
            TargetTriggerType = settings.DestructionShapeType,
            ReagentPower = settings.DestructionPower,
            ObjectForStart = firstObject,
            TargetCount = 1,
            SourceColorOverride = [firstColor],
        };
    }

    public override void MakeCombo(IFieldObject firstObject, IFieldObject secondObject, IMatch3LogicData match3LogicData)
    {
        base.MakeCombo(firstObject, secondObject, match3LogicData);
        var grid = Grid;
        // Collected before the first cycle, while both pieces still have the colours and blast
        // settings they were swapped with.
        var args = CollectComboShootArgs(Source, Reagent, match3LogicData.FieldUpdateSettings);
        var effect = new ChangeEffect(EffectType, ObjectColor.Uncertain);
        var group1 = SyncGroup.Make(effect);
        FieldGridState.AddTriggerAction(grid, new ConvertTrigger(Source, ArmOnce, new ChangeData(group1, null, effect), null), false);
        RemoveSource(group1, false, true, true, true);
        RunCycle();

        var group2 = SyncGroup.Make(effect);
        FieldGridState.AddTriggerAction(grid, new SimpleRemoveTrigger(Source, new ChangeData(group2, null, effect)), false);
        var targets = DetonationTrigger.GetPotentialTargets(new BaseTriggerData(match3LogicData));
        if (targets.Count > 0)
        {
            StartShootByTargets(match3LogicData, args, targets, group2);
        }
        else
        {
            // Without targets the source's removal is still waiting in the queue, so a cycle has
            // to run here as well.
            RunCycle();
        }
    }

    /// <summary>
    /// Takes targets in list order and needs ObjectForStart to be set. It ends by running the
    /// trigger cycle itself, so a caller should queue whatever belongs to the same cycle
    /// beforehand.
    /// </summary>
    public static void StartShootByTargets(
        IMatch3LogicData match3LogicData, ComboShootArgs comboShootArgs, List<(Point Position, float Cost)> targetList, SyncGroup syncGroup)
    {
        var grid = match3LogicData.FieldGridModel;
        var start = comboShootArgs.ObjectForStart!;
        var startId = start.InfoParameters.Id;
        var startType = start.InfoParameters.Type;
        var colors = comboShootArgs.SourceColorOverride ?? [];
        var structure = match3LogicData.DestructionFactory.GetDestructionStruct(
            comboShootArgs.TargetTriggerType, comboShootArgs.ReagentPower);
        var shot = 0;
        var skips = 0;
        // A cell with nothing to hit raises skips and does not cost a shot. With TargetCount 3,
        // five targets and nothing at index 1, the shots land on indices 0, 2 and 3. A list
        // shorter than TargetCount simply gives fewer shots.
        while (shot < comboShootArgs.TargetCount && shot + skips < targetList.Count)
        {
            var cell = targetList[shot + skips].Position;
            var found = FieldGridSearch.GetTriggerObjects(grid, cell, TriggerConditionMask.Blast, true, false, true);
            if (found == null || found.Count == 0)
            {
                skips++;
                continue;
            }

            // Shots beyond the end of the colour array fall back to Uncertain.
            var color = shot < colors.Length ? colors[shot] : ObjectColor.Uncertain;
            var hit = found[0];
            var hitData = new ChangeData(
                syncGroup,
                new SourceOfChange(startId, startType, color),
                new ChangeEffect(EffectEnum.SubEffectTargetBombHit, ObjectColor.Uncertain));
            FieldGridState.AddTriggerAction(grid, SyncTrigger.Make(hit, false, hitData, 1), false);
            // A null structure means the shot is only the direct hit. Otherwise the blast names
            // the piece that was hit as its source, not the flying bomb, but keeps the shot's
            // colour.
            if (structure != null)
            {
                var blastSource = new SourceOfChange(hit.InfoParameters.Id, hit.InfoParameters.Type, color);
                var blastData = new ChangeData(SyncGroup.Make(EffectEnum.Default, ObjectColor.Uncertain), blastSource, default);
                FieldGridState.AddTriggerAction(grid, new PointDestroyTrigger(cell, structure, blastData, blastSource, null), true);
            }

            shot++;
        }

        // Runs even when every target was skipped, which also carries out the source removal
        // MakeCombo queued.
        TriggerActionPart.MakeTriggerActionCycle(match3LogicData);
    }


    /// <summary>What the shots of one combo carry.</summary>
    public sealed class ComboShootArgs
    {
        public IFieldObject? ObjectForStart { get; set; }

        public DestructionShape TargetTriggerType { get; set; } = DestructionShape.SelfPosition;

        public int TargetCount { get; set; } = 1;

        public int ReagentPower { get; set; }

        /// <summary>
        /// One colour per shot, by index; null is treated as an empty array.
        /// </summary>
        public ObjectColor[]? SourceColorOverride { get; set; }
    }
}
