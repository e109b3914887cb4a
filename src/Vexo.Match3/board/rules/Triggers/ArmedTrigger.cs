using System.Runtime.CompilerServices;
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
using Vexo.Core.Pools;

namespace Vexo.Board.Rules.Triggers;

/// <summary>
/// Makes the arming of a piece visible and, for pieces that go off at once or on release, queues the piece's
/// detonation into the next wave: how a hit turns into a detonation one wave later.
/// </summary>
public sealed class ArmedTrigger : ConvertTrigger
{
    private static readonly Action<IFieldObject> s_arm = Arm;

    public ArmedTrigger(
        IFieldObject objectForConvert, ChangeData changeData, bool isNeedSetArmingCount, ExcludeGroup? excludeGroup)
        : base(objectForConvert, s_arm, changeData, excludeGroup)
    {
        AddIdToSyncGroup();
        if (isNeedSetArmingCount)
        {
            ArmingTargetObject();
        }
    }

    private ArmedTrigger()
    {
    }

    /// <summary>The trigger the constructor makes, from the spares when there are.</summary>
    public static ArmedTrigger Make(
        IFieldObject objectForConvert, in ChangeData changeData, bool isNeedSetArmingCount, ExcludeGroup? excludeGroup)
    {
        var trigger = Spares<ArmedTrigger>.TryTake() ?? new ArmedTrigger();
        trigger.SetupConvert(objectForConvert, s_arm, in changeData, excludeGroup);
        if (isNeedSetArmingCount)
        {
            trigger.ArmingTargetObject();
        }

        return trigger;
    }

    /// <summary>As <see cref="Make"/> with the silent arming, for change data of the group (a new one when none is
    /// given), the source and the effect.</summary>
    internal static ArmedTrigger MakeArmed(IFieldObject objectForConvert, SyncGroup? group, in SourceOfChange source, ChangeEffect effect)
    {
        // The group first, as the change data's constructor makes it.
        group ??= SyncGroup.Make(EmptyEffect);
        var trigger = Spares<ArmedTrigger>.TryTake() ?? new ArmedTrigger();
        trigger.SetupConvert(objectForConvert, s_arm, group, in source, effect, null);
        trigger.ArmingTargetObject();
        return trigger;
    }

    internal override void Recycle()
    {
        ClearTrigger();
        Spares<ArmedTrigger>.Give(this);
    }

    public override void MakeTrigger(BaseTriggerData triggerData)
    {
        if (!IsTargetObjectAlive())
        {
            // Throwing here would leave the rest of the wave queued and the logic action without a result, so the
            // board would stop answering; log the same text and let the wave go on.
            Log.Error("ArmedTrigger: Armed object is not alive");
            return;
        }

        var target = TargetObject!;
        var grid = FieldGrid;
        // Undo the silent arming of construction, then redo it logged: the log shows the arming at this point.
        // Both change only the armed count, unless the arming was replaced.
        if (ConvertAction == s_arm && grid.MatchGroups.Reading(MatchReads.Arming) is { Count: <= 64 } armingGroups)
        {
            RearmLogged(grid, target, armingGroups);
        }
        else
        {
            ConvertLogged(grid, target);
        }

        var trigger = target.TriggerTargetParameters;
        if (trigger == null || !EnumExtended.IsMaskOverlap(
                trigger.DetonationType, ObjectDetonationType.ImmediatelyDetonation | ObjectDetonationType.ReleaseDetonation))
        {
            return;
        }

        Queue(DetonationTrigger.CreateOwnDetonation(target, Change.Source, triggerData.LogicData, ExcludeGroup), true);
        if (target.GrabberParameters?.TargetTypeGroup is { } heldTypes)
        {
            SyncHeld(grid, target, heldTypes);
        }
    }

    // Out of line, as the paths below are rare: the common path keeps a small frame.
    // The arming replaced, or too many groups read the count: undone silently, redone as a full conversion.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void ConvertLogged(IFieldGrid grid, IFieldObject target)
    {
        StepArmedCount(target, -1);
        FieldGridControl.DynamicConversionFieldObject(
            grid, target, ConvertAction, in Change, true, ConvertAction == s_arm ? MatchReads.Arming : MatchReads.All);
    }

    // A grabber that goes off syncs the unarmed pieces of its held types on its cell.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void SyncHeld(IFieldGrid grid, IFieldObject target, ObjectType[] heldTypes)
    {
        var position = target.InfoParameters.Position;
        foreach (var held in FieldGridSearch.GetAllFieldObjectsByPosition(grid, position, false).ToList())
        {
            if (Array.IndexOf(heldTypes, held.InfoParameters.Type) >= 0
                && !FieldObjectExtension.IsArmed(held))
            {
                var heldData = new ChangeData(
                    held.InfoParameters.Id, Change.Group, new SourceOfChange(target), EmptyEffect);
                FieldGridControl.SyncFieldObject(grid, held, heldData);
            }
        }
    }

    // The disarm and the logged arming with one re-test of the groups reading the count: each group's answer at the
    // count in between and its answer after settle its list as the two re-tests would. Nothing in between reads a
    // group: the record is a snapshot of the piece, and the log and the goals read only the record.
    private void RearmLogged(IFieldGrid grid, IFieldObject target, List<MatchGroup> armingGroups)
    {
        if (target.TriggerTargetParameters is { } trigger)
        {
            TriggerTargetParameters.StepBeforeRetest(trigger, -1);
        }

        var passedDisarmed = 0UL;
        for (var i = 0; i < armingGroups.Count; i++)
        {
            if (armingGroups[i].Passes(target))
            {
                passedDisarmed |= 1UL << i;
            }
        }

        FieldGridControl.ArmLogged(grid, target, in Change);
        for (var i = 0; i < armingGroups.Count; i++)
        {
            armingGroups[i].CheckElementAfterTwoChanges(target, (passedDisarmed & (1UL << i)) != 0);
        }
    }

    public override string ToString() =>
        "[ Type:" + TargetObject?.InfoParameters.Type + " " + base.ToString() + ChangeDataStruct.Source.Info(false) + "]";

    private static void Arm(IFieldObject fieldObject)
    {
        var trigger = fieldObject.TriggerTargetParameters;
        if (trigger != null)
        {
            trigger.ArmedCount += 1;
        }
    }
}
