/*
 * Applies the conversion supplied by the table to the source, deals with the reagent, and then
 * queues the source's detonation. A cycle runs between conversion and detonation, because the
 * detonation check reads state that the conversion sets.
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

/// <summary>Turns the source into a bigger bomb in place and sets it off in the turn engine's next cycle.</summary>
public sealed class ComboSelfConvertItem : ComboBaseItem
{
    /// <summary>
    /// Changes the piece it is given in place, so Source still refers to the converted bomb
    /// afterwards.
    /// </summary>
    private readonly Action<IFieldObject> _selfConvertAction;

    public ComboSelfConvertItem(
        int order, ObjectType targetType, ObjectType otherType, Action<IFieldObject> selfConvertAction, EffectEnum effectEnum)
        : base(order, targetType, otherType)
    {
        _selfConvertAction = selfConvertAction;
        EffectType = effectEnum;
    }

    public override void MakeCombo(IFieldObject firstObject, IFieldObject secondObject, IMatch3LogicData match3LogicData)
    {
        base.MakeCombo(firstObject, secondObject, match3LogicData);
        var group = SyncGroup.Make(EffectType, ObjectColor.Uncertain);
        var convertData = new ChangeData(group, null, default);
        FieldGridState.AddTriggerAction(Grid, new ConvertTrigger(Source, _selfConvertAction, convertData, null), false);
        RemoveSource(group, false, true, false, false);
        // The conversion is only queued until this call; checking the source any earlier would see
        // its old armed state and detonation type.
        RunCycle();

        var source = Source;
        // Detonation is queued only for an armed source whose type includes ImmediatelyDetonation,
        // which ConvertToBigArea sets for two area bombs.
        if (source.TriggerTargetParameters is { } trigger && source.IsArmed()
            && EnumExtended.IsMaskHaveEnum(trigger.DetonationType, ObjectDetonationType.ImmediatelyDetonation))
        {
            var changeData = new ChangeData(
                source.InfoParameters.Id, SyncGroup.Make(EffectEnum.Default, ObjectColor.Uncertain), null, default);
            var detonation = DetonationTrigger.CreateDetonationTrigger(source, changeData, match3LogicData, 1, null);
            // No RunCycle follows, so the detonation stays queued when the method returns.
            FieldGridState.AddTriggerAction(Grid, detonation, false);
        }
    }
}
