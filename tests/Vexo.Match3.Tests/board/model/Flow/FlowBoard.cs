using System.Text;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Flow;
using Vexo.Core;

namespace Vexo.Match3.Tests.Board.Model.Flow;

/// <summary>
/// A small board for flow tests, drawn as text with the top row first:
/// ' ' no cell, '.' an empty placeholder, 'G' a placeholder with a generator, 'X' a placeholder under a full
/// blocker, a lower-case letter a placeholder with a falling piece of that name. Spawned pieces are named '*'.
/// </summary>
internal sealed class FlowBoard
{
    private readonly Dictionary<Guid, char> _names = new();

    private FlowBoard(Direction gravity)
    {
        BoardFixture.BindAll();
        Grid = new FieldGrid(BindManager.GetInstance<IFieldObjectFactory>()!);
        Grid.Reset();
        Grid.QuestList = new List<IQuestItem>();
        LogicData = new TestLogicData(Grid, new FieldUpdateSettings(gravity));
        Generation = new FakeGenerationPart(this);
    }

    public FieldGrid Grid { get; }

    public TestLogicData LogicData { get; }

    public FakeGenerationPart Generation { get; }

    public TrafficModel Model => Grid.TrafficModel;

    /// <summary>The changes logged by the last <see cref="Pass"/>.</summary>
    public List<Change> LastPassChanges { get; } = new();

    public static FlowBoard Parse(params string[] rows) => Parse(Direction.Down, new Point(0, 0), rows);

    public static FlowBoard Parse(Direction gravity, params string[] rows) => Parse(gravity, new Point(0, 0), rows);

    /// <summary>A board whose bottom-left character stands at <paramref name="bottomLeft"/>.</summary>
    public static FlowBoard Parse(Direction gravity, Point bottomLeft, params string[] rows)
    {
        var board = new FlowBoard(gravity);
        for (var row = 0; row < rows.Length; row++)
        {
            var y = bottomLeft.y + rows.Length - 1 - row;
            for (var column = 0; column < rows[row].Length; column++)
            {
                var cell = new Point(bottomLeft.x + column, y);
                var mark = rows[row][column];
                if (mark == ' ')
                {
                    continue;
                }

                board.AddPlaceholder(cell);
                if (mark == 'G')
                {
                    board.AddGenerator(cell);
                }
                else if (mark == 'X')
                {
                    board.AddPiece(cell, 'x');
                    board.AddBlocker(cell, Direction.Center);
                }
                else if (char.IsLower(mark))
                {
                    board.AddPiece(cell, mark);
                }
            }
        }

        return board;
    }

    public IFieldObject AddPlaceholder(Point cell, Direction gravity = Direction.Center, MoveType moveType = MoveType.None)
    {
        var placeholder = NewObject(cell, ObjectType.BaseCell, layer: 0);
        placeholder.StateParameters.IsPlaceholder.Default = true;
        placeholder.InfoParameters.GravityDirection = gravity;
        if (moveType != MoveType.None)
        {
            placeholder.MoveableParameters = new MoveableParameters { MoveType = moveType };
        }

        return Add(placeholder);
    }

    public IFieldObject AddPiece(Point cell, char name)
    {
        var piece = NewPiece(cell);
        _names[piece.InfoParameters.Id] = name;
        return Add(piece);
    }

    public IFieldObject AddGenerator(Point cell)
    {
        var generator = NewObject(cell, ObjectType.Generator, layer: 1);
        generator.GeneratorParameters = new GeneratorParameters { IsEnable = true, SpamTypes = [ObjectType.BaseRegular] };
        return Add(generator);
    }

    /// <summary>An object of the layer that neither falls nor blocks: it only takes its place in the cell's filing.</summary>
    public IFieldObject AddCellObject(Point cell, int layer) => Add(NewObject(cell, ObjectType.IceCell, layer));

    public IFieldObject AddBlocker(Point cell, Direction side, int layer = 5)
    {
        var blocker = NewObject(cell, ObjectType.StaticObstacle, layer);
        blocker.InfoParameters.DirectionInPosition = side;
        blocker.ObstacleParameters = new ObstacleParameters { IsEnable = true, Type = ObstacleType.BlockMove };
        return Add(blocker);
    }

