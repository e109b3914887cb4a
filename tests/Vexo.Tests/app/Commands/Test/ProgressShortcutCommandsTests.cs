/*
 * Runs the progress shortcut commands against real models and a real database file, with the
 * player service and network replaced by recording doubles. The helpers fill the commands'
 * dependencies by hand, since no container is involved. A test seeds the models, executes a
 * command, flushes the database and then compares three things: the model, the stored rows and the
 * order of events and service calls. The flush must come before reading rows, because writes are
 * queued. Seeds go into the model only, unless a test inserts rows itself, so stored rows show
 * what a command wrote.
 */
using Tarvisk.NetworkClient;
using Vexo.App.Names;
using Vexo.Commands.Test;
using Vexo.Core;
using Vexo.Engine.Ioc;
using Vexo.Map;
using Vexo.Net.Database;
using Vexo.Net.Messages;
using Vexo.Net.Push;
using Vexo.Player.Models;
using Vexo.Tests.App.Commands.Social;
using Vexo.Tests.App.Startup;
using Vexo.Tests.Core;
using Vexo.Tests.Player.Services;

namespace Vexo.Tests.App.Commands.Test;

/// <summary>
/// The testers' progress shortcuts, on a real database. Three maps of two episodes of three levels each: map 1 holds
/// levels 1-6, map 2 levels 7-12, map 3 levels 13-18. Character 2 has pieces on level 2 (version 1) and level 5
/// (version 2); character 3 has one piece on level 14 (version 1).
/// </summary>
public sealed class ProgressShortcutCommandsTests : IDisposable
{
    /// <summary>
    /// Only a path at this point, unique to the test instance. The folder appears when
    /// PlayerDatabase is built on it, and Dispose relies on it being there.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vexo-shortcuts-" + Guid.NewGuid().ToString("N"));
    private readonly PlayerModel _player = new();
    private readonly GoodsModel _goods = new();
    private readonly MapModel _map = new();
    private readonly LevelSessionModel _session = new();
    private readonly FakePlayerService _service = new();
    private readonly EventDispatcher _dispatcher = new();
    private readonly ScriptedNetwork _network = new() { Answer = r => ScriptedNetwork.Success(RequestMessageCache.GetMethod(r)) };
    private readonly List<string> _events = new();
    private readonly PlayerDatabase _database;

    public ProgressShortcutCommandsTests()
    {
        ProcessReset.All();
        // The commands are not handed this database, yet their writes land in it, so they reach it
        // through process-wide state. That is why the reset comes first.
        _database = new PlayerDatabase(_folder, new UsersTable { Id = 1 });
        _player.Player = new PlayerData { Id = 1, Tutorials = [1, 2] };
        _player.GameProgress = [];
        _player.MaxAvailibleLevels = 18;
        for (var mapId = 1; mapId <= 3; mapId++)
        {
            // The number of levels before the map: 0, 6 and 12. Map 2 thus gets stage ids 2 and 3
            // with levels 7-9 and 10-12. The very first stage starts at level 0, yet the tests
            // expect completed levels to begin at 1.
            var first = (mapId - 1) * 6;
            _map.Maps[mapId] = new MapConfig
            {
                Id = mapId,
                StagesCount = 2,
                Stages =
                [
                    new StageData { Id = (mapId - 1) * 2, FirstLevel = mapId == 1 ? 0 : first + 1, LastLevel = first + 3 },
                    new StageData { Id = (mapId - 1) * 2 + 1, FirstLevel = first + 4, LastLevel = first + 6 },
                ],
            };
        }

        // A piece's index is its goal's place in the list: piece (2, 0) belongs to level 2 and
        // piece (2, 1) to level 5.
        _goods.SetCharacters(
        [
            new CharacterModelDto { Id = 2, Goals = [new CharacterGoalModelDto { Level = 2, Config = 1 }, new CharacterGoalModelDto { Level = 5, Config = 2 }] },
            new CharacterModelDto { Id = 3, Goals = [new CharacterGoalModelDto { Level = 14, Config = 1 }] },
        ]);
        _goods.EpisodeSettings = [];
        // All listeners write to one list, so comparing it checks the order of the events and not
        // only their presence.
        foreach (var e in new[] { MapLocationEvents.UpdateLevelProgress, MapLocationEvents.UpdateMapProgress })
        {
            _dispatcher.AddListener(e, () => _events.Add(e.ToString()));
        }

        _dispatcher.AddListener(AppEnum.ChangeLevel, () => _events.Add(nameof(AppEnum.ChangeLevel)));
    }

