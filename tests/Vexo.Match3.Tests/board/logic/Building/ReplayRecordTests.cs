using System.Globalization;
using System.Text;
using Vexo.Board.Logic.Scores;
using static Vexo.Board.Logic.Scores.GameElementsScore;

namespace Vexo.Match3.Tests.Board.Logic.Building;

/// <summary>
/// The replay record: the hint player plays every level from fixed seeds, and the digest of all the engine handed
/// the view (each change slice, hint and result, the end board, the statistics) must equal the committed record.
/// The record was made from the engine before any speed work; it is remade only when the rules or the levels
/// change, never to let a speed change through: set VEXO_REPLAY_RECORD=1 to write it, VEXO_REPLAY_DUMP to a folder
/// to get the digested text of each game for a line-by-line comparison.
/// </summary>
public sealed class ReplayRecordTests : IDisposable
{
    private const string RecordFile = "ReplayRecord.txt";

    public ReplayRecordTests()
    {
        GameElementsScore.Unload();
        GameElementsScore.Init([new(BaseScoreItem.Fish, 10), new(BaseScoreItem.Match3, 20), new(BaseScoreItem.Move, 500),
            new(BaseScoreItem.LineBombActivation, 60), new(BaseScoreItem.IceCell, 5)]);
    }

    public void Dispose() => GameElementsScore.Unload();

    /// <summary>Each level from two fixed seeds and its own, when it has one; the levels of a pack join through
    /// <see cref="PlayedLevels"/>.</summary>
    public static IEnumerable<(string Level, string Seed, string Text)> Games()
    {
        foreach (var (name, text) in PlayedLevels.All)
        {
            var own = LevelText.Read(text).SeedText;
            string[] seeds = int.TryParse(own, NumberStyles.Integer, CultureInfo.InvariantCulture, out _) ? [own, "101", "-7"] : ["101", "-7"];
            foreach (var seed in seeds.Distinct())
            {
                yield return (name, seed, text);
            }
        }
    }

    /// <summary>With release, every slice is given back once digested, so later slices are made of reused records,
    /// lists and groups: they must hand the view the same as new ones.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_game_hands_the_view_exactly_what_the_record_holds(bool isReleasingSlices)
    {
        var recordPath = Path.Combine(SourceFolder(), RecordFile);
        var dumpFolder = isReleasingSlices ? null : Environment.GetEnvironmentVariable("VEXO_REPLAY_DUMP");
        var reused = 0;
        var lines = Games().Select(game => Play(game.Level, game.Seed, game.Text, dumpFolder, isReleasingSlices, ref reused)).ToList();
        // With release the replay must really have met records and groups that served again.
        Assert.True(!isReleasingSlices || reused > 0, "No record served again after its release.");

        if (!isReleasingSlices && Environment.GetEnvironmentVariable("VEXO_REPLAY_RECORD") == "1")
        {
            File.WriteAllLines(recordPath, lines);
            return;
        }

        var recorded = File.ReadAllLines(recordPath).ToDictionary(static l => l[..l.LastIndexOf('\t')]);
        var differing = new List<string>();
        foreach (var line in lines)
        {
            var key = line[..line.LastIndexOf('\t')];
            if (!recorded.TryGetValue(key, out var expected))
            {
                differing.Add("not in the record (a new level or a changed ending): " + line);
            }
            else if (expected != line)
            {
                differing.Add("differs: " + line + " (recorded " + expected[(expected.LastIndexOf('\t') + 1)..] + ")");
            }
        }

        Assert.True(differing.Count == 0, string.Join("\n", differing));
        Assert.Equal(recorded.Count, lines.Count);
    }

    /// <summary>One game: "level, seed, ending, swaps, score" and the digest, tab-separated.</summary>
    private static string Play(string level, string seed, string text, string? dumpFolder, bool isReleasingSlices, ref int reused)
    {
        using var fixture = new LevelFixture();
        var config = LevelText.Read(text, level.StartsWith("pack ", StringComparison.Ordinal) ? level[5..] : "1_1");
        config.SeedText = seed;
        config.NeedToConfirmSeed = false;
        using var dump = dumpFolder == null ? null : new StreamWriter(Path.Combine(dumpFolder, $"{level} {seed}.txt"), false, Encoding.UTF8);
        using var digest = new ReplayDigest(dump);
        var game = new HeadlessGame(fixture, config) { IsReleasingSlices = isReleasingSlices };
        game.Answered += digest.Add;

        var result = game.Play();

        reused += digest.ReusedObjects;
        digest.AddBoard(fixture.Board);
        var session = fixture.Session;
        var goals = string.Join(",", fixture.Board.QuestList!.Select(static q => ((int)q.CollectedCount).ToString(CultureInfo.InvariantCulture)));
        digest.AddLine($"statistics start={session.CountStartObstacles} removed={session.CountRemovedObstacles} goals={goals} moves={fixture.Board.CountMoves}");
        return string.Join('\t', level, seed, result, game.Swaps.ToString(CultureInfo.InvariantCulture), game.Score.ToString(CultureInfo.InvariantCulture), digest.Finish());
    }

    private static string SourceFolder() =>
        Path.Combine(Path.GetDirectoryName(StarterLevels.Folder)!, "..", "tests", "Vexo.Match3.Tests", "board", "logic", "Building");
}
