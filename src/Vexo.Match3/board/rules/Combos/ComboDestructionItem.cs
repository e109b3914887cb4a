/*
 * Fires a single blast at EffectPosition, shaped by the row's AreaOfAction and Power, after
 * handing the swapped pieces to RemoveSource under the same SyncGroup.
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

/// <summary>Blows one shape at the swap cell, removing both pieces in the same group and cycle.</summary>
public sealed class ComboDestructionItem : ComboBaseItem
{
    /// <summary>
    /// Shape and power are not parameters, so the table sets them in an object initializer; the
    /// line-and-line rows use Plus with power 0.
    /// </summary>
    public ComboDestructionItem(int order, ObjectType targetType, ObjectType otherType, EffectEnum effectEnum)
        : base(order, targetType, otherType)
    {
        EffectType = effectEnum;
    }

    public override void MakeCombo(IFieldObject firstObject, IFieldObject secondObject, IMatch3LogicData match3LogicData)
    {
        base.MakeCombo(firstObject, secondObject, match3LogicData);
        var structure = Structure(AreaOfAction, Power);
        var group = SyncGroup.Make(EffectPosition, EffectType, Source.InfoParameters.Color);
        RemoveSource(group, true, true, false, false);
        BaseComboAction([EffectPosition], structure, group, true);
    }
}
