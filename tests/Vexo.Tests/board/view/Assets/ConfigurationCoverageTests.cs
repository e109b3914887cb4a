/*
 * Plays a level of the pack on the logic alone, collects the configuration set of each object
 * change it logs, and looks each one up among the view configurations built from the board art.
 * Play does the game part and returns the distinct sets; the test reports those without a
 * configuration or view template. The logic relies on static bindings and a static action scheme,
 * so these are reset before a game and again after the test.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Actions;
using Vexo.Board.Logic.Building;
using Vexo.Board.Logic.Quests;
using Vexo.Board.Model;
using Vexo.Board.Model.Flow;
using Vexo.Board.Model.Session;
using Vexo.Board.View.Assets;
using Vexo.Board.View.Configs;
using Vexo.Board.View.Objects;
using Vexo.Core;
using Vexo.Engine.Hosting;
using Vexo.Tests.Board.Kit;
using Xunit;

namespace Vexo.Tests.Board.View.Assets;

/// <summary>
/// Every kind of object a pack level shows has a view: each configuration set that a game of the level logs (seed
/// 1, the hint's swap each move, up to 40 moves) has a configuration with a view template, with no fallback.
/// </summary>
public sealed class ConfigurationCoverageTests : IDisposable
{
    private const int MaxMoves = 40;

    private readonly HeadlessHost _host = new();

    /// <summary>
    /// Levels are numbered from 1, so a level added to the pack becomes a test case by itself.
    /// </summary>
    public static TheoryData<int> Levels() => new(Enumerable.Range(1, PackLevels.Count));

    public void Dispose()
    {
        UpdateLogicAction.ResetScheme();
        BindManager.Reset();
        _host.Dispose();
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void EveryKindALevelShows_HasAConfigurationWithAViewTemplate(int level)
    {
        var configs = new Dictionary<FieldObjectViewDefinition, FieldObjectViewConfig>(FieldObjectViewDefinitionEqualityComparer.Instance);
        foreach (var config in MatchSessionAssets.Build(BoardArt.Atlas).ViewConfigs)
        {
            // If two configurations share a definition the first one is kept.
            configs.TryAdd(config.Definition, config);
        }

        // The template is looked at only when the lookup succeeds. All gaps of a level are
        // gathered, so one failure names them together.
        var missing = Play(level)
            .Where(set => !configs.TryGetValue(FieldObjectViewDefinition.Of(set), out var config) || config.Model is null)
            .Select(set => $"level {level}: {set}")
            .ToList();

        Assert.True(missing.Count == 0, "kinds without a view: " + string.Join("; ", missing));
    }

    /// <summary>The configuration sets of every change the game logs.</summary>
    private static HashSet<FieldObjectConfigSet> Play(int level)
    {
        // Old bindings must go before the new ones are made, and the session and build command
        // come after both.
        BindManager.Reset();
        Match3Composition.Bind();
        UpdateLogicAction.ResetScheme();
        var config = PackLevels.Read(level);
        // A fixed seed makes the level play out the same way on each run.
        config.SeedText = "1";
        var session = new SessionModel();
        var build = new InitFieldModelCommandVexo(session, new QuestService());
        session.LevelConfig = config;
        build.Execute();
        Assert.False(build.IsFailed, $"level {level} was refused");

        var sets = new HashSet<FieldObjectConfigSet>(FieldObjectConfigSetComparer.Instance);
        var driver = new InlineLogicDriver(null, null, FieldUpdateSettings.Default);
        var start = (InitGameFieldData)driver.Run(new InitViewLogicAction()).Result!;
        foreach (var change in start.FieldObjects)
        {
            sets.Add(FieldObjectConfigSet.Of(change));
        }

        void Log(AbstractLogicAction action)
        {
            // An action without a result slice adds nothing.
            foreach (var change in action.ResultSlice?.Values.SelectMany(static t => t) ?? [])
            {
                sets.Add(FieldObjectConfigSet.Of(change));
            }
        }

        driver.Settle(GetDataUpdateType.Initial, Log);
        var quests = new QuestService();
        var board = BindManager.GetInstance<IFieldGrid>()!;
        var moves = config.Moves;
        for (var move = 0; move < MaxMoves && moves > 0; move++)
        {
            // Running this action on the settled board yields the hint for the next swap, so it
            // comes first in each round.
            var end = (EndCascadLogicAction)driver.Run(new EndCascadLogicAction());
            if (quests.GetSessionGameOverReason(board.QuestList!, moves) != FieldStepResult.Continue || !end.Hint.IsHintSuccess)
            {
                break;
            }

            // The swap itself is logged even if it turns out not to be a move.
            var swap = driver.Run(new SwapLogicAction(end.Hint.CandidatPosition.Key, end.Hint.CandidatTarget.Key, driver.Settings));
            Log(swap);
            // Only a real move costs one of the level's moves and sets off a cascade to settle.
            // Any other swap still uses up one of the 40 rounds, so the loop ends regardless.
            if (SwapLogicAction.IsMove(((SwapLogicAction)swap).SwapResult))
            {
                moves--;
                driver.Settle(GetDataUpdateType.Regular, Log);
            }
        }

        return sets;
    }
}
