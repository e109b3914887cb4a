using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Destruction;
using Vexo.Board.Levels.Factory;
using Vexo.Board.Logic;
using Vexo.Board.Logic.Actions;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Logic.Parts;
using Vexo.Board.Logic.Quests;
using Vexo.Board.Logic.Search;
using Vexo.Board.Logic.Shuffle;
using Vexo.Board.Model;
using Vexo.Board.Rules.Boosters;
using Vexo.Board.Rules.Combos;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Flow;
using Vexo.Core;
using Vexo.Match3.Tests.Board.Model;
using Vexo.Service.Factory;

namespace Vexo.Match3.Tests.Board.Logic;

/// <summary>
/// The turn engine's composition over a board drawn as text: the game's factory, pattern library, match search,
/// trigger cycle and façade, bound in the locator as the board configuration binds them. Rows are listed top row
/// first; a letter is a regular piece of a colour (R red, B blue, Y yellow, P purple, O orange, K pink, N brown),
/// '?' a random-colour piece, '.' an empty cell.
/// </summary>
public sealed class PlayBoard : BoardFixture
{
    public PlayBoard(params string[] rows)
        : this(false, rows)
    {
    }

    /// <summary>With <paramref name="withCells"/>, every position of the drawing is a cell, and each top cell also
    /// holds a generator of regular pieces, so pieces fall and new ones spawn.</summary>
    public PlayBoard(bool withCells, params string[] rows)
    {
        BindManager.Bind<IFieldObjectFactory>().To<FieldObjectFactoryVexo>().ToSingleton();
        BindManager.Bind<IFieldGrid>().To<FieldGrid>().ToSingleton();
        BindManager.Bind<IDestructionFactory>().To<DestructionFactoryVexo>().ToSingleton();
        BindManager.Bind<IMatchPatternLibrary>().To<MatchPatternLibraryVexo>().ToSingleton();
        BindManager.Bind<IPatternMatchSearchPart>().To<M3LPatternMatchSearchPart>().ToSingleton();
        BindManager.Bind<ITriggerActionPart>().To<M3LTriggerActionPart>().ToSingleton();
        BindManager.Bind<IGenerationPart>().To<M3LGenerationPart>().ToSingleton();
        BindManager.Bind<IFieldObjectsMovePart>().To<M3LFieldObjectsMovePart>().ToSingleton();
        BindManager.Bind<IShuffleFieldPart>().To<M3LShuffleFieldPart>().ToSingleton();
        BindManager.Bind<ICombiningPart>().To<M3LCombiningPartVexo>().ToSingleton();
        BindManager.Bind<IBoosterPart>().To<M3LBoosterPart>().ToSingleton();
        BindManager.Bind<IMatch3Logic>().To<Match3Logic>().ToSingleton();
        BindManager.Bind<IMatch3LogicData>().To<Match3LogicData>().ToSingleton();
        UpdateLogicAction.ResetScheme();
        PieceFactory = BindManager.GetInstance<IFieldObjectFactory>()!;
        Grid = BindManager.GetInstance<IFieldGrid>()!;
        Grid.Reset();
        Grid.QuestList = [];
        Grid.LevelColors = [ObjectColor.Red, ObjectColor.Blue, ObjectColor.Yellow, ObjectColor.Purple];
        Data = BindManager.GetInstance<IMatch3LogicData>()!;
        Data.FieldUpdateSettings = FieldUpdateSettings.Default;
        BaseTrigger.LogicData = Data;
        BaseTrigger.InitCostTable(Grid.QuestList);
        for (var row = 0; row < rows.Length; row++)
        {
            var y = rows.Length - 1 - row;
            for (var x = 0; x < rows[row].Length; x++)
            {
                if (withCells)
                {
                    Piece(ObjectType.BaseCell, new Point(x, y));
                    if (row == 0)
                    {
                        Piece(ObjectType.Generator, new Point(x, y), new FOFSettings(FOFParameter.SpawnMask, new[] { ObjectType.BaseRegular }));
                    }
                }

                if (ColorOf(rows[row][x]) is { } color)
                {
                    Piece(ObjectType.BaseRegular, new Point(x, y), color);
                }
            }
        }
    }

