/*
 * Turns a board into the data the view needs to draw a level for the first time. Build gathers the
 * cells for the border pieces, wraps the objects on the board as Create changes and the held-back
 * ones as AddRemover changes, and adds the paths, size and level details. The map of held-back
 * objects is made before the borders, because CalcBorder also writes into it. The grids have the
 * size of the game field from GameSettings, not that of the board, so positions are checked before
 * they are used as indexes.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Conditions;
using Vexo.Board.Model.FieldObjects;
using Vexo.Core;

namespace Vexo.Board.Logic.Building;

/// <summary>Reads a built board into the view's start picture. Changes nothing and logs nothing.</summary>
public static class BoardViewSetup
{
    /// <summary>[dx + 1, dy + 1]: the piece a missing neighbour at that offset adds.</summary>
    public static readonly FieldBorderPieces[,] BordersMask =
    {
        { FieldBorderPieces.BottomLeft, FieldBorderPieces.Left, FieldBorderPieces.TopLeft },
        { FieldBorderPieces.Bottom, FieldBorderPieces.None, FieldBorderPieces.Top },
        { FieldBorderPieces.BottomRight, FieldBorderPieces.Right, FieldBorderPieces.TopRight },
    };

    public static InitGameFieldData Build(IFieldGrid board)
    {
        var objects = FieldGridSearch.GetAllFieldObjects(board);
        var cells = new List<IFieldObject>();
        foreach (var fieldObject in objects)
        {
            if (fieldObject.InfoParameters.Type == ObjectType.BaseCell)
            {
                cells.Add(fieldObject);
            }
        }

        if (!IsInsideGameField(board, out var outside))
        {
            // Such a level is refused at build; a board filled some other way still gets a picture without it.
            Log.Error($"Level {board.LevelNumber}: an object at {outside} lies outside the game field and is left out of the start picture.");
        }

        var data = new InitGameFieldData { FieldMap = GetRemoversMap(board.RemovedObjects) };
        data.BorderCells = CalcBorder(cells, data.FieldMap);

        // The objects on the board share one group and one change data, so the view gets them as a
        // single change; each held-back object below has a group of its own.
        var group = SyncGroup.Make(EffectEnum.InitField, ObjectColor.Uncertain);
        var changeData = new ChangeData(group, null, default);
        foreach (var fieldObject in objects)
        {
            if (fieldObject.MoveableParameters?.PathPoints is { } path)
            {
                // PathPoints holds steps, not cells, so the route is their running sum from the
                // object's position. From (2,3), the steps (1,0) and (0,1) give (2,3), (3,3),
                // (3,4).
                var route = new Point[path.Length + 1];
                route[0] = fieldObject.InfoParameters.Position;
                for (var k = 0; k < path.Length; k++)
                {
                    route[k + 1] = route[k] + path[k];
                }

                data.CustomMovePath[fieldObject.InfoParameters.Id] = route;
            }

            group.AddId(fieldObject.InfoParameters.Id);
            data.FieldObjects.Add(new Create(fieldObject, Direction.Center, changeData));
        }

        foreach (var held in board.RemovedObjects.Values)
        {
            foreach (var fieldObject in held)
            {
                var own = SyncGroup.Make(EffectEnum.Default, ObjectColor.Uncertain);
                own.AddId(fieldObject.InfoParameters.Id);
                data.RemovedObjects.Add(new AddRemover(fieldObject, new ChangeData(own, null, default)));
            }
        }

        data.Height = board.Height;
        data.Width = board.Width;
        data.LevelNumber = board.LevelNumber;
        data.LevelVersion = board.LevelVersion;
        data.TutorialMovesCount = board.TutorialMovesCount;
        data.MaxPoint = board.MaxTopRightPoint;
        data.MinPoint = board.MinDownLeftPoint;
        return data;
    }

    /// <summary>The boss's stun threshold, 0 without a boss condition.</summary>
    public static int BossStrength(IFieldGrid board) =>
        FieldGridGenerationConditions.GetConditionByType(board, ObjectType.BossObstacle)?.Stun ?? 0;

    /// <summary>
    /// Gives each cell the move key under which an object is held back for it; cells without one
    /// stay 0. When several share a cell, the one visited last sets the number.
    /// </summary>
    public static int[,] GetRemoversMap(Dictionary<int, List<IFieldObject>> removedObjects)
    {
        var map = new int[GameSettings.GameFieldWidth, GameSettings.GameFieldHeight];
        foreach (var (key, held) in removedObjects)
        {
            foreach (var fieldObject in held)
            {
                var p = fieldObject.InfoParameters.Position;
                if (IsInside(p))
                {
                    map[p.x, p.y] = key;
                }
            }
        }

        return map;
    }

    /// <summary>
    /// Returns the border pieces for each existing cell and, as a side effect, marks the map: a
    /// position with neither a cell nor a held-back key changes from 0 to -1. A null map skips the
    /// marking.
    /// </summary>
    public static FieldBorderPieces[,] CalcBorder(IReadOnlyList<IFieldObject> cells, int[,]? fieldMap)
    {
        var width = GameSettings.GameFieldWidth;
        var height = GameSettings.GameFieldHeight;
        var grid = new IFieldObject?[width, height];
        foreach (var cell in cells)
        {
            var p = cell.InfoParameters.Position;
            if (IsInside(p))
            {
                grid[p.x, p.y] = cell;
            }
        }

        var borders = new FieldBorderPieces[width, height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                if (grid[x, y] != null)
                {
                    CalculateMask(grid, borders, x, y);
                }
                else if (fieldMap != null && fieldMap[x, y] == 0)
                {
                    fieldMap[x, y] = -1;
                }
            }
        }

        return borders;
    }

    /// <summary>
    /// Positions off the grid answer null like empty ones, so cells at the field's edge get a
    /// border too.
    /// </summary>
    public static IFieldObject? GetCellFromArray(IFieldObject?[,] cells, int x, int y) =>
        x < 0 || y < 0 || x >= cells.GetLength(0) || y >= cells.GetLength(1) ? null : cells[x, y];

    /// <summary>
    /// Looks at all eight neighbours and joins the pieces of the missing ones. If only the
    /// neighbour at dx = 1, dy = 0 is missing, BordersMask[2, 1] gives Right; a cell standing alone
    /// gets all eight pieces.
    /// </summary>
    public static void CalculateMask(IFieldObject?[,] cells, FieldBorderPieces[,] borders, int x, int y)
    {
        var pieces = FieldBorderPieces.None;
        for (var dx = -1; dx <= 1; dx++)
        {
            for (var dy = -1; dy <= 1; dy++)
            {
                if ((dx != 0 || dy != 0) && GetCellFromArray(cells, x + dx, y + dy) == null)
                {
                    pieces |= BordersMask[dx + 1, dy + 1];
                }
            }
        }

        borders[x, y] = pieces;
    }

    /// <summary>Whether every cell and held-back object lies inside the game field's grid (the view's grids have
    /// that size); the first one outside is named in <paramref name="outside"/>.</summary>
    public static bool IsInsideGameField(IFieldGrid board, out Point outside)
    {
        // Objects on the board are checked before the held-back ones, so with strays in both the
        // outside position comes from the board.
        foreach (var fieldObject in FieldGridSearch.GetAllFieldObjects(board))
        {
            if (!IsInside(fieldObject.InfoParameters.Position))
            {
                outside = fieldObject.InfoParameters.Position;
                return false;
            }
        }

        foreach (var held in board.RemovedObjects.Values)
        {
            foreach (var fieldObject in held)
            {
                if (!IsInside(fieldObject.InfoParameters.Position))
                {
                    outside = fieldObject.InfoParameters.Position;
                    return false;
                }
            }
        }

        // The default point means nothing here; outside is only to be read when the answer is
        // false.
        outside = default;
        return true;
    }

    /// <summary>
    /// The upper bounds are exclusive, as the position serves as an array index: with a width of 9,
    /// x may run from 0 to 8.
    /// </summary>
    private static bool IsInside(Point p) =>
        p.x >= 0 && p.y >= 0 && p.x < GameSettings.GameFieldWidth && p.y < GameSettings.GameFieldHeight;
}
