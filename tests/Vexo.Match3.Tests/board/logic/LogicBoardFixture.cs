/*
 * Builds a board for logic tests by registering the real factory and pattern library in the static
 * BindManager, then creating one FieldGrid and one TestLogicData around it. A test fills the board
 * through Rows or Add, runs logic on Data, and reads the outcome through Colors or LoggedChanges.
 * HasLine and HasSwapMakingLine look only at a colour dictionary, so they can judge any layout
 * without a board. The bindings are shared static state: they must exist before the first
 * GetInstance call, and Dispose resets them for the next test.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.EditorConfig;
using Vexo.Board.Levels.Factory;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Logic.Patterns;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Flow;
using Vexo.Board.Model.Manoeuvre;
using Vexo.Core;
using Vexo.Service.Factory;
using Vexo.Match3.Tests.Board.Model;

namespace Vexo.Match3.Tests.Board.Logic;

/// <summary>
/// A board made with the game's own object factory and pattern library, drawn from text rows (top row first):
/// R G B Y P O a piece of that colour on a cell, ? a piece of random colour, # a cell without a piece, . nothing.
/// </summary>
public class LogicBoardFixture : IDisposable
{
    /// <summary>
    /// Orange is not among these level colours, though ColorOf can read it, so a drawn row may hold
    /// a colour that the level does not list.
    /// </summary>
    public static readonly ObjectColor[] FiveColors =
        [ObjectColor.Red, ObjectColor.Green, ObjectColor.Blue, ObjectColor.Yellow, ObjectColor.Purple];

    /// <summary>
    /// The bindings come first because the factory and the pattern library are fetched from them
    /// below. Seed and colours are set after Reset, so nothing Reset clears can undo them, and the
    /// default seed makes random draws repeat from run to run.
    /// </summary>
    public LogicBoardFixture(int seed = 7)
    {
        BoardFixture.BindAll();
        BindManager.Bind<IFieldObjectFactory>().To<FieldObjectFactoryVexo>().ToSingleton();
        BindManager.Bind<IManeuverParameters>().To<ManeuverParameters>();
        BindManager.Bind<ILevelEditorConfigService>().To<LevelEditorConfigServiceVexo>().ToSingleton();
        BindManager.Bind<IMatchPatternLibrary>().To<MatchPatternLibraryVexo>().ToSingleton();
        Factory = BindManager.GetInstance<IFieldObjectFactory>()!;
        Board = new FieldGrid(Factory);
        Board.Reset();
        Board.RandomSeed = seed;
        Board.LevelColors = FiveColors;
        Data = new TestLogicData(Board, FieldUpdateSettings.Default)
        {
            MatchPatternLibrary = BindManager.GetInstance<IMatchPatternLibrary>()!,
        };
    }

    public IFieldObjectFactory Factory { get; }

    public FieldGrid Board { get; }

    public TestLogicData Data { get; }

    /// <summary>
    /// A character outside the list gives Uncertain instead of an exception, so a mistyped letter
    /// in a row still puts down a piece, one without a set colour.
    /// </summary>
    public static ObjectColor ColorOf(char c) => c switch
    {
        'R' => ObjectColor.Red,
        'G' => ObjectColor.Green,
        'B' => ObjectColor.Blue,
        'Y' => ObjectColor.Yellow,
        'P' => ObjectColor.Purple,
        'O' => ObjectColor.Orange,
        '?' => ObjectColor.RandomColor,
        _ => ObjectColor.Uncertain,
    };

    /// <summary>Cells and regular pieces from the rows; returns the pieces by cell.</summary>
    public Dictionary<Point, IFieldObject> Rows(params string[] rows)
    {
        var pieces = new Dictionary<Point, IFieldObject>();
        for (var r = 0; r < rows.Length; r++)
        {
            // Rows are written top first while y grows upwards: with three rows, r = 0 gives y = 2
            // and r = 2 gives y = 0.
            var y = rows.Length - 1 - r;
            for (var x = 0; x < rows[r].Length; x++)
            {
                var c = rows[r][x];
                if (c == '.')
                {
                    continue;
                }

                // The cell goes in before the piece that stands on it; for # the work ends here.
                Add(ObjectType.BaseCell, new Point(x, y));
                if (c != '#')
                {
                    pieces[new Point(x, y)] = Add(ObjectType.BaseRegular, new Point(x, y), ColorOf(c));
                }
            }
        }

        return pieces;
    }

    /// <summary>
    /// The piece is built but not yet on the board, so a caller can still change it before adding
    /// it.
    /// </summary>
    public IFieldObject Make(ObjectType type, Point cell, ObjectColor color = ObjectColor.Uncertain)
    {
        var piece = Factory.CreateObject(type, new FOFSettings(FOFParameter.Color, color));
        // AddFieldObject takes no cell argument, so the piece itself has to carry its position
        // before it is added.
        piece.InfoParameters.Position = cell;
        // With Uncertain, the colour the factory gave the piece is left as it is.
        if (color != ObjectColor.Uncertain)
        {
            piece.InfoParameters.Color = color;
        }

        return piece;
    }

    public IFieldObject Add(ObjectType type, Point cell, ObjectColor color = ObjectColor.Uncertain)
    {
        var piece = Make(type, cell, color);
        FieldGridControl.AddFieldObject(Board, piece, Direction.Center, ChangeData.Empty, false);
        return piece;
    }

    /// <summary>The colour of the first colour-matching piece of each cell.</summary>
    public Dictionary<Point, ObjectColor> Colors()
    {
        var colors = new Dictionary<Point, ObjectColor>();
        foreach (var (cell, objects) in Board.SortedMainFieldObjects)
        {
            foreach (var o in objects)
            {
                // Cells without a colour-matching piece get no entry, and the line checks then
                // treat them as gaps.
                if (o.StateParameters.IsUseColorForMatch.Current && o.InfoParameters.Color != ObjectColor.Uncertain)
                {
                    colors[cell] = o.InfoParameters.Color;
                    break;
                }
            }
        }

        return colors;
    }

    /// <summary>Whether three equal colours stand in a row or a column.</summary>
    public static bool HasLine(Dictionary<Point, ObjectColor> colors)
    {
        // Each cell is tried as the left or lower end of a line, so looking right and up is
        // enough: a row at x 1, 2, 3 is found from x = 1.
        foreach (var (cell, color) in colors)
        {
            foreach (var step in new[] { new Point(1, 0), new Point(0, 1) })
            {
                if (colors.TryGetValue(cell + step, out var b) && b == color
                    && colors.TryGetValue(cell + step + step, out var c) && c == color)
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>Whether one swap of two neighbouring pieces makes a line of three.</summary>
    public static bool HasSwapMakingLine(Dictionary<Point, ObjectColor> colors)
    {
        foreach (var cell in colors.Keys.ToList())
        {
            // Right and up cover each neighbouring pair once. The swap is made on a copy, so the
            // caller's dictionary stays unchanged, and only colours count here, not blockers.
            foreach (var step in new[] { new Point(1, 0), new Point(0, 1) })
            {
                var other = cell + step;
                if (!colors.ContainsKey(other))
                {
                    continue;
                }

                var swapped = new Dictionary<Point, ObjectColor>(colors) { [cell] = colors[other], [other] = colors[cell] };
                if (HasLine(swapped))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>
    /// The ticks are flattened into a new list, so a list taken earlier does not grow with later
    /// steps.
    /// </summary>
    public List<Change> LoggedChanges() => Board.HistoryChange.Values.SelectMany(t => t).ToList();

    public virtual void Dispose()
    {
        BindManager.Reset();
        GC.SuppressFinalize(this);
    }
}
