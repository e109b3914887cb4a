using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Rules.Combos;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.Manoeuvre;
using Vexo.Core;
using Vexo.Match3.Tests.Board.Logic;

namespace Vexo.Match3.Tests.Board.Rules.Combos;

/// <summary>Small helpers over the turn engine's test board for combo, booster and manoeuvre tests.</summary>
internal static class ComboKit
{
    /// <summary>The turn engine's test board, with manoeuvre parts bound so frogs and flowerbeds can be built.</summary>
    public static PlayBoard Board(params string[] rows)
    {
        var board = new PlayBoard(rows);
        BindManager.Bind<IManeuverParameters>().To<ManeuverParameters>();
        return board;
    }

    public static IFieldObject At(this PlayBoard board, int x, int y, ObjectType type) =>
        FieldGridSearch.GetAllFieldObjectsByPosition(board.Grid, new Point(x, y), false).Single(o => o.InfoParameters.Type == type);

    public static IFieldObject? TopAt(this PlayBoard board, int x, int y) =>
        FieldGridSearch.GetAllFieldObjectsByPosition(board.Grid, new Point(x, y), false)
            .FirstOrDefault(o => o.InfoParameters.Type != ObjectType.BaseCell);

    public static bool IsOnBoard(this PlayBoard board, IFieldObject piece) =>
        FieldGridSearch.GetAllFieldObjectsByPosition(board.Grid, piece.InfoParameters.Position, false).Contains(piece);

    /// <summary>Runs the combo of the row for the two pieces, in swap order.</summary>
    public static ComboBaseItem Combo(this PlayBoard board, IFieldObject first, IFieldObject second, M3LCombiningPart? part = null)
    {
        part ??= new M3LCombiningPartVexo();
        var row = part.FindRow(first, second)!;
        Assert.True(part.TryCombiningObjects(first, second, board.Data, null));
        return row;
    }

    /// <summary>Runs trigger cycles until both waves are empty (a runaway chain fails the test).</summary>
    public static void RunChain(this PlayBoard board)
    {
        var cycle = new M3LTriggerActionPart();
        for (var i = 0; i < 30 && (board.Grid.CurrentTriggerWave.Count > 0 || board.Grid.NextTriggerWave.Count > 0); i++)
        {
            cycle.MakeTriggerActionCycle(board.Data);
        }

        Assert.Empty(board.Grid.CurrentTriggerWave);
        Assert.Empty(board.Grid.NextTriggerWave);
    }

    public static List<T> ChangesOf<T>(this PlayBoard board) where T : Change => board.Changes.OfType<T>().ToList();

    /// <summary>A cell under every point of the rectangle, falling the given way.</summary>
    public static void Cells(this PlayBoard board, int width, int height, Direction gravity = Direction.Down)
    {
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
            {
                board.Piece(ObjectType.BaseCell, new Point(x, y)).InfoParameters.GravityDirection = gravity;
            }
        }
    }
}
