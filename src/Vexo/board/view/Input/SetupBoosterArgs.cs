using Rader3Iduriviru.GameEnum;

namespace Vexo.Board.View.Input;

/// <summary>How the level screen arms a booster (type None disarms it).</summary>
public sealed class SetupBoosterArgs
{
    public SetupBoosterArgs(LogicBoosterType type, bool isReadyForUse, ObjectType[]? objectTypes)
    {
        Type = type;
        IsReadyForUse = isReadyForUse;
        ObjectTypes = objectTypes;
    }

    public LogicBoosterType Type { get; }

    public bool IsReadyForUse { get; }

    public ObjectType[]? ObjectTypes { get; }

    public bool IsTutorial { get; set; }
}
