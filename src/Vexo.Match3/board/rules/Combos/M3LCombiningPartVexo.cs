using Rader3Iduriviru.GameEnum;

namespace Vexo.Board.Rules.Combos;

/// <summary>The game's combo table: an area bomb with a line bomb blows a plus, and two area bombs detonate on their
/// last level too.</summary>
public sealed class M3LCombiningPartVexo : M3LCombiningPart
{
    protected override void AreaAndArea() =>
        Add(new ComboSelfConvertItem(9, ObjectType.AreaBomb, ObjectType.AreaBomb,
            o => ConvertToBigArea(o, ObjectDetonationType.ImmediatelyDetonation | ObjectDetonationType.LastDetonation),
            EffectEnum.ComboAreaAndArea));

    protected override void AreaAndLine()
    {
        foreach (var line in (ReadOnlySpan<ObjectType>)[ObjectType.LineHorizontalBomb, ObjectType.LineVerticalBomb])
        {
            Add(new ComboDestructionItem(10, ObjectType.AreaBomb, line, EffectEnum.ComboAreaAndLine)
            {
                AreaOfAction = DestructionShape.Plus,
                Power = 1,
            });
        }
    }
}
