/*
 * Checks how MapDataFactory turns a player's progress into the level records of a map, and which
 * assets it lists for download. The constructor wires a player, goods, two maps and levels 1-20 to
 * a factory by hand. A test then adds wins through Won or WonUpTo, asks for the data, usually
 * through Build, and reads it back as a short string from States. The call also writes
 * FocusedLevelId and OpenedLevel into the shared map model, so tests check that model as well as
 * the returned data. Wins must be added before the build, because the result is cached.
 */
using Vexo.Core;
using Vexo.Map;
using Vexo.Net.Messages;
using Vexo.Player.Models;

namespace Vexo.Tests.Map;

/// <summary>Map 1 of two shown stages (levels 1-5, 6-10); levels 5 and 7 have three versions, the rest one.</summary>
public sealed class MapDataFactoryTests : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly PlayerModel _player = new() { GameProgress = new(), MaxAvailibleLevels = 10 };
    private readonly GoodsModel _goods = new();
    private readonly MapModel _map = new() { CurrentMapId = 1 };
    private readonly MapDataFactory _factory;

    public MapDataFactoryTests()
    {
        _map.Maps.Add(1, MapModelTests.Map(1, 2, (1, 1, 5), (2, 6, 10)));
        _map.Maps.Add(2, MapModelTests.Map(2, 1, (3, 11, 20)));
        var levels = new LevelsModel();
        for (var level = 1; level <= 20; level++)
        {
            // The length of the inner array is the level's number of versions: 3 for levels 5 and
            // 7, otherwise 1. WonUpTo repeats the same rule, so the two must change together.
            levels.AddLevelTargets(level, new LevelTarget { Targets = [new string[level is 5 or 7 ? 3 : 1][]] });
        }

        _factory = new MapDataFactory { PlayerModel = _player, MapModel = _map, LevelsModel = levels, GoodsModel = _goods, SelectedLanguage = () => "en" };
        // The factory and the map model refer to each other, so the second link can only be set
        // once the factory exists.
        _map.MapDataFactory = _factory;
        _map.UpdateOpenedEpisode(1, 1);
    }

    public void Dispose() => _log.Dispose();

    private void Won(params (int Level, int Versions)[] wins)
    {
        foreach (var (level, versions) in wins)
        {
            _player.AddLevelProgress(level, 100, versions);
        }
    }

    private void WonUpTo(int level)
    {
        for (var l = 1; l <= level; l++)
        {
            Won((l, l is 5 or 7 ? 3 : 1));
        }
    }

    /// <summary>
    /// Passing true drops the cached data, so a test can change the progress and call this again to
    /// see the new result.
    /// </summary>
    private MapLevelsData Build(int lastVisible = 10) => _factory.GetViewMapLevelsData(MapType.Default, lastVisible, true);

    /// <summary>
    /// One character per level, in list order: G for all versions done, L for locked, a digit for
    /// the number of versions done so far, O for open with none done. Gold is tested first, so a
    /// finished level reads G whatever its lock says.
    /// </summary>
    private static string States(MapLevelsData data) => string.Concat(data.LevelItems.Select(static i =>
        i.IsAllVersionsCompleted ? "G" : i.IsLocked ? "L" : i.CompletedVersion > 0 ? i.CompletedVersion.ToString() : "O"));

    [Fact]
    public void ANewPlayer_HasLevel1OpenAndCurrent_TheRestLocked_AndTheFocusOn1()
    {
        var data = _factory.GetViewMapLevelsData(MapType.Default, false);

        Assert.Equal("OLLLLLLLLL", States(data));
        Assert.Equal((1, 1, 1, true), (data.LastOpenedLevelId, _map.FocusedLevelId, _map.OpenedLevel, data.ShowPlayerIcon));
        Assert.All(data.LevelItems, i => Assert.True(i.IsLevelVisibleOnMap));
        Assert.Empty(data.FriendProgresses);
    }

    [Fact]
    public void Records_OfAllVersionsGoGold_AndOfOneVersionShowOneDotAndStayOpen()
    {
        // Level 5 has one of its three versions and shows 1, while level 7 has all three and shows
        // G. The half-finished level 5 does not hold the player back: level 8 is the open one.
        Won((1, 1), (2, 1), (3, 1), (4, 1), (5, 1), (6, 1), (7, 3));

        var data = Build();

        Assert.Equal("GGGG1GGOLL", States(data));
        Assert.Equal((8, 8), (data.LastOpenedLevelId, _map.FocusedLevelId));
    }

    /// <summary>
    /// Seven levels are won in both cases. With only 3 shown, the last opened level is still 7, so
    /// it comes from the progress and not from the shown range.
    /// </summary>
    [Theory]
    [InlineData(7, "GGGGGGGLLL")]
    [InlineData(3, "GGGLLLLLLL")]
    public void WhenEveryShownLevelHasProgress_TheLastOpenedIsTheHighest(int shown, string states)
    {
        WonUpTo(7);

        var data = Build(shown);

        Assert.Equal(states[..shown], States(data)[..shown]);
        Assert.Equal(7, data.LastOpenedLevelId);
    }

    [Fact]
    public void AllShownLevelsGold_FocusGoesToTheMapsLastLevel_WhenNothingIsOpen()
    {
        WonUpTo(10);

        Build();

        Assert.Equal(10, _map.FocusedLevelId);
    }

    [Fact]
    public void AllShownLevelsGold_ButOneWithAMedalLeft_FocusesItOrAPuzzleFirst()
    {
        WonUpTo(10);
        // GameProgress is filled in level order, so index 4 is level 5 and index 6 is level 7.
        // Lowering their versions to 1 and 2 of 3 leaves both with a medal to win.
        _player.GameProgress![4].LevelVersionId = 1;
        _player.GameProgress![6].LevelVersionId = 2;
        var picks = new HashSet<int>();
        // The choice between the two unfinished levels is random, so twenty fixed seeds are tried
        // and the set must end up holding both 5 and 7.
        for (var seed = 0; seed < 20; seed++)
        {
            _factory.Random = new Random(seed);
            Build();
            picks.Add(_map.FocusedLevelId);
        }

        // A puzzle on level 7 now takes precedence over the random choice between 5 and 7.
        _goods.SetCharacters([Character(2, "Bo", 0, 7)]);
        _factory.Random = new Random(3);
        Build();

        Assert.Equal([5, 7], picks.Order());
        Assert.Equal(7, _map.FocusedLevelId);
    }

    [Theory]
    [InlineData(7, false)]
    [InlineData(8, true)]
    public void Puzzles_ShowOnlyFromLastOpenedLevel9(int won, bool shown)
    {
        // The puzzle sits on level 9, which is LevelItems[8]. With 7 wins the last opened level is
        // 8 and the puzzle stays hidden; with 8 wins it is 9 and the puzzle shows.
        _goods.SetCharacters([Character(2, "Bo", 0, 9)]);
        WonUpTo(won);

        var item = Build().LevelItems[8];

        Assert.Equal(won + 1, _player.LastOpenedLevelId);
        Assert.Equal(shown, item.HasPuzzle);
    }

    [Fact]
    public void APuzzle_AlreadyHeld_OrOfAnOwnedCharacter_IsNotShown()
    {
        _goods.SetCharacters([Character(2, "Bo", 0, 9, 10), Character(3, "Cy", 0, 8)]);
        WonUpTo(8);
        // The second argument is the index of the character's puzzle: 0 is the one on level 9, so
        // the one on level 10 stays available. Level 8 belongs to character 3, who is owned, which
        // gives false, false, true for levels 8 to 10.
        _player.AddPuzzle(new CharacterPuzzle(2, 0));
        _player.AddCharacter(3);

        var items = Build().LevelItems;

        Assert.Equal([false, false, true], items.Skip(7).Take(3).Select(static i => i.HasPuzzle));
    }

    [Fact]
    public void AProgressBeyondTheShownRange_IsListedHidden_WithTheError()
    {
        Won((1, 1), (2, 1), (3, 1), (4, 1), (5, 3), (6, 1));

        // Level 6 is won but the range ends at 5. Its record is kept, marked as not visible, and
        // still counts as the last opened level.
        var data = Build(lastVisible: 5);

        Assert.False(data.LevelItems[5].IsLevelVisibleOnMap);
        Assert.True(data.LevelItems[5].IsAllVersionsCompleted);
        Assert.Equal(6, data.LastOpenedLevelId);
        Assert.Equal(["Level has a progress but is not visible for some reason!"], _log.Messages(LogLevel.Error));
    }

    [Fact]
    public void TheCache_IsKeptUntilReset_WhileTheOpenedLevelIsWrittenEveryTime()
    {
        var first = _factory.GetViewMapLevelsData(MapType.Default, false);
        Won((1, 1));
        // Clearing OpenedLevel shows that a cached answer still writes it. The value written is 1,
        // from the cached data, although level 1 has been won since; only the reset moves it on to
        // 2.
        _map.OpenedLevel = 0;

        Assert.Same(first, _factory.GetViewMapLevelsData(MapType.Default, false));
        Assert.Equal(1, _map.OpenedLevel);
        Assert.Equal(2, _factory.GetViewMapLevelsData(MapType.Default, true).LastOpenedLevelId);
    }

    /// <summary>
    /// The opened level is the progress plus one: 2 gives 3. With all five done it becomes 6, one
    /// past the last record, and is not capped.
    /// </summary>
    [Theory]
    [InlineData(2, "GGOLL", 3)]
    [InlineData(5, "GGGGG", 6)]
    [InlineData(0, "OLLLL", 1)]
    public void TheEventMap_FollowsItsProgressLevel(int progress, string states, int opened)
    {
        _player.ExtraLocationProgress = new ExtraLocationProgressData { Level = progress };

        var data = _factory.GetViewMapLevelsData(MapType.Special, 99, false);

        Assert.Equal(states, States(data));
        Assert.Equal((opened, opened, false), (data.LastOpenedLevelId, _map.ExtraOpenedLevel, data.ShowPlayerIcon));
    }

    [Fact]
    public void AnotherMapType_Throws()
    {
        var error = Assert.Throws<NotSupportedException>(() => _factory.GetViewMapLevelsData((MapType)7, 5, false));

        Assert.Equal("Unsuported map type!", error.Message);
    }

    [Theory]
    [InlineData(1, "en", true, "RemoteAssetLinker/Maps/Map1|RemoteAssetLinker/Audio/Characters/AnnVoice")]
    [InlineData(2, "en", true, "RemoteAssetLinker/Maps/Map2|RemoteAssetLinker/Audio/Characters/BoVoice")]
    [InlineData(2, "en", false, "RemoteAssetLinker/Maps/Map2")]
    [InlineData(1, "de", true, "RemoteAssetLinker/Maps/Map1")]
    [InlineData(4, "en", true, "RemoteAssetLinker/Maps/Map4")]
    public void GetDownLoadList_AddsOneVoiceOfTheMapsCharacters_OnlyInEnglishOnTheFirstThreeMapsAndWithAContentHost(int map, string language, bool contentServer, string expected)
    {
        _factory.HasContentServer = () => contentServer;
        _map.Maps.Add(3, MapModelTests.Map(3, 1, (4, 21, 30)));
        _map.Maps.Add(4, MapModelTests.Map(4, 1, (5, 31, 40)));
        // A character's location is the map id minus one. The first one at a location gives the
        // voice, except that "Wendle" is passed over: map 1 takes Ann and map 2 takes Bo, not Cy.
        // Di stands on map 4, so that map's missing voice comes from the limit of three maps and
        // not from a lack of characters.
        _goods.SetCharacters([Character(7, "Wendle", 0), Character(1, "Ann", 0), Character(8, "Wendle", 1), Character(2, "Bo", 1), Character(3, "Cy", 1), Character(4, "Di", 3)]);
        _factory.SelectedLanguage = () => language;

        Assert.Equal(expected, string.Join("|", _factory.GetDownLoadList(map)));
    }

    private static CharacterModelDto Character(int id, string name, int location, params int[] puzzleLevels) => new()
    {
        Id = id,
        Name = name,
        Location = location,
        Goals = puzzleLevels.Select(static l => new CharacterGoalModelDto { Level = l, Config = 1 }).ToArray(),
    };
}