    public IFieldObject AddPortal(Point cell, Direction side, int linkId, int layer = 3)
    {
        var portal = NewObject(cell, ObjectType.Teleport, layer);
        portal.InfoParameters.DirectionInPosition = side;
        portal.PortalParameters = new PortalParameters { LinkId = linkId };
        return Add(portal);
    }

    /// <summary>A blocker that travels its path along <paramref name="step"/>: it keeps its cell's road but takes no pieces in.</summary>
    public IFieldObject AddTravellingBlocker(Point cell, Point step)
    {
        var blocker = NewObject(cell, ObjectType.CustomPathObject, layer: 5);
        blocker.ObstacleParameters = new ObstacleParameters { IsEnable = true, Type = ObstacleType.BlockMove };
        blocker.MoveableParameters = new MoveableParameters
        {
            IsEnable = true,
            MoveType = MoveType.CustomPathBeforeGravity,
            PathScheduleType = PathScheduleType.OneWay,
            PathPoints = new[] { step },
        };
        return Add(blocker);
    }

    /// <summary>A new falling piece at the cell, not yet on the board.</summary>
    public IFieldObject NewPiece(Point cell)
    {
        var piece = NewObject(cell, ObjectType.BaseRegular, layer: 2);
        piece.InfoParameters.Color = ObjectColor.Red;
        piece.MoveableParameters = new MoveableParameters { IsEnable = true, MoveType = MoveType.ByGravity };
        return piece;
    }

    /// <summary>Converts the piece in place into a move blocker that no longer falls.</summary>
    public void TurnIntoBlocker(IFieldObject piece) =>
        FieldGridControl.DynamicConversionFieldObject(Grid, piece, static p =>
        {
            p.MoveableParameters = null;
            p.ObstacleParameters = new ObstacleParameters { IsEnable = true, Type = ObstacleType.BlockMove };
        }, ChangeData.Empty, false);

    /// <summary>Every cell's flow state with its falling pieces and their motion flags ('m'); with
    /// <paramref name="isWithPassMarks"/> also its generator, route and step marks, portals and road.</summary>
    public List<string> DescribeCells(bool isWithPassMarks)
    {
        var lines = new List<string>();
        foreach (var cell in Model.TrafficMap!)
        {
            var movers = string.Join(",", cell.ObjectsForMove.Select(o =>
                $"{NameOf(o.InfoParameters.Id)}{(o.MoveableParameters!.IsMoveDone ? "m" : "")}"));
            var line = $"{cell.LocalCoordinates} placeholder={cell.IsHavePlaceholder} free={cell.IsFreeForMovableObjects} " +
                $"hold={cell.ObstacleHold} gravity={cell.PersonalGravity} source={cell.IsCanBeSourceForMove} [{movers}]";
            if (isWithPassMarks)
            {
                line += $" generator={cell.IsHaveGenerator} captured={cell.IsCapturedByGenerator} weight={cell.RoadWeight} " +
                    $"moved={cell.IsMoveDoneInCurrentTick} portals={cell.PortalDictionary.Count} " +
                    $"road={cell.RoadSegment?.TrafficCellsInSegment[0].LocalCoordinates}";
            }

            lines.Add(line);
        }

        return lines;
    }

    /// <summary>The name of a piece, '*' for a spawned one.</summary>
    public char NameOf(Guid id) => _names.GetValueOrDefault(id, '*');

    /// <summary>Builds the flow for the board as it is (the start of an update pass) without moving anything.</summary>
    public void Update()
    {
        FieldGridTrafficControl.InitTrafficMap(Grid);
        FieldGridTrafficControl.UpdateTrafficCells(Grid, LogicData, Generation);
    }

    /// <summary>One update pass of the gravity step, in its own tick; true when it moved or spawned anything.</summary>
    public bool Pass()
    {
        var firstTick = Grid.LastHistoryTick + 1;
        FieldGridLog.PushLastHistoryTick(Grid);
        Update();
        var changed = FieldGridTrafficControl.MakeMove(Grid, LogicData, Generation);
        LastPassChanges.Clear();
        foreach (var changes in FieldGridLog.GetLoggerInfo(Grid, firstTick, Grid.LastHistoryTick).Values)
        {
            LastPassChanges.AddRange(changes);
        }

        return changed;
    }

