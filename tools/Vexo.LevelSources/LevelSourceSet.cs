using System.Globalization;
using System.Text.RegularExpressions;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Config;
using Vexo.Board.Levels.EditorConfig;
using Vexo.Board.Levels.Format;
using Vexo.Board.Logic;
using Vexo.Core;

namespace Vexo.LevelSources;

/// <summary>
/// The level sources of a folder: levels.tsv and one file per level version. Loading refuses anything the game would
/// not play as designed: a source that does not read, a goal or colour that loading drops, an object outside the
/// game field, a file without its row or a row without its file, moves that differ from the row, or a level chain
/// with gaps. The game's vocabulary (<see cref="ILevelEditorConfigService"/>) must be bound in the board's locator.
/// </summary>
public static partial class LevelSourceSet
{
    /// <summary>Goals whose objects are all on the board from the start: nothing makes more of them.</summary>
    private static readonly ObjectType[] s_countedOnBoard = [ObjectType.IceCell, ObjectType.HiddenObject, ObjectType.ColoredBlocker];

    /// <summary>Every level version in level, then version order.</summary>
    /// <exception cref="LevelSourceException">The sources are not a sound level chain; the message names the file and place.</exception>
    public static IReadOnlyList<LevelSource> Load(string folder)
    {
        var tablePath = Path.Combine(folder, LevelsTable.FileName);
        if (!File.Exists(tablePath))
        {
            throw new LevelSourceException(tablePath, 0, "the level table is missing");
        }

        var rows = LevelsTable.Read(tablePath, File.ReadAllText(tablePath));
        var files = Directory.EnumerateFiles(folder, "*.txt").Order(StringComparer.Ordinal).ToArray();
        var sources = new List<LevelSource>();
        foreach (var path in files)
        {
            var name = Path.GetFileName(path);
            if (!FileNamePattern().IsMatch(name))
            {
                throw new LevelSourceException(path, 0, "a level source is named level_NNN_V.txt (level number and version)");
            }

            var row = rows.FirstOrDefault(r => r.FileName == name)
                ?? throw new LevelSourceException(path, 0, $"the level has no row in {LevelsTable.FileName}");
            var text = LevelSourceReader.ToLevelText(path, File.ReadAllText(path));
            sources.Add(new LevelSource(row, path, text, Check(path, row, text)));
        }

        foreach (var row in rows)
        {
            if (!sources.Any(s => s.Row == row))
            {
                throw new LevelSourceException(tablePath, row.Line, $"level {row.Name} has no source file {row.FileName}");
            }
        }

        if (sources.Count == 0)
        {
            throw new LevelSourceException(tablePath, 0, "the table lists no level");
        }

        sources.Sort((a, b) => (a.Row.Level, a.Row.Version).CompareTo((b.Row.Level, b.Row.Version)));
        CheckChain(tablePath, sources.Select(s => s.Row).ToArray());
        return sources;
    }

