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

/// <summary>Removes a piece outright, without a blast, manoeuvre or release.</summary>
public sealed class SimpleRemoveTrigger : BaseTrigger
{
    public SimpleRemoveTrigger(IFieldObject fieldObject, ChangeData changeData)
        : base(fieldObject, changeData, null)
    {
        AddIdToSyncGroup();
        var trigger = fieldObject.TriggerTargetParameters;
        if (trigger != null)
        {
            // Counts as armed from now on, so the rest of the chain passes it over.
            trigger.ArmedCount += 1;
        }
    }

    public override void MakeTrigger(BaseTriggerData triggerData)
    {
        if (!IsTargetObjectAlive())
        {
            return;
        }

        FieldGridControl.Remove(
            FieldGrid, TargetObject!, ChangeDataStruct, true, new DestructionSettings(DestructionShape.OnlySelf, 0), false);
    }

    public override string ToString() => "[SimpleRemoveTrigger: " + base.ToString() + "]";
}
