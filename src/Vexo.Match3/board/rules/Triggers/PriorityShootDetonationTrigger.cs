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
using Vexo.Core.Pools;

namespace Vexo.Board.Rules.Triggers;

/// <summary>
/// The target bomb: fires a small blast at each of the highest-cost cells of the cost table. Its stage (2) lets
/// every other trigger of its wave run first.
/// </summary>
public sealed class PriorityShootDetonationTrigger : DetonationTrigger
{
    private bool _isServingAgain;

    public PriorityShootDetonationTrigger(
        IFieldObject objectForDetonation, ChangeData changeData, int triggerPower, ExcludeGroup? excludeGroup)
        : base(objectForDetonation, changeData, triggerPower, excludeGroup)
    {
    }

    private PriorityShootDetonationTrigger()
    {
    }

    /// <summary>The trigger the constructor makes, from the spares when there are.</summary>
    public static new PriorityShootDetonationTrigger Make(
        IFieldObject objectForDetonation, in ChangeData changeData, int triggerPower, ExcludeGroup? excludeGroup)
    {
        if (Spares<PriorityShootDetonationTrigger>.TryTake() is not { } trigger)
        {
            return new PriorityShootDetonationTrigger(objectForDetonation, changeData, triggerPower, excludeGroup) { _isServingAgain = true };
        }

        trigger.SetupTrigger(objectForDetonation, in changeData, excludeGroup);
        trigger.TriggerPower = triggerPower;
        return trigger;
    }

    public override void MakeTrigger(BaseTriggerData triggerData)
    {
        if (IsTargetObjectAlive())
        {
            PriorityShoot(triggerData);
        }
    }

    private void PriorityShoot(BaseTriggerData triggerData)
    {
        var target = TargetObject!;
        var ownColor = target.InfoParameters.Color;
        var settings = GetDestructionSettings(triggerData);
        var source = new SourceOfChange(target, settings);
        TryDestroyTargetObject(settings, in Change);

        var targets = ScratchLists<(Point Position, float Cost)>.Take();
        // Only the cells that get a shot are read.
        FillPotentialTargets(triggerData, targets, Math.Max(settings.DestructionPower, 0));
        Shoot(triggerData, settings, source, ownColor, targets);
        ScratchLists<(Point Position, float Cost)>.Give(targets);
    }

    private void Shoot(
        BaseTriggerData triggerData, DestructionSettings settings, SourceOfChange source, ObjectColor ownColor, List<(Point Position, float Cost)> targets)
    {
        if (targets.Count == 0)
        {
            return;
        }

        var changeData = new ChangeData(
            ChangeDataStruct.Group, source, new ChangeEffect(EffectEnum.SubEffectTargetBombHit, ObjectColor.Uncertain));
        var shots = Math.Min(settings.DestructionPower, targets.Count);
        for (var i = 0; i < shots; i++)
        {
            var cell = targets[i].Position;
            var structure = DestructionFactory.GetDestructionStruct(settings.DestructionShapeType, CustomPower);
            if (structure == null)
            {
                // OnlySelf has no structure to fire.
                return;
            }

            // Every shot overwrites the group's effect; the last shot's stays. The change data always has a group:
            // its constructor makes one when none is given.
            changeData.Group!.ChangeEffectGroup = new ChangeEffect(cell, structure.Effect, ownColor);
            var overrideSource = settings.DestructionShapeType == DestructionShape.OnlySelf
                ? SourceOfChange.Empty
                : ChangeDataStruct.Source;
            Queue(PointDestroyTrigger.Make(cell, structure, changeData, overrideSource, null), false);
            triggerData.TargetBombAction.Add(cell);
        }
    }

    // Only triggers made by Make serve again: whoever built one with the constructor may still read it.
    internal override void Recycle()
    {
        if (!_isServingAgain)
        {
            return;
        }

        ClearTrigger();
        Spares<PriorityShootDetonationTrigger>.Give(this);
    }
}
