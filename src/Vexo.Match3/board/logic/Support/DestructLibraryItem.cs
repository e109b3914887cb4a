using Rader3Iduriviru.GameEnum;
using Vexo.Core;

namespace Vexo.Board.Logic;

/// <summary>A destruction mask: the cells a shape of a power reaches.</summary>
public sealed class DestructLibraryItem
{
    public DestructLibraryItem(DestructionShape triggerTargetType, int power, Point[] mask)
    {
        TriggerTargetType = triggerTargetType;
        Power = power;
        Mask = mask;
    }

    public DestructionShape TriggerTargetType { get; }

    public int Power { get; }

    public Point[] Mask { get; }
}