    /// <summary>Reads a level text as loading does and refuses what loading would change or the board would refuse.</summary>
    public static LevelConfig Check(string file, LevelRow row, string text)
    {
        ParserLevelSet parsed;
        try
        {
            parsed = Parser.Deserialize(text, row.Name);
        }
        catch (LevelFormatException e)
        {
            throw new LevelSourceException(file, 0, "the level text does not read: " + e.Message);
        }

        if (parsed.MainConfig is null)
        {
            throw new LevelSourceException(file, 0, "the level text has no main level");
        }

        var config = Convert(parsed);
        if (config.Quests.Count != parsed.MainConfig.Quests.Count)
        {
            throw new LevelSourceException(file, 0, $"loading drops {parsed.MainConfig.Quests.Count - config.Quests.Count} of its goals: the game has no such goal");
        }

        if ((int)config.MaxColors != parsed.MainConfig.MaxColors)
        {
            throw new LevelSourceException(file, 0, $"loading drops the colours {(ObjectColor)(parsed.MainConfig.MaxColors & ~(int)config.MaxColors)}: the game has no such colour");
        }

        foreach (var goal in config.Quests.Where(static q => q.Type == ObjectType.None && q.Color != ObjectColor.Uncertain))
        {
            if (((int)config.MaxColors & (int)goal.Color) != (int)goal.Color)
            {
                throw new LevelSourceException(file, 0, $"the goal of {goal.Color} pieces asks for a colour the level does not have");
            }
        }

        foreach (var goal in config.Quests.Where(static q => s_countedOnBoard.Contains(q.Type)))
        {
            var onBoard = config.Field.Count(r => r.Type == goal.Type);
            if (onBoard != (int)goal.TotalCount)
            {
                throw new LevelSourceException(file, 0, $"the goal asks for {(int)goal.TotalCount} {goal.Type} but the board holds {onBoard}");
            }
        }

        for (var i = 0; i < config.Field.Count; i++)
        {
            var p = config.Field[i].Position;
            if (p.x < 0 || p.y < 0 || p.x >= GameSettings.GameFieldWidth || p.y >= GameSettings.GameFieldHeight)
            {
                throw new LevelSourceException(file, 0, $"object {i + 1} ({config.Field[i].Type}) at ({p.x}, {p.y}) lies outside the "
                    + $"{GameSettings.GameFieldWidth}x{GameSettings.GameFieldHeight} game field");
            }
        }

        if (config.TutorialMoves > 0 && !int.TryParse(config.SeedText, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _))
        {
            throw new LevelSourceException(file, 0, "a level with tutorial moves keeps a seed of its own, so the hand shows the designed board");
        }

        if (config.Moves != row.Moves)
        {
            throw new LevelSourceException(file, 0, $"the level has {config.Moves} moves, its row in {LevelsTable.FileName} (line {row.Line}) {row.Moves}");
        }

        return config;
    }

    private static LevelConfig Convert(ParserLevelSet parsed)
    {
        // Loading checks goals and colours against the game's vocabulary; without it nothing would be dropped.
        _ = BindManager.GetInstance<ILevelEditorConfigService>()
            ?? throw new InvalidOperationException("Checking levels needs ILevelEditorConfigService bound in BindManager.");
        var set = new LevelSet();
        set.ConvertFrom(parsed);
        return set.MainConfig!;
    }

    /// <summary>Levels 1 to N, each with versions 1 to k on one map and episode; episodes in level order, maps likewise.</summary>
    private static void CheckChain(string table, LevelRow[] rows)
    {
        var expected = 1;
        LevelRow? previous = null;
        foreach (var level in rows.GroupBy(static r => r.Level))
        {
            var versions = level.ToArray();
            var first = versions[0];
            if (level.Key != expected)
            {
                throw new LevelSourceException(table, first.Line, $"level {level.Key} follows level {expected - 1}: the chain has a gap");
            }

            for (var v = 0; v < versions.Length; v++)
            {
                var row = versions[v];
                if (row.Version != v + 1)
                {
                    throw new LevelSourceException(table, row.Line, $"level {row.Name} has no version {v + 1} before it");
                }

                if (row.Map != first.Map || row.Episode != first.Episode)
                {
                    throw new LevelSourceException(table, row.Line, $"level {row.Name} stands on another map or episode than version 1");
                }
            }

            if (previous is not null && (first.Map < previous.Map || first.Map > previous.Map + 1
                || first.Episode < previous.Episode || first.Episode > previous.Episode + 1
                || (first.Map != previous.Map && first.Episode == previous.Episode)))
            {
                throw new LevelSourceException(table, first.Line, $"level {first.Level} on map {first.Map}, episode {first.Episode} does not follow map {previous.Map}, episode {previous.Episode}");
            }

            if (previous is null && (first.Map != 1 || first.Episode != 1))
            {
                throw new LevelSourceException(table, first.Line, "level 1 opens map 1, episode 1");
            }

            previous = first;
            expected++;
        }
    }

    [GeneratedRegex(@"^level_\d{3,4}_\d\.txt$")]
    private static partial Regex FileNamePattern();
}