    public void Dispose()
    {
        _network.NetManager.Dispose();
        ProcessReset.All();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// The constraint lets OpenLocationCommand share this helper, as it derives from
    /// OpenEpisodeCommand.
    /// </summary>
    private T Fill<T>(T command) where T : OpenEpisodeCommand
    {
        command.Dispatcher = _dispatcher;
        command.PlayerSerive = _service;
        command.PlayerModel = _player;
        command.GoodsModel = _goods;
        command.MapModel = _map;
        command.LevelSessionModel = _session;
        return command;
    }

    private CompleteOneLevelCommand CompleteOneLevel() => new()
    {
        Dispatcher = _dispatcher,
        PlayerSerive = _service,
        PlayerModel = _player,
        GoodsModel = _goods,
        MapModel = _map,
    };

    private ResetProgressCommand Reset() => new()
    {
        Dispatcher = _dispatcher,
        PlayerModel = _player,
        GoodsModel = _goods,
        LevelsModel = new LevelsModel(),
        NetworkService = _network,
        MapModel = _map,
    };

    /// <summary>
    /// Adds to the model only and leaves the database alone. An upper level below the lower one
    /// adds nothing, which the tests use for a player without progress.
    /// </summary>
    private void Progress(int fromLevel, int toLevel, int version, int score = 500)
    {
        for (var level = fromLevel; level <= toLevel; level++)
        {
            _player.GameProgress!.Add(new PlayerLevelProgressData { LevelId = level, UserId = 1, LevelVersionId = version, ScoresCount = score });
        }
    }

    /// <summary>
    /// Arguments go by position and episodes count from 1, so Medals(5, 20) asks 5 medals of
    /// episode 1 and 20 of episode 2.
    /// </summary>
    private void Medals(params int[] perEpisode) =>
        _goods.EpisodeSettings = perEpisode.Select((m, i) => new EpisodeSettingsDto { EpisodeNumber = i + 1, Medals = m }).ToList();

    private List<UserProgressTable> StoredProgress() => _database.Query(c => c.Table<UserProgressTable>().OrderBy(r => r.LevelId).ToList());

    [Fact]
    public void OpenEpisode_FromAnEarlierMap_CompletesEveryMapBefore_ThenTheShownMapsFirstEpisode_AndStoresAllFound()
    {
        // Maps 1 and 2 lie before the shown map and give levels 1-12; the first episode of map 3
        // adds 13-15, hence 15 records.
        _player.PlayerMapId = 1;
        _map.CurrentMapId = 3;

        Fill(new OpenEpisodeCommand()).Execute();
        _database.Flush();

        Assert.Equal(Enumerable.Range(1, 15), _player.GameProgress!.Select(p => p.LevelId));
        Assert.All(_player.GameProgress!, p => Assert.InRange(p.ScoresCount, 1000, 9999));
        var stored = StoredProgress();
        Assert.Equal(Enumerable.Range(1, 15), stored.Select(r => r.LevelId));
        // Storing gives the model's records their row ids, so a later store can update those rows.
        Assert.All(_player.GameProgress!, p => Assert.NotNull(p.Id));

        // Level 2 gives character 2's first piece; level 14 gives character 3's only piece, so character 3 is won.
        Assert.Equal([new CharacterPuzzle(2, 0), new CharacterPuzzle(3, 0)], _player.CharacterPuzzles!.Select(p => p.Puzzle));
        Assert.Equal(2, _database.Query(c => c.Table<UserCharacterPuzzleTable>().Count()));
        // Level 5 was completed at version 1 and its piece asks for version 2, so character 2
        // still lacks a piece and only character 3 gets a row.
        Assert.Equal([3], _database.Query(c => c.Table<UserCharactersTable>().Select(r => r.CharacterId).ToList()));
        Assert.Equal(["UpdateLevelProgress", "UpdateMapProgress", "ChangeLevel"], _events);
        Assert.Equal(["Sync"], _service.Calls);
        Assert.False(_session.IsOpenNewEpisode);
    }

    /// <summary>The player's episode index on their own map; the levels completed and stored.</summary>
    [Theory]
    [InlineData(1, 0, 1, 3)]
    [InlineData(1, 1, 4, 6)]
    [InlineData(2, 1, 10, 12)]
    public void OpenEpisode_OnThePlayersOwnMap_CompletesOnlyTheCurrentEpisode(int mapId, int episodeIndex, int first, int last)
    {
        // Seeds the levels before the episode: none in the first row, 1-9 in the last. They must
        // stay out of the stored rows, which proves that only the current episode was written.
        Progress(1, first - 1, 1);
        _player.PlayerMapId = mapId;
        _player.CurrentEpisodeIndex = episodeIndex;
        _map.CurrentMapId = mapId;

        Fill(new OpenEpisodeCommand()).Execute();
        _database.Flush();

        Assert.Equal(Enumerable.Range(1, last), _player.GameProgress!.Select(p => p.LevelId));
        Assert.Equal(Enumerable.Range(first, last - first + 1), StoredProgress().Select(r => r.LevelId));
        Assert.All(StoredProgress(), r => Assert.Equal(1, r.LevelVersionId));
    }

    [Fact]
    public void AddMedals_StartsAtTheMapsFirstLevel_AndRaisesLaterMapsOnceTheMapsOwnLevelsAreSpent()
    {
        // Map 1 is complete at version 3 (18 medals); two levels of map 2 are at version 1.
        Progress(1, 6, 3);
        Progress(7, 8, 1);
        // Episode 2 asks for 20 and map 1 holds 18, so two are missing. Raising levels 7 and 8
        // from version 1 to 2 supplies them, and no level of map 1 needs version 4. Completing
        // levels 4-6 again does not lower their version 3.
        Medals(5, 20);
        _player.PlayerMapId = 1;
        _player.CurrentEpisodeIndex = 1;
        _map.CurrentMapId = 1;

        Fill(new OpenEpisodeCommand()).Execute();
        _database.Flush();

        Assert.Equal([3, 3, 3, 3, 3, 3, 2, 2], _player.GameProgress!.Select(p => p.LevelVersionId));
        Assert.Equal([(7, 2), (8, 2)], StoredProgress().Where(r => r.LevelId > 6).Select(r => (r.LevelId, r.LevelVersionId)));
    }

    /// <summary>The medals the episode asks for; the versions after, level by level.</summary>
    [Theory]
    [InlineData(0, new[] { 1, 1, 1 })]
    [InlineData(3, new[] { 1, 1, 1 })]
    [InlineData(4, new[] { 2, 1, 1 })]
    [InlineData(7, new[] { 3, 2, 2 })]
    [InlineData(9, new[] { 3, 3, 3 })]
    [InlineData(12, new[] { 4, 4, 4 })]
    [InlineData(50, new[] { 4, 4, 4 })]
    public void AddMedals_RaisesVersionsPassByPass_UntilTheTargetOrVersionFour(int target, int[] versions)
    {
        // A level counts as many medals as its version, so the episode starts with 3. For a target
        // of 7, the first pass lifts all three levels to 2, making 6, and the second lifts only
        // level 1 to 3. Targets of 0 and 3 are met already, and 50 stops at 3 x 4 = 12.
        Medals(target);
        _player.PlayerMapId = 1;
        _map.CurrentMapId = 1;

        Fill(new OpenEpisodeCommand()).Execute();
        _database.Flush();

        Assert.Equal(versions, _player.GameProgress!.Select(p => p.LevelVersionId));
        Assert.Equal(versions, StoredProgress().Select(r => r.LevelVersionId));
    }

    [Fact]
    public void AddMedals_RaisingLevelFiveToVersionTwo_GivesItsPiece_AndCompletesCharacterTwo()
    {
        // 9 medals of 16: the first pass raises levels 4-6 (level 5 to version 2), the second levels 1-4.
        Progress(1, 3, 2);
        Medals(0, 16);
        _player.PlayerMapId = 1;
        _player.CurrentEpisodeIndex = 1;
        _map.CurrentMapId = 1;
        // Character 2 already has the first piece, so the one gained from level 5 completes the
        // set.
        _player.AddPuzzle(new CharacterPuzzle(2, 0));

        Fill(new OpenEpisodeCommand()).Execute();
        _database.Flush();

        // The first pass takes the sum from 9 to 12, and four more raises reach 16, so levels 5
        // and 6 stay at 2.
        Assert.Equal([3, 3, 3, 3, 2, 2], _player.GameProgress!.Select(p => p.LevelVersionId));
        Assert.Contains(_player.CharacterPuzzles!, p => p.Puzzle == new CharacterPuzzle(2, 1));
        Assert.True(_player.IsHaveCharacter(2));
        Assert.Equal([2], _database.Query(c => c.Table<UserCharactersTable>().Select(r => r.CharacterId).ToList()));
    }

    [Fact]
    public void OpenEpisode_RunTwice_StoresTheRecordsStillMarkedChangedAgain()
    {
        _player.PlayerMapId = 1;
        _map.CurrentMapId = 1;

        Fill(new OpenEpisodeCommand()).Execute();
        // The map and episode index have not moved, so the second run completes levels 1-3 again.
        // Three rows rather than six show that the records are updated in place.
        Fill(new OpenEpisodeCommand()).Execute();
        _database.Flush();

        Assert.Equal([1, 2, 3], StoredProgress().Select(r => r.LevelId));
        Assert.Equal(["UpdateLevelProgress", "UpdateMapProgress", "ChangeLevel", "UpdateLevelProgress", "UpdateMapProgress", "ChangeLevel"], _events);
    }

    [Fact]
    public void AFailedStore_KeepsTheModelsChanges_AndTellsNoOne()
    {
        using var log = new LogCapture();
        // Reaching level 14 wins character 3, whose row now has no table to go to. The progress
        // table still exists, so finding it empty shows that the whole store is undone together.
        // Neither the events nor the sync may follow a failed store.
        _database.Query(c => c.Execute("drop table UserCharactersTable"));
        _player.PlayerMapId = 1;
        _map.CurrentMapId = 3;

        Fill(new OpenEpisodeCommand()).Execute();
        _database.Flush();

        Assert.Equal(15, _player.GameProgress!.Count);
        Assert.Empty(StoredProgress());
        Assert.Empty(_events);
        Assert.Empty(_service.Calls);
    }

    /// <summary>An episode index the shown map lacks, and a player's map the maps lack.</summary>
    [Theory]
    [InlineData(1, 1, 2, "the shown map has no episode 2")]
    [InlineData(0, 2, 0, "map 0 has no stages")]
    public void OpenEpisode_WithNoSuchEpisodeOrMap_LogsItAndStillFinishes(int playerMap, int shownMap, int episodeIndex, string error)
    {
        using var log = new LogCapture();
        _player.PlayerMapId = playerMap;
        _player.CurrentEpisodeIndex = episodeIndex;
        _map.CurrentMapId = shownMap;

        Fill(new OpenEpisodeCommand()).Execute();
        _database.Flush();

        Assert.Contains(log.Messages(LogLevel.Error), m => m.Contains(error, StringComparison.Ordinal));
        Assert.Equal(["UpdateLevelProgress", "UpdateMapProgress", "ChangeLevel"], _events);
    }

    [Fact]
    public void OpenLocation_CompletesThePlayersWholeMap_AndUpdatesTheEpisodeBeforeSyncing()
    {
        _player.PlayerMapId = 2;
        _map.CurrentMapId = 2;
        // Set beforehand so that finding it false afterwards proves the command cleared it.
        _session.IsOpenNewEpisode = true;

        Fill(new OpenLocationCommand()).Execute();
        _database.Flush();

        Assert.Equal(Enumerable.Range(7, 6), _player.GameProgress!.Select(p => p.LevelId));
        Assert.Equal(Enumerable.Range(7, 6), StoredProgress().Select(r => r.LevelId));
        Assert.False(_session.IsOpenNewEpisode);
        // The episode must be updated before the sync. Unlike opening an episode, this command
        // raises no UpdateMapProgress.
        Assert.Equal(["UpdatePlayerEpisode", "Sync"], _service.Calls);
        Assert.Equal(["UpdateLevelProgress", "ChangeLevel"], _events);
    }

    /// <summary>Levels open so far; the level completed, and whether it was there before.</summary>
    [Theory]
    [InlineData(18, 2)]
    [InlineData(1, 1)]
    public void CompleteOneLevel_CompletesTheNextOpenLevel_OrTheLastAgainOnceAllAreDone(int maxAvailable, int expectedLevel)
    {
        // The score of 50,000 lies above the 1000-9999 a shortcut hands out, and version 2 above
        // its version 1, so completing level 1 again cannot improve either.
        Progress(1, 1, 2, score: 50_000);
        _player.MaxAvailibleLevels = maxAvailable;
        _map.CurrentMapId = 1;

        CompleteOneLevel().Execute();
        _database.Flush();

        // Levels are completed without gaps from 1, so the expected level is also the number of
        // records. With 18 levels open, level 2 is next; with only 1 open, level 1 is repeated.
        Assert.Equal(expectedLevel, _player.GameProgress!.Count);
        var record = _player.GameProgress[expectedLevel - 1];
        if (expectedLevel == 1)
        {
            // The higher score and version stay.
            Assert.Equal((2, 50_000), (record.LevelVersionId, record.ScoresCount));
        }
        else
        {
            Assert.Equal(1, record.LevelVersionId);
            Assert.InRange(record.ScoresCount, 1000, 9999);
            Assert.Equal([new CharacterPuzzle(2, 0)], _player.CharacterPuzzles!.Select(p => p.Puzzle));
        }

        Assert.Equal([expectedLevel], StoredProgress().Select(r => r.LevelId));
        // The medal total is the sum of the versions: 2 + 1 = 3 when level 2 is added, and 2 when
        // level 1 is repeated.
        Assert.Equal(_player.GameProgress.Sum(p => p.LevelVersionId), (int)_player.Player.MedalsAmount.Value);
        Assert.Equal(["UpdateLevelProgress", "UpdateMapProgress", "ChangeLevel"], _events);
        Assert.Equal(["Sync"], _service.Calls);
    }

    [Fact]
    public void Reset_LeavesAFreshPlayer_HereAndInTheDatabase_AndTellsTheServer()
    {
        Progress(1, 8, 2);
        _player.PlayerMapId = 2;
        _player.CurrentEpisodeIndex = 1;
        _player.CurrentEpisodeId = 3;
        _player.PrevEpisodeId = 2;
        _player.Player.MedalsAmount.Value = 16;
        _player.AddCharacter(3);
        _player.AddPuzzle(new CharacterPuzzle(2, 0));
        _map.CurrentMapId = 1;
        // These rows go straight into the database, because the seeds above touch only the model.
        // Without them the empty tables checked at the end would prove nothing.
        _database.Query(c =>
        {
            c.Insert(new UserProgressTable { LevelId = 1, UserId = 1, LevelVersionId = 2 });
            c.Insert(new UserCharacterPuzzleTable { UserId = 1 });
            return c.Insert(new UserCharactersTable { UserId = 1, CharacterId = 3 });
        });

        Reset().Execute();
        _database.Flush();
        // The request leaves through the network's queue, so it has to be pumped out before Sent
        // can be checked.
        _network.PumpUntil(() => !_network.Sent.IsEmpty, "the clear levels request");

        Assert.Empty(_player.GameProgress!);
        Assert.Equal((1, 0, 0, 0), (_player.PlayerMapId, _player.CurrentEpisodeIndex, _player.CurrentEpisodeId, _player.PrevEpisodeId));
        Assert.Empty(_player.Player.Tutorials!);
        Assert.Equal(0, (int)_player.Player.MedalsAmount.Value);
        // A fresh player is not left without characters: 3 is gone and character 1 remains.
        Assert.Equal([1], _player.Characters!.Select(c => c.CharacterId));
        Assert.Empty(_player.CharacterPuzzles!);
        Assert.Equal(0, _map.OpenedEpisodeIndex);
        Assert.Single(_network.Sent.OfType<ClearLevelsRequestDto>());

        Assert.Empty(StoredProgress());
        Assert.Equal(0, _database.Query(c => c.Table<UserCharacterPuzzleTable>().Count()));
        var character = Assert.Single(_database.Query(c => c.Table<UserCharactersTable>().ToList()));
        // The model's character carries the id of its database row, so the two stay linked after
        // the reset.
        Assert.Equal((1, character.Id), (character.CharacterId, _player.Characters![0].Id));
        Assert.True(string.IsNullOrEmpty(_database.Query(c => c.Table<UsersTable>().Single().Tutorials)));
        Assert.Equal(["UpdateLevelProgress", "ChangeLevel"], _events);
        Assert.Empty(_service.Calls);
    }
}
