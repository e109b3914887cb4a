using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Matchers;
using Vexo.Core;

namespace Vexo.Match3.Tests.Board.Logic.Building;

/// <summary>
/// A matcher group answers from its list once it has scanned the board, an empty list included, so every change in
/// play that makes a piece pass a group's test must reach the group (filing, conversion, motion flag). Checked in
/// every game of the replay, after every answer of the engine and around every trigger cycle: each piece a fresh
/// scan of the board finds must be listed. A piece changed in place behind the board's back shows as a miss.
/// </summary>
public sealed class MatchGroupPlayTests
{
    private static readonly List<string> s_misses = new();

    /// <summary>Every game of the replay record, as level name and seed.</summary>
    public static TheoryData<string, string> Games()
    {
        var data = new TheoryData<string, string>();
        foreach (var (level, seed, _) in ReplayRecordTests.Games())
        {
            data.Add(level, seed);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void No_group_misses_a_piece_that_passes_its_test(string level, string seed)
    {
        using var fixture = new LevelFixture();
        BindManager.Bind<ITriggerActionPart>().To<CheckingTriggerPart>().ToSingleton();
        var game = HeadlessGame.OfReplay(fixture, level, seed);
        var answers = 0;
        s_misses.Clear();
        CheckingTriggerPart.Cycles = 0;
        game.Answered += action => Check(fixture.Board, action.GetType().Name + " " + ++answers);

        game.Play();

        Assert.True(answers > 0 && CheckingTriggerPart.Cycles > 0);
        Assert.True(s_misses.Count == 0, string.Join("\n", s_misses.Take(10)));
    }

    private static void Check(IFieldGrid board, string when)
    {
        var map = board.SortedMainFieldObjects;
        foreach (var (match, group) in board.CacheMatchers)
        {
            if ((group.Reads & MatchReads.Arming) != 0)
            {
                // The armed count is raised in place by some triggers; these groups scan again while empty.
                continue;
            }

            // Without a map the group answers from its list alone, as it does once it has scanned.
            var listed = new HashSet<IFieldObject>(group.GetObjects(null), ReferenceEqualityComparer.Instance);
            for (var entry = 0; entry < map.Count; entry++)
            {
                foreach (var fieldObject in map.Lists[entry])
                {
                    var info = fieldObject.InfoParameters;
                    if (info.Position == map.Cells[entry] && match.MatchTest(fieldObject) && !listed.Contains(fieldObject))
                    {
                        s_misses.Add($"{when}: matcher {string.Join(",", match.ids)} misses {info.Type} at {info.Position}");
                    }
                }
            }
        }
    }

    private sealed class CheckingTriggerPart : M3LTriggerActionPart
    {
        public static int Cycles { get; set; }

        public override bool MakeTriggerActionCycle(IMatch3LogicData match3LogicData)
        {
            Cycles++;
            Check(match3LogicData.FieldGridModel, "before cycle " + Cycles);
            var result = base.MakeTriggerActionCycle(match3LogicData);
            Check(match3LogicData.FieldGridModel, "after cycle " + Cycles);
            return result;
        }
    }
}