    /// <summary>The pieces of the board as text, top row first, over the rectangle of the given rows.</summary>
    public string[] Picture()
    {
        var bottomLeft = Grid.MinDownLeftPoint;
        var topRight = Grid.MaxTopRightPoint;
        var rows = new List<string>();
        for (var y = topRight.y; y >= bottomLeft.y; y--)
        {
            var row = new StringBuilder();
            for (var x = bottomLeft.x; x <= topRight.x; x++)
            {
                row.Append(MarkOf(new Point(x, y)));
            }

            rows.Add(row.ToString());
        }

        return rows.ToArray();
    }

    private char MarkOf(Point cell)
    {
        var objects = FieldGridSearch.GetAllFieldObjectsByPosition(Grid, cell, false);
        if (!objects.Any(o => o.StateParameters.IsPlaceholder.Current))
        {
            return ' ';
        }

        var piece = objects.FirstOrDefault(o => o.MoveableParameters?.MoveType == MoveType.ByGravity);
        if (objects.Any(o => o.ObstacleParameters != null && o.InfoParameters.DirectionInPosition == Direction.Center))
        {
            return 'X';
        }

        if (piece != null)
        {
            return NameOf(piece.InfoParameters.Id);
        }

        return objects.Any(o => o.GeneratorParameters != null) ? 'G' : '.';
    }

    private static IFieldObject NewObject(Point cell, ObjectType type, int layer)
    {
        var fieldObject = new FieldObject();
        fieldObject.InfoParameters.Position = cell;
        fieldObject.InfoParameters.Type = type;
        fieldObject.InfoParameters.Layer = layer;
        return fieldObject;
    }

    private IFieldObject Add(IFieldObject fieldObject)
    {
        FieldGridControl.AddFieldObject(Grid, fieldObject);
        return fieldObject;
    }
}

/// <summary>
/// The generation step as the flow sees it: a cell spawns when an object there has a generator part; a spawn adds one
/// falling piece with a Create record, already marked as moved for this step.
/// </summary>
internal sealed class FakeGenerationPart : IGenerationPart
{
    private readonly FlowBoard _board;

    public FakeGenerationPart(FlowBoard board)
    {
        _board = board;
    }

    /// <summary>Whether the flow may take a cell without generator pool entries to answer None (every generator here
    /// has one entry); off by default, so that every cell is asked.</summary>
    public bool IsNoneWithoutPoolEntries { get; set; }

    /// <summary>Whether the flow may leave the last-generation flag unfound while the board has no conditions; off by
    /// default, so that every spawn is told it.</summary>
    public bool IsLastGenerationReadOnlyWithConditions { get; set; }

    /// <summary>Every spawn asked for, with its isLastGeneration flag.</summary>
    public List<(Point Cell, bool IsLastGeneration)> Spawns { get; } = new();

    /// <summary>Cells that answer None whatever they hold, as a generation reading more than the cell's objects may.</summary>
    public HashSet<Point> ClosedCells { get; } = new();

    public ObjectType GetObjectTypeFromGenerator(Point position, IMatch3LogicData logicData, bool isLastGeneration, bool isResetMoveCount) =>
        !ClosedCells.Contains(position)
            && FieldGridSearch.GetAllFieldObjectsByPosition(logicData.FieldGridModel, position, false).Any(o => o.GeneratorParameters != null)
            ? ObjectType.BaseRegular
            : ObjectType.None;

    public bool BaseSpawnObjects(Point position, IMatch3LogicData logicData, bool isLastGeneration)
    {
        if (GetObjectTypeFromGenerator(position, logicData, isLastGeneration, true) == ObjectType.None)
        {
            return false;
        }

        Spawns.Add((position, isLastGeneration));
        var piece = _board.NewPiece(position);
        piece.MoveableParameters!.IsMoveDone = true;
        FieldGridControl.AddFieldObject(
            logicData.FieldGridModel, piece, Direction.Down, new ChangeData(piece.InfoParameters.Id, null, null, default), true);
        return true;
    }
}
