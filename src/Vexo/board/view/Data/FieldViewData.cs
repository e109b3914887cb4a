using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Building;
using Vexo.Board.Model.Contracts;
using Vexo.Core;

namespace Vexo.Board.View.Data;

/// <summary>
/// The field-wide facts the turn engine reports, as the views, modules and effects read them: the gravity of each
/// cell, the board's move and bomb gravity (written as pending, in force once pushed), the latest hint, the tutorial
/// moves, the custom gravity routes, the boss's strength and readiness, and the board's border and cell maps.
/// </summary>
public sealed class FieldViewData
{
    private int _height = int.MinValue;
    private int _width = int.MinValue;
    private Direction[,]? _gravityMap;
    private DirectionPair _moveGravityDirection = new(Direction.Down, Direction.Down);
    private DirectionPair _bombGravityDirection = new(Direction.Center, Direction.Center);

    /// <summary>Raised for each cell whose gravity changes, with the old and new value (Center read as the move gravity).</summary>
    public event Action<Point, Direction, Direction>? OnGravityChangeAction;

    /// <summary>Reads the move gravity in force; writes the pending one.</summary>
    public Direction MoveGravityDirection
    {
        get => _moveGravityDirection.Current;
        set => _moveGravityDirection.Next = value;
    }

    /// <summary>Reads the bomb gravity in force; writes the pending one.</summary>
    public Direction BombGravityDirection
    {
        get => _bombGravityDirection.Current;
        set => _bombGravityDirection.Next = value;
    }

    public int TutorialMovesCount { get; set; }

    public HintData Hint { get; set; }

    public List<Point[]>? CustomGravityPathList { get; set; }

    public int BossStrength { get; set; }

    public FieldBorderPieces[,]? FieldBorders { get; set; }

    public bool IsBossReadyForAction { get; set; }

    public int[,]? FieldMap { get; set; }

    public void PushMoveGravityDirection() => _moveGravityDirection.Current = _moveGravityDirection.Next;

    public void PushBombGravityDirection() => _bombGravityDirection.Current = _bombGravityDirection.Next;

    /// <summary>Takes a new gravity map ([x, y]); each cell that changes is reported before it is stored.</summary>
    public void UpdateGravityMap(Direction[,]? data)
    {
        if (data is null)
        {
            return;
        }

        var width = data.GetLength(0);
        var height = data.GetLength(1);
        if (width != _width || height != _height || _gravityMap is null)
        {
            var map = new Direction[width, height];
            if (_gravityMap is { } old)
            {
                for (var x = 0; x < Math.Min(width, _width); x++)
                {
                    for (var y = 0; y < Math.Min(height, _height); y++)
                    {
                        map[x, y] = old[x, y];
                    }
                }
            }

            _gravityMap = map;
            _width = width;
            _height = height;
        }

        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var old = _gravityMap[x, y];
                var now = data[x, y];
                if (old == now)
                {
                    continue;
                }

                OnGravityChangeAction?.Invoke(new Point(x, y), OrMoveGravity(old), OrMoveGravity(now));
                _gravityMap[x, y] = now;
            }
        }
    }

    /// <summary>Sets every cell of the map to Center.</summary>
    public void ClearGravityMap()
    {
        if (_gravityMap is null || _height < 1)
        {
            return;
        }

        Array.Clear(_gravityMap);
    }

    public void CleanData() => ClearGravityMap();

    /// <summary>The cell's gravity, or the move gravity where the map holds Center. The cell must lie inside the map.</summary>
    public Direction GetGravityFromPosition(Point cell)
    {
        var map = _gravityMap ?? throw new InvalidOperationException("The gravity map has not been set.");
        return OrMoveGravity(map[cell.x, cell.y]);
    }

    private Direction OrMoveGravity(Direction direction) => direction == Direction.Center ? MoveGravityDirection : direction;
}
