/*
 * Fires several blasts from the source's cell in one combo. The table fills the queue through
 * AddTriggerPowerPair; MakeCombo keeps the entries that fit the board's gravity and queues a blast
 * for each in list order. The reagent goes with the first blast and the source with the last, and
 * a single RunCycle at the end plays everything.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Destruction;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Rules.Triggers;
using Vexo.Core;

namespace Vexo.Board.Rules.Combos;

/// <summary>A short queue of line blasts at the swap cell, chosen by the board's gravity.</summary>
public sealed class ComboDestructionQueueItem : ComboBaseItem
{
    private readonly List<QueueSetting> _queueSetting = new();

    public ComboDestructionQueueItem(int order, ObjectType targetType, ObjectType otherType)
        : base(order, targetType, otherType)
    {
    }

    public IReadOnlyList<QueueSetting> Queue => _queueSetting;

    /// <summary>
    /// Call order is firing order among the entries kept for one gravity. The direction may be a
    /// mask, such as Left | Right, to serve several gravities with one entry.
    /// </summary>
    public void AddTriggerPowerPair(DestructionShape triggerType, int power, EffectEnum effect, Direction gravityDirection) =>
        _queueSetting.Add(new QueueSetting(effect, gravityDirection, power, triggerType));

    public override void MakeCombo(IFieldObject firstObject, IFieldObject secondObject, IMatch3LogicData match3LogicData)
    {
        base.MakeCombo(firstObject, secondObject, match3LogicData);
        var source = Source;
        var reagent = Reagent;
        var cell = source.InfoParameters.Position;
        var color = source.InfoParameters.Color;
        var gravity = match3LogicData.FieldUpdateSettings.MoveGravityDirection;
        // With the four entries the combo table adds, gravity Down keeps horizontal then vertical,
        // while Left or Right keeps vertical then horizontal.
        var kept = _queueSetting.Where(s => EnumExtended.IsMaskHaveEnum(s.GravityDirection, gravity)).ToList();
        for (var i = 0; i < kept.Count; i++)
        {
            var record = kept[i];
            // A new group per entry keeps the blasts as separate steps.
            var group = SyncGroup.Make(cell, record.Effect, color);
            // Queued first: the blast reports the source, which the last step takes off the board.
            BaseComboAction([cell], Structure(record.TriggerType, record.Power), group, false);
            if (i == 0)
            {
                var removeData = new ChangeData(
                    reagent.InfoParameters.Id, group, null, new ChangeEffect(EffectEnum.SimpleRemove, ObjectColor.Uncertain));
                FieldGridControl.Remove(Grid, reagent, removeData, true, default, false);
            }

            var sourceData = new ChangeData(source.InfoParameters.Id, group, null, new ChangeEffect(record.Effect, color));
            // The source has to outlive every blast that reports it. With two kept entries, pass 0
            // only arms it through ArmOnce and pass 1 removes it; with one entry, it goes in the
            // same pass as the reagent.
            if (i == kept.Count - 1)
            {
                FieldGridControl.Remove(Grid, source, sourceData, true, default, false);
            }
            else
            {
                FieldGridControl.DynamicConversionFieldObject(Grid, source, ArmOnce, sourceData, true);
            }
        }

        RunCycle();
    }


    public readonly record struct QueueSetting(EffectEnum Effect, Direction GravityDirection, int Power, DestructionShape TriggerType);
}
