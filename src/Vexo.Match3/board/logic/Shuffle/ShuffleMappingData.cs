using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Changes;
using Vexo.Core;

namespace Vexo.Board.Logic.Shuffle;

/// <summary>One request to the colour map: the colours to hand out and, optionally, a shape to plant in a colour.</summary>
public sealed class ShuffleMappingData
{
    public ShuffleMappingData(List<ObjectColor> allColorCycle)
    {
        SyncGroup = SyncGroup.Make(EffectEnum.Shuffle, ObjectColor.Uncertain);
        AllColorCycle = allColorCycle;
    }

    /// <summary>The group every logged move of the shuffle plays in.</summary>
    public SyncGroup SyncGroup { get; }

    public List<ObjectColor> AllColorCycle { get; set; }

    public bool IsUseLog { get; set; }

    public ObjectColor PatternColor { get; set; }

    /// <summary>The planted shape's cells; empty when none is planted.</summary>
    public List<Point> PatternPositions { get; set; } = new();
}
