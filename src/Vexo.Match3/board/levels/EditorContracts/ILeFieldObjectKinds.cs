using Rader3Iduriviru.GameEnum;
using Vexo.Core;

namespace Vexo.Board.Levels.EditorContracts;

/// <summary>A placed generator: the types it spawns, as file type indexes.</summary>
public interface ILeFieldObjectGeneratorDataContext : ILeFieldObjectDataContext
{
    List<int> SpamTypes { get; }
}

/// <summary>A placed transformer: the types it turns pieces into, as file type indexes.</summary>
public interface ILeFieldObjectTransformerDataContext : ILeFieldObjectDataContext
{
    List<int> TransformerTypes { get; }
}

/// <summary>A placed object that moves along a path.</summary>
public interface ILeFieldObjectMovableDataContext : ILeFieldObjectDataContext
{
    PathScheduleType PathScheduleType { get; set; }

    List<Point> PathPoints { get; }

    int CurrentPathPoints { get; }

    int Frequency { get; }
}

/// <summary>A placed drop icon: a moving object with the types it drops, as file type indexes.</summary>
public interface ILeFieldObjectDropIconDataContext : ILeFieldObjectMovableDataContext
{
    List<int> DropItems { get; }
}

/// <summary>A placed hidden object and its shape.</summary>
public interface ILeFieldObjectHiddenObjectDataContext : ILeFieldObjectDataContext
{
    /// <summary>Whether the object stays where it was placed.</summary>
    bool IsBinded { get; }

    Direction Orientation { get; }

    Point Pivot { get; }

    Point Size { get; }

    bool IsFlip { get; }
}

/// <summary>A placed teleport.</summary>
public interface ILeFieldObjectTeleportDataContext : ILeFieldObjectDataContext
{
    int TeleportId { get; }
}

/// <summary>A placed remover.</summary>
public interface ILeFieldObjectRemoverDataContext : ILeFieldObjectDataContext
{
    int MovesToShow { get; }
}

/// <summary>A placed flowerbed.</summary>
public interface ILeFieldObjectFlowerbedDataContext : ILeFieldObjectDataContext
{
    int CountGenerate { get; }
}

/// <summary>A placed conveyor cell: its direction, step and frequency.</summary>
public interface ILeFieldObjectConveyorDataContext : ILeFieldObjectDataContext
{
    int Step { get; }

    int Frequency { get; }

    Point DirVector { get; }
}

/// <summary>The editor's toggle of one (type, level, colour) variant in a generation-option row.</summary>
public interface ILeObjectTypeToggleView
{
    ObjectType ObjectType { get; }

    int Level { get; }

    ObjectColor Color { get; }
}
