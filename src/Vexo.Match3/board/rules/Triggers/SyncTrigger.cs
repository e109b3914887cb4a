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

namespace Vexo.Board.Rules.Triggers;

/// <summary>Records that a piece takes part in a group of changes, and may then arm it in a group of its own.</summary>
public sealed class SyncTrigger : BaseTrigger
{
    private readonly bool _isArmAfterSync;

    public SyncTrigger(IFieldObject objectForSync, bool isNeedSetArmingCount, ChangeData changeData, int triggerPower)
        : base(objectForSync, changeData, null)
    {
        AddIdToSyncGroup();
        _isArmAfterSync = isNeedSetArmingCount;
        TriggerPower = triggerPower;
        if (_isArmAfterSync)
        {
            ArmingTargetObject();
        }
    }

    public override void MakeTrigger(BaseTriggerData triggerData)
    {
        if (!IsTargetObjectAlive())
        {
            return;
        }

        FieldGridControl.SyncFieldObject(FieldGrid, TargetObject!, ChangeDataStruct);
        if (_isArmAfterSync)
        {
            var armData = new ChangeData(null, ChangeDataStruct.Source, EmptyEffect);
            Queue(ArmedTrigger.Make(TargetObject!, armData, false, null), false);
        }
    }

    public override string ToString() => "[ Type:" + TargetObject?.InfoParameters.Type + " " + base.ToString() + "]";
}
