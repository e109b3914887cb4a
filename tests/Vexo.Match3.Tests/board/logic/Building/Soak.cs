using System.Globalization;
using Vexo.Board.Logic.Actions;
using Vexo.Core;

namespace Vexo.Match3.Tests.Board.Logic.Building;

/// <summary>
/// The hint player on many games: each level from each seed, played to its end (or a move cap), every update cycle
/// checked: it ends by itself under the pass guard and leaves a board at rest. Faults are collected, not thrown.
/// </summary>
public sealed class Soak
{
    public int Moves { get; private set; }

    public int Games { get; private set; }

    public int Cycles { get; private set; }

    public int MaxPasses { get; private set; }

    /// <summary>The level, seed and move of the longest cycle.</summary>
    public string MaxPassesAt { get; private set; } = string.Empty;

    public List<string> Faults { get; } = new();

    /// <summary>
    /// Plays the level's board from <paramref name="seed"/> for <paramref name="moves"/> moves: its goals are put out
    /// of reach, so a game ends only when its moves are spent or no move is left.
    /// </summary>
    public void Play(string name, string text, int seed, int moves)
    {
        var where = name + " seed " + seed.ToString(CultureInfo.InvariantCulture);
        using var fixture = new LevelFixture();
        using var log = new LogCapture();
        var config = LevelText.Read(text);
        config.SeedText = seed.ToString(CultureInfo.InvariantCulture);
        config.Moves = moves;
        foreach (var goal in config.Quests)
        {
            goal.TotalCount = new SecureInt(1_000_000);
        }

        var game = new HeadlessGame(fixture, config);
        game.Settled += cycle =>
        {
            Cycles++;
            var at = where + " move " + game.Swaps.ToString(CultureInfo.InvariantCulture);
            if (cycle.PassCount > MaxPasses)
            {
                (MaxPasses, MaxPassesAt) = (cycle.PassCount, at);
            }

            if (cycle.PassCount > UpdateLogicAction.MaxPassesPerCycle)
            {
                Faults.Add($"{at}: the cycle ran into the pass guard ({cycle.PassCount} passes)");
            }

            foreach (var fault in StillBoard.Faults(fixture.Board))
            {
                Faults.Add($"{at}: {fault}");
            }
        };

        try
        {
            game.Play(moves);
        }
        catch (Exception e)
        {
            Faults.Add($"{where} move {game.Swaps}: {e.GetType().Name}: {e.Message}");
        }

        Games++;
        Moves += game.Swaps;
        foreach (var entry in log.Entries)
        {
            if (entry.Level != LogLevel.Info)
            {
                Faults.Add($"{where}: logged {entry.Level}: {entry.Message}");
            }
        }
    }
}
