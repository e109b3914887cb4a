/*
 * Checks MapModel without a scene: the parsing of map texts, the episode index opened for the
 * player, and the lookup and counting of stages and levels. The parsing cases start from an empty
 * model and go through AddMapConfig, while the lookup cases start from ThreeMaps, which fills the
 * dictionary directly and so passes by the checks that AddMapConfig makes. A map's StagesCount can
 * be lower than the number of stages it lists, and several cases set the two apart to pin down
 * which of them a method reads. Errors and warnings are read back from the log capture, which
 * xUnit makes anew for each case.
 */
using Vexo.Core;
using Vexo.Map;
using Vexo.Tests.Content;

namespace Vexo.Tests.Map;

public sealed class MapModelTests : IDisposable
{
    private readonly LogCapture _log = new();

    public void Dispose() => _log.Dispose();

    /// <summary>Map 1: stages 1-3 (levels 1-5, 6-10, 11-15); map 2: stages 4-5 (16-20, 21-25); map 3: stage 6 (26-30).</summary>
    private static MapModel ThreeMaps(int current = 1, int stagesInPlayOfMap1 = 3)
    {
        // The current id is not compared with the maps added below, which lets a case ask for map
        // 4 although the dictionary ends at 3.
        var model = new MapModel { CurrentMapId = current };
        model.Maps.Add(1, Map(1, stagesInPlayOfMap1, (1, 1, 5), (2, 6, 10), (3, 11, 15)));
        model.Maps.Add(2, Map(2, 2, (4, 16, 20), (5, 21, 25)));
        model.Maps.Add(3, Map(3, 1, (6, 26, 30)));
        return model;
    }

    /// <summary>
    /// Takes the number of stages in play apart from the list, so a map can list three stages and
    /// have two in play. Nothing here keeps the count within the list.
    /// </summary>
    internal static MapConfig Map(int id, int stagesCount, params (int Id, int First, int Last)[] stages) => new()
    {
        Id = id,
        Name = "Map" + id,
        StagesCount = stagesCount,
        Stages = stages.Select(static s => new StageData { Id = s.Id, FirstLevel = s.First, LastLevel = s.Last }).ToList(),
    };

    [Fact]
    public void AddMapConfig_ReadsEveryKey_AndCaseMatters()
    {
        var model = new MapModel();

        model.AddMapConfig("map_7", """{"Id":7,"PrevStageCount":4,"StagesCount":1,"Name":"Map7","BgName":"Seven","Stages":[{"Id":5,"FirstLevel":41,"LastLevel":50},{"Id":6,"FirstLevel":51,"LastLevel":60}]}""");
        // Lower-case "name" and "firstLevel" match no key, so map 8 keeps an empty name and a
        // first level of 0. StagesCount is also given in its exact case, because a map with 0
        // stages in play would be refused and never reach the dictionary.
        model.AddMapConfig("map_8", """{"Id":8,"stagesCount":1,"StagesCount":1,"name":"lower","Stages":[{"Id":7,"firstLevel":61,"LastLevel":70}]}""");

        var map = model.Maps[7];
        Assert.Equal((7, 4, 1, "Map7", "Seven"), (map.Id, map.PrevStageCount, map.StagesCount, map.Name, map.BgName));
        Assert.Equal([(5, 41, 50), (6, 51, 60)], map.Stages.Select(static s => (s.Id, s.FirstLevel, s.LastLevel)));
        Assert.Equal((string.Empty, 0), (model.Maps[8].Name, model.Maps[8].Stages[0].FirstLevel));
    }

    [Fact]
    public void ThePackedMaps_ReadInOrder_AndCoverTheirLevelsWithoutAGap()
    {
        var model = new MapModel();
        // GetFiles promises no order, so the names are sorted ordinally to read the maps in the
        // same order on every file system.
        foreach (var file in Directory.GetFiles(Path.Combine(RepositoryResources.Folder, "MapConfigs"), "*.json").Order(StringComparer.Ordinal))
        {
            Assert.True(model.AddMapConfig(Path.GetFileNameWithoutExtension(file), File.ReadAllText(file)));
        }

        Assert.Equal([1, 2, 3], model.Maps.Keys);
        var stages = model.Maps.Values.SelectMany(static m => m.Stages.Take(m.StagesCount)).ToList();
        Assert.Equal(1, stages[0].FirstLevel);
        // Zip pairs each stage in play with its successor, also across the border between two
        // maps, so a gap or an overlap of even one level fails.
        Assert.All(stages.Zip(stages.Skip(1)), pair => Assert.Equal(pair.First.LastLevel + 1, pair.Second.FirstLevel));
        Assert.Equal([20, 30, 40], model.GetCountLevelsPerMap());
    }

    [Theory]
    [InlineData("""{"Id":2,"Stages":[""", "does not read")]
    [InlineData("""{"Id":1,"StagesCount":1,"Stages":[{"Id":9,"FirstLevel":1,"LastLevel":3}]}""", "repeats map id 1")]
    [InlineData("""{"Id":2,"StagesCount":3,"Stages":[{"Id":9,"FirstLevel":1,"LastLevel":3}]}""", "has 3 stages in play of 1 listed")]
    [InlineData("""{"Id":2,"Stages":[{"Id":9,"FirstLevel":1,"LastLevel":3}]}""", "has 0 stages in play of 1 listed")]
    public void AddMapConfig_OfABadText_LogsItsAssetAndKeepsTheMapsRead(string text, string reason)
    {
        var model = new MapModel();
        // Map 1 goes in first to give the repeated id something to clash with. Its last level must
        // still be 10 afterwards; a 3 would mean that the refused text had overwritten it.
        model.AddMapConfig("map_1", """{"Id":1,"StagesCount":1,"Stages":[{"Id":1,"FirstLevel":1,"LastLevel":10}]}""");

        Assert.False(model.AddMapConfig("broken_map", text));

        Assert.Equal([1], model.Maps.Keys);
        Assert.Equal(10, model.Maps[1].Stages[0].LastLevel);
        var error = Assert.Single(_log.Messages(LogLevel.Error));
        Assert.Contains("'broken_map'", error, StringComparison.Ordinal);
        Assert.Contains(reason, error, StringComparison.Ordinal);
    }

