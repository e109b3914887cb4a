using Rader3Iduriviru.GameEnum;
using Vexo.Core;

namespace Vexo.Board.Levels.EditorContracts;

/// <summary>What level data reads of one object placed in the level editor; the editor implements it.</summary>
public interface ILeFieldObjectDataContext
{
    LeObjectType ObjectType { get; }

    Point Position { get; }

    ObjectColor Color { get; set; }

    int Level { get; }

    Direction Direction { get; }
}
