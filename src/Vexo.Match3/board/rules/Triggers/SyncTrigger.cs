/*
 * Adds a piece to a change group as soon as the trigger is set up, and syncs it on the grid when
 * the trigger runs. If arming was asked for, setup also marks the piece through
 * ArmingTargetObject, and the run then queues an ArmedTrigger for it. Instances circulate through
 * a pool: Make takes and sets one up, Recycle clears it and gives it back.
 */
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

/// <summary>Records that a piece takes part in a group of changes, and may then arm it in a group of its own.</summary>
public sealed class SyncTrigger : BaseTrigger
{
    private bool _isArmAfterSync;

    public SyncTrigger(IFieldObject objectForSync, bool isNeedSetArmingCount, ChangeData changeData, int triggerPower)
        : base(objectForSync, changeData, null)
    {
        SetupSync(isNeedSetArmingCount, triggerPower);
    }

    private SyncTrigger()
    {
    }

    /// <summary>The trigger the constructor makes, from the spares when there are.</summary>
    public static SyncTrigger Make(IFieldObject objectForSync, bool isNeedSetArmingCount, in ChangeData changeData, int triggerPower)
    {
        var trigger = Spares<SyncTrigger>.TryTake() ?? new SyncTrigger();
        trigger.SetupTrigger(objectForSync, in changeData, null);
        // Must follow SetupTrigger, since it registers and arms the target that call has just set.
        trigger.SetupSync(isNeedSetArmingCount, triggerPower);
        return trigger;
    }

    internal override void Recycle()
    {
        ClearTrigger();
        // Cleared before the trigger goes back to the spares; nothing may use it after that, as
        // Make can hand it out again.
        _isArmAfterSync = false;
        Spares<SyncTrigger>.Give(this);
    }

    public override void MakeTrigger(BaseTriggerData triggerData)
    {
        // A piece that is gone by now is neither synced nor queued for arming, though setup has
        // already registered it.
        if (!IsTargetObjectAlive())
        {
            return;
        }

        FieldGridControl.SyncFieldObject(FieldGrid, TargetObject!, in Change);
        if (_isArmAfterSync)
        {
            // The null group keeps the arming out of the synced group, while the source of the
            // change carries over.
            var armData = new ChangeData(null, Change.Source, EmptyEffect);
            Queue(ArmedTrigger.Make(TargetObject!, armData, false, null), false);
        }
    }

    public override string ToString() => "[ Type:" + TargetObject?.InfoParameters.Type + " " + base.ToString() + "]";

    private void SetupSync(bool isNeedSetArmingCount, int triggerPower)
    {
        AddIdToSyncGroup();
        _isArmAfterSync = isNeedSetArmingCount;
        TriggerPower = triggerPower;
        if (_isArmAfterSync)
        {
            ArmingTargetObject();
        }
    }
}
