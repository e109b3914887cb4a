using Rader3Iduriviru.GameEnum;

namespace Vexo.Board.Model.Conditions;

/// <summary>One kind of object a condition produces, with its colour and level.</summary>
public sealed class BossGeneratorParameters
{
    public BossGeneratorParameters(ObjectType type, ObjectColor color, int level)
    {
        Type = type;
        Color = color;
        Level = level;
    }

    public ObjectType Type { get; set; }

    public ObjectColor Color { get; set; }

    public int Level { get; set; }
}