    [Theory]
    // player map, player episode index, shown map → opened index, all open
    [InlineData(2, 0, 1, 2, true)]
    [InlineData(1, 1, 2, 0, false)]
    [InlineData(1, 1, 1, 1, false)]
    [InlineData(1, 3, 1, 2, true)]
    [InlineData(3, 0, 2, 1, true)]
    public void UpdateOpenedEpisode_SetsTheIndexAndTheAllOpenFlag(int playerMap, int playerIndex, int shown, int opened, bool allOpen)
    {
        var model = ThreeMaps(shown);
        // Starts the flag at the opposite of the expected value, so the case passes only if the
        // method writes it, to false as well as to true.
        model.IsOpenAllMap = !allOpen;

        // A player on a later map opens the shown map to its last index, a player on an earlier
        // one gets index 0, and on the same map the player's own index counts. That index is
        // capped: 3 on map 1, which has indices 0 to 2, gives 2 and sets the flag.
        model.UpdateOpenedEpisode(playerMap, playerIndex);

        Assert.Equal((opened, allOpen), (model.OpenedEpisodeIndex, model.IsOpenAllMap));
    }

    [Fact]
    public void UpdateOpenedEpisode_OnAMapAhead_OpensByTheListNotTheStagesInPlay()
    {
        var model = ThreeMaps(current: 1, stagesInPlayOfMap1: 2);

        model.UpdateOpenedEpisode(2, 0);

        // Map 1 lists three stages with two in play. Index 2 comes from the list (3 - 1); the
        // stages in play would give 1.
        Assert.Equal(2, model.OpenedEpisodeIndex);
    }

    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(1, 2, 3)]
    [InlineData(1, 4, 5)]
    [InlineData(1, 5, 6)]
    [InlineData(2, 0, 4)]
    public void GetStage_CountsThroughTheCurrentMapThenTheMapsFromKey2(int current, int position, int stageId)
    {
        // With map 1 current, positions 0-2 fall in map 1, 3-4 in map 2 and 5 in map 3, so
        // position 4 is stage 5. With map 2 current, counting starts there and position 0 is stage
        // 4.
        Assert.Equal(stageId, ThreeMaps(current).GetStage(position).Id);
        Assert.Empty(_log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void GetStage_PastTheLastStageReached_GivesThatStageWithAWarning()
    {
        Assert.Equal(6, ThreeMaps().GetStage(9).Id);
        Assert.Single(_log.Messages(LogLevel.Warning));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void GetEpisode_OutsideTheStagesInPlay_Throws(int index)
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => ThreeMaps().GetEpisode(index));

        Assert.StartsWith($"Episode Index {index} is out of range", error.Message, StringComparison.Ordinal);
    }

    [Theory]
    // level → map id, stage id
    [InlineData(1, 1, 1)]
    [InlineData(15, 1, 3)]
    [InlineData(16, 2, 4)]
    [InlineData(30, 3, 6)]
    [InlineData(31, 1, 0)]
    [InlineData(0, 1, 0)]
    public void Lookups_ByLevel_FindTheMapAndStage_OrFallBack(int level, int mapId, int stageId)
    {
        var model = ThreeMaps();

        // The search covers the other maps too: level 16 gives stage 4 of map 2 while map 1 is
        // current. Levels 0 and 31 lie outside 1-30 and give map 1 with stage 0, an id that no
        // stage here has.
        Assert.Equal((mapId, stageId), (model.GetMapIdByLevel(level), model.GetCurrentEpisode(level)));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(5, 3)]
    public void GetCountEpisodes_CountsToTheLibrarysLastStage_OrTheWholeList(int maxEpisode, int expected)
    {
        var model = ThreeMaps();
        model.MaxEpisodeId = maxEpisode;

        // MaxEpisodeId cuts the count only when the current map lists that stage: 2 gives two
        // stages, while 0 and 5 are not in map 1 and leave its full three.
        Assert.Equal(expected, model.GetCountEpisodes());
    }

    [Fact]
    public void AMap_WithFewerStagesInPlayThanListed_KeepsTheRestOutOfTheStagesInPlayOnly()
    {
        var model = ThreeMaps(current: 1, stagesInPlayOfMap1: 2);

        Assert.Equal(2, model.GetLastEpisode().Id);
        Assert.Throws<ArgumentOutOfRangeException>(() => model.GetEpisode(2));
        // Each number is the last level of a map's last stage in play, not a count of that map's
        // own levels: map 1 stops at 10 instead of 15, and map 2 gives 25 although it holds ten
        // levels.
        Assert.Equal([10, 25, 30], model.GetCountLevelsPerMap());
        // Level 12 belongs to stage 3, which is listed but not in play. The lookups by level and
        // the episode count still see it, unlike GetEpisode and GetLastEpisode.
        Assert.Equal((1, 3, 3), (model.GetMapIdByLevel(12), model.GetCurrentEpisode(12), model.GetCountEpisodes()));
    }

    [Fact]
    public void CurrentMap_NotAmongTheMaps_IsAProgrammingMistake()
    {
        var error = Assert.Throws<InvalidOperationException>(() => ThreeMaps(current: 4).CurrentMap);

        Assert.Contains("current map 4", error.Message, StringComparison.Ordinal);
    }
}
