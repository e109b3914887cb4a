/*
 * Builds the game's composed root without starting the game, then checks which commands each level
 * signal runs and how the board is wired to its logic. The chain test compares the binder's
 * entries with the Chains table. The swap test builds level 1, lets MatchingSwap and LinesUp
 * search the grid for a move that must match, sends it through ViewToLogicSignal and steps frames
 * until LogicToViewSignal answers. The managers and Loom hold static state, so they are reset both
 * before and after each test.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.App;
using Vexo.App.Commands;
using Vexo.Board.Logic.Actions;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Flow;
using Vexo.Commands;
using Vexo.Core;
using Vexo.Core.App;
using Vexo.Core.Threading;
using Vexo.Engine.Hosting;
using Vexo.Engine.Ioc;
using Vexo.Player.Models;
using Vexo.Signals.Board;
using Vexo.Signals.Level;
using Vexo.Tests.Board.Kit;

using SwapChange = Vexo.Board.Model.Changes.Swap;

namespace Vexo.Tests.App.Config;

/// <summary>The game's composed context: the level chains' bindings and the board's wiring over a built pack level.</summary>
public sealed class LevelBindingsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Context _context;

    public LevelBindingsTests()
    {
        AppManager.Reset();
        BindManager.Reset();
        Loom.Reset();
        _context = RootScene.Build(_host.World, new RootOptions { StartsGame = false }).Context!;
    }

    public void Dispose()
    {
        _host.Dispose();
        Loom.Reset();
        BindManager.Reset();
        AppManager.Reset();
    }

    /// <summary>
    /// Each row holds the signal, its commands in the exact order expected, and whether they run as
    /// a sequence; only the two loading chains do.
    /// </summary>
    public static TheoryData<Type, Type[], bool> Chains => new()
    {
        {
            typeof(StartLevelSignal),
            [typeof(CheckMapForLevelCommand), typeof(LoadLevelAssetsCommand), typeof(LoadLevelCommand), typeof(NextFrameCommand),
             typeof(StartLevelCommand), typeof(BuildFieldModelBehindLoadingCommand), typeof(RecalculateBoostersAvailablilityCommand), typeof(CollectLoadingGarbageCommand),
             typeof(OpenLevelCommand)],
            true
        },

        // A replay on the game screen: no map check, no level reading, no board building.
        {
            typeof(RestartLevelSignal),
            [typeof(LoadLevelAssetsCommand), typeof(StartLevelCommand), typeof(CollectLoadingGarbageCommand), typeof(NextFrameCommand), typeof(OpenLevelCommand)], true
        },
        { typeof(SelectLevelSignal), [typeof(SelectLevelCommand)], false },
        { typeof(LevelCompletedSignal), [typeof(LevelCompletedCommand)], false },
        { typeof(ShowLevelLoseSignal), [typeof(ShowLevelLoseCommand)], false },
        { typeof(ShowLevelResultSignal), [typeof(ShowLevelResultCommand)], false },
        { typeof(ReplayLevelSignal), [typeof(ReplayLevelCommand)], false },
        { typeof(LevelExitClickSignal), [typeof(LevelExitClickCommand)], false },
        { typeof(UseBoosterSignal), [typeof(UseBoosterCommand)], false },
    };

    [Theory]
    [MemberData(nameof(Chains))]
    public void ALevelSignal_RunsItsCommands_InOrder(Type signal, Type[] commands, bool isSequence)
    {
        // Asking for a signal that is already bound hands back the existing binding, so this reads
        // the composed setup; a new, empty binding would fail the comparison.
        var binding = _context.CommandBinder.Bind(signal);

        Assert.Equal(commands, binding.Commands);
        Assert.Equal((isSequence, false), (binding.IsSequence, binding.IsOnce));
    }

    [Fact]
    public void TheBoardModel_IsOneObject_AndItsObjectsAreNewPerRequest()
    {
        Assert.Same(BindManager.GetInstance<IFieldGrid>(), BindManager.GetInstance<IFieldGrid>());
        Assert.NotSame(BindManager.GetInstance<IFieldObject>(), BindManager.GetInstance<IFieldObject>());
    }

    [Fact]
    public void ASwapSentToTheLogic_ComesBackOnTheMainThread_WithItsSlice()
    {
        var session = _context.InjectionBinder.GetInstance<LevelSessionModel>();
        // The level goes into the session before the next dispatch, because the board is built for
        // the level the session holds.
        session.LevelConfig = PackLevels.Read(1);
        _context.InjectionBinder.GetInstance<InitFieldModelSignal>().Dispatch();
        var (from, to) = MatchingSwap(BindManager.GetInstance<IFieldGrid>()!);
        var back = new List<(AbstractLogicAction Action, int Thread)>();
        // The listener notes the thread it is called on, which lets the test tell a main-thread
        // answer from one raised on the logic's thread.
        _context.InjectionBinder.GetInstance<LogicToViewSignal>().AddListener(a => back.Add((a, Environment.CurrentManagedThreadId)));
        var swap = new SwapLogicAction(from, to, FieldUpdateSettings.Default);

        _context.InjectionBinder.GetInstance<ViewToLogicSignal>().Dispatch(swap);
        // Dispatch has to return before any answer arrives; an answer given inside the call would
        // fail here.
        Assert.Empty(back);
        // Each turn gives the logic up to ten seconds to finish, then steps a frame on this thread
        // so that a waiting answer can be delivered. The loop ends at the first answer; after 600
        // frames without one, the Single check below fails.
        for (var frame = 0; frame < 600 && back.Count == 0; frame++)
        {
            Loom.WaitForIdle(1, TimeSpan.FromSeconds(10));
            _host.Step();
        }

        var (action, thread) = Assert.Single(back);
        // The object sent in is the one that comes back, carrying its own result, so the checks
        // below can read from swap.
        Assert.Same(swap, action);
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
        Assert.Contains(swap.ResultSlice!.Values.SelectMany(t => t), c => c is SwapChange);
        Assert.Equal(SwapResult.SwapMatchSuccess, swap.SwapResult);
    }

    /// <summary>Two neighbours whose exchange lines up three of one colour.</summary>
    private static (Point From, Point To) MatchingSwap(IFieldGrid grid)
    {
        var colors = new Dictionary<Point, ObjectColor>();
        foreach (var (cell, objects) in grid.SortedMainFieldObjects)
        {
            // Cells without a regular piece stay out of the map, so they are never picked as
            // either end of the swap.
            if (objects.FirstOrDefault(o => o.InfoParameters.Type == ObjectType.BaseRegular) is { } piece)
            {
                colors[cell] = piece.InfoParameters.Color;
            }
        }

        foreach (var from in colors.Keys)
        {
            // One step forward on each axis is enough, because a pair with the neighbour behind is
            // met when that neighbour is the starting cell.
            foreach (var to in new[] { from + new Point(1, 0), from + new Point(0, 1) })
            {
                if (!colors.ContainsKey(to))
                {
                    continue;
                }

                // The exchange is tried on a copy, which leaves colors unchanged for the next
                // pair. Both ends are tested, since either moved piece may complete a line.
                var swapped = new Dictionary<Point, ObjectColor>(colors) { [from] = colors[to], [to] = colors[from] };
                if (LinesUp(swapped, from) || LinesUp(swapped, to))
                {
                    return (from, to);
                }
            }
        }

        throw new InvalidOperationException("Level 1 has no matching swap.");
    }

    private static bool LinesUp(Dictionary<Point, ObjectColor> colors, Point cell)
    {
        foreach (var step in new[] { new Point(1, 0), new Point(0, 1) })
        {
            // The cell counts itself, then each loop walks one way until the colour changes. With
            // one colour at x = 2, 3 and 4 and the cell at 3, run goes 1, 2, 3 and the line
            // counts.
            var run = 1;
            for (var p = cell + step; colors.GetValueOrDefault(p) == colors[cell]; p += step)
            {
                run++;
            }

            for (var p = cell - step; colors.GetValueOrDefault(p) == colors[cell]; p -= step)
            {
                run++;
            }

            if (run >= 3)
            {
                return true;
            }
        }

        return false;
    }
}