    public IFieldObjectFactory PieceFactory { get; }

    public IFieldGrid Grid { get; }

    public IMatch3LogicData Data { get; }

    public IMatch3Logic Logic => Data.Match3Logic;

    /// <summary>Every logged change, in log order.</summary>
    public List<Change> Changes => Grid.HistoryChange.Values.SelectMany(tick => tick).ToList();

    public IFieldObject Piece(ObjectType type, Point cell, ObjectColor color = ObjectColor.Uncertain) =>
        Piece(type, cell, new FOFSettings(FOFParameter.Color, color));

    public IFieldObject Piece(ObjectType type, Point cell, FOFSettings settings)
    {
        var piece = PieceFactory.CreateObject(type, settings);
        piece.InfoParameters.Position = cell;
        FieldGridControl.AddFieldObject(Grid, piece);
        return piece;
    }

    /// <summary>The colour letter of the top coloured piece of every cell, top row first ('.' for none).</summary>
    public string[] Picture()
    {
        var min = Grid.MinDownLeftPoint;
        var rows = new string[Grid.Height];
        for (var row = 0; row < Grid.Height; row++)
        {
            var chars = new char[Grid.Width];
            for (var x = 0; x < Grid.Width; x++)
            {
                var cell = new Point(min.x + x, min.y + Grid.Height - 1 - row);
                var top = FieldGridSearch.GetAllFieldObjectsByPosition(Grid, cell, false)
                    .FirstOrDefault(o => o.StateParameters.IsUseColorForMatch.Current);
                chars[x] = top == null ? '.' : LetterOf(top.InfoParameters.Color);
            }

            rows[row] = new string(chars);
        }

        return rows;
    }

    /// <summary>Runs the gravity-and-triggers step until it does nothing (a bounded number of times); the steps it took.</summary>
    public int Settle()
    {
        var part = BindManager.GetInstance<IFieldObjectsMovePart>()!;
        for (var steps = 0; steps < 200; steps++)
        {
            FieldGridLog.PushLastHistoryTick(Grid);
            if (!part.IsFieldObjectsCanMove(Data))
            {
                return steps;
            }
        }

        throw new InvalidOperationException("The board did not settle in 200 steps.");
    }

    /// <summary>Gives the level one goal it cannot meet soon, so the update passes look for moves (a level without an
    /// open goal counts as won).</summary>
    public void OpenGoal() => Grid.QuestList!.Add(new QuestItem { Type = ObjectType.Flower, IsCheckForWin = true, TotalCount = 1000 });

    /// <summary>Runs update passes of the kind until one logs nothing (a bounded number); the passes that logged.</summary>
    public int Cycle(GetDataUpdateType kind)
    {
        var pass = new UpdateLogicAction(kind, FieldUpdateSettings.Default);
        pass.Reset();
        for (var passes = 0; passes < 200; passes++)
        {
            pass.CommandExecute(Data, Logic);
            if (pass.Result == null)
            {
                return passes;
            }
        }

        throw new InvalidOperationException("The update cycle did not end in 200 passes.");
    }

    public override void Dispose()
    {
        UpdateLogicAction.ResetScheme();
        base.Dispose();
    }

    private static ObjectColor? ColorOf(char letter) => letter switch
    {
        'R' => ObjectColor.Red,
        'B' => ObjectColor.Blue,
        'Y' => ObjectColor.Yellow,
        'P' => ObjectColor.Purple,
        'O' => ObjectColor.Orange,
        'K' => ObjectColor.Pink,
        'N' => ObjectColor.Brown,
        '?' => ObjectColor.RandomColor,
        _ => null,
    };

    private static char LetterOf(ObjectColor color) => color switch
    {
        ObjectColor.Red => 'R',
        ObjectColor.Blue => 'B',
        ObjectColor.Yellow => 'Y',
        ObjectColor.Purple => 'P',
        ObjectColor.Orange => 'O',
        ObjectColor.Pink => 'K',
        ObjectColor.Brown => 'N',
        ObjectColor.RandomColor => '?',
        _ => '*',
    };
}
