using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Changes;
using Vexo.Core;

namespace Vexo.Board.Logic.Building;

/// <summary>Everything the board view needs to draw a freshly built board. Grids are indexed [x, y], y upward.</summary>
public sealed class InitGameFieldData
{
    public FieldBorderPieces[,] BorderCells { get; set; } = new FieldBorderPieces[0, 0];

    /// <summary>-1: no cell and nothing held back; 0: a cell; otherwise the move at which a held-back object appears.</summary>
    public int[,] FieldMap { get; set; } = new int[0, 0];

    public ObjectType[] FastBoostersType { get; set; } = [];

    /// <summary>One creation per board object, all in one group.</summary>
    public List<Change> FieldObjects { get; set; } = new();

    /// <summary>One held-back record per held-back object, each in a group of its own.</summary>
    public List<Change> RemovedObjects { get; set; } = new();

    public int Height { get; set; }

    public int Width { get; set; }

    public int LevelNumber { get; set; }

    public int LevelVersion { get; set; }

    public int TutorialMovesCount { get; set; }

    public Point MaxPoint { get; set; }

    public Point MinPoint { get; set; }

    /// <summary>The absolute route of every object that follows a path of its own.</summary>
    public Dictionary<Guid, Point[]> CustomMovePath { get; set; } = new();
}
