/*
 * Runs whole starts against a scripted game server and follows a level update from the version
 * asked for to the files and goals it leaves. The constructor fixes the packed version at 40, and
 * a test may put an older download in place before starting. The server's answer has to be
 * scripted before StartAndSettle, because the request goes out during the start. The checks then
 * read the download folder, the log and the run's models.
 */
using Tarvisk.Core.Json;
using Tarvisk.NetworkClient;
using Vexo.App.Commands;
using Vexo.Commands;
using Vexo.Core;
using Vexo.Engine.Ioc;
using Vexo.Map;
using Vexo.Net.Messages;
using Vexo.Net.Push;
using Vexo.Player.Models;
using Vexo.Tests.App.Startup;
using Vexo.Tests.Content;

namespace Vexo.Tests.App.Online;

/// <summary>Newer levels from the game server: the version asked for, and what an answer writes and reloads.</summary>
public sealed class LevelUpdateTests : OnlineStartTest
{
    /// <summary>
    /// The 77 serves as a marker: it comes back as the goal's TotalCount, which shows that the
    /// goals came from the answer.
    /// </summary>
    private const string NewTargets = "{\"t\":[[[\"0;0;16;77\"]]],\"g\":[0]}";

    /// <summary>
    /// The base constructor runs before this body, so the resources folder can be written to here.
    /// </summary>
    public LevelUpdateTests() => File.WriteAllText(Path.Combine(Resources, "Levels", "version.txt"), "40");

    private string Downloads => Path.Combine(Folder, "Levels");

    private static string Packed(int level) => File.ReadAllText(Path.Combine(RepositoryResources.Folder, "Levels", $"level_{level}.json"));

    /// <summary>The server answers the settings with nothing new and the levels with the given answer.</summary>
    private void AnswerLevels(Func<LevelUpdateRequestDto, GameResponseModel> levels) => Server.Answer = r => r switch
    {
        SettingsRequestDto => FakeGameServer.Success(new SettingsResponseDto()),
        LevelUpdateRequestDto request => levels(request),
        _ => FakeGameServer.Failure(RequestMessageCache.GetMethod(r)),
    };

    private static GameResponseModel Levels(int version, params LevelSettingsDto[] records) =>
        FakeGameServer.Success(new LevelUpdateResponseDto { Version = version, LevelSettings = records });

    /// <summary>
    /// Whatever its number, the record carries the board of level 3, so finding that board under
    /// level 12 proves the answer was used.
    /// </summary>
    private static LevelSettingsDto Record(int level, string targets = NewTargets) =>
        new() { Number = level, AbTargets = targets, Targets = targets, LevelGroups = JsonMain.FromJsonStr<LevelGroupDto[]>(Packed(3)) };

    private StartupRun StartAndSettle(bool format = true, Action<IInjectionBinder>? prepare = null)
    {
        var run = Start(binder =>
        {
            // The preference has to be there before the update step looks for it; without it the
            // downloaded levels are cleared.
            if (format)
            {
                EnginePreferences.Instance.SetInt(UpdateLevelsCommand.NewFormatKey, 1);
            }

            prepare?.Invoke(binder);
        });
        // Settling alone would not prove that the request went out, so the request is awaited
        // first.
        run.StepUntil(() => Server.SentOf<LevelUpdateRequestDto>().Count > 0, "the level request");
        run.StepUntilSettled();
        return run;
    }

    /// <summary>The downloaded version (none: -1) and whether the format preference is there; the version asked.
    /// After the folder is cleared only the packed levels stand, so the packed version is asked for.</summary>
    [Theory]
    [InlineData(-1, false, 40)]
    [InlineData(42, false, 40)]
    [InlineData(42, true, 42)]
    public void TheRequest_AsksForTheVersionOfTheLevelsThatStand(int downloaded, bool format, int asked)
    {
        // With -1 no folder is made, which is the state of a player who has downloaded nothing.
        if (downloaded >= 0)
        {
            Directory.CreateDirectory(Downloads);
            File.WriteAllText(Path.Combine(Downloads, "version.txt"), downloaded.ToString());
        }

        // A failure brings no new levels, so only the request is under test.
        AnswerLevels(_ => FakeGameServer.Failure(114));
        using var run = StartAndSettle(format);

        // Single also proves that one start asks just once.
        Assert.Equal(asked, Server.SentOf<LevelUpdateRequestDto>().Single().Version);
    }

    [Fact]
    public void ANewerVersion_WritesItsLevels_ReloadsTheGoals_AndTellsTheMap_AndTheNextLevelStartReadsTheNewFile()
    {
        // The listener is added while the start is being prepared, so a refresh sent during the
        // start is counted.
        var refreshes = 0;
        // Level 12 belongs to a map and 9999 to none; the second must be skipped without spoiling
        // the first.
        AnswerLevels(_ => Levels(41, Record(12), Record(9999)));
        using var run = StartAndSettle(prepare: binder =>
            binder.GetInstance<IEventDispatcher>(ContextKeys.ContextDispatcher).AddListener(MapLocationEvents.UpdateLevelProgress, () => refreshes++));

        Assert.Equal("41", File.ReadAllText(Path.Combine(Downloads, "version.txt")));
        Assert.Equal(JsonMain.ToJsonStr(Record(12).LevelGroups), File.ReadAllText(Path.Combine(Downloads, "level_12.json")));
        Assert.False(File.Exists(Path.Combine(Downloads, "level_9999.json")));
        Assert.True(run.Log.Contains(LogLevel.Info, "No map config for -1 Map Id. Level 9999 is skipped"));
        var targets = JsonMain.FromJsonStr<Dictionary<int, LevelTarget>>(File.ReadAllText(Path.Combine(Downloads, "targets_1.json")))!;
        // The written file holds the map's 20 levels, not just the changed one.
        Assert.Equal(20, targets.Count);
        Assert.Equal("0;0;16;77", targets[12].Targets![0][0][0]);
        Assert.Equal(77, run.Binder.GetInstance<LevelsModel>().GetLevelTarget(12, 1).Single().TotalCount);
        // Two records came, yet the map is told once for the whole update.
        Assert.Equal(1, refreshes);

        // The command is created by hand, so its dependencies are filled in here; its own
        // dispatcher keeps its events away from the run's listeners.
        var load = new LoadLevelCommand
        {
            SelectedLevel = new SelectedLevelData(12, 1),
            InjectionBinder = run.Binder,
            GlobalDispatcher = new EventDispatcher(),
        };
        load.Execute();
        Assert.False(load.IsFailed);
        // This id is that of level 3's config, so the level was loaded from the new file and not
        // from the packed level 12.
        Assert.Equal(Record(12).LevelGroups![0].Configs![0].Id, run.Binder.GetInstance<LevelSessionModel>().LevelConfigId);
    }

    [Fact]
    public void ADownloadedTargetsFileThatDoesNotRead_GivesWayToThePackedOne_WhenNewLevelsCome()
    {
        Directory.CreateDirectory(Downloads);
        File.WriteAllText(Path.Combine(Downloads, "version.txt"), "42");
        // The text breaks off inside level 1, so the 20 targets found later cannot have come from
        // it.
        File.WriteAllText(Path.Combine(Downloads, "targets_1.json"), "{\"1\":{\"t\":[[[");
        AnswerLevels(_ => Levels(43, Record(12)));
        using var run = StartAndSettle();

        var targets = JsonMain.FromJsonStr<Dictionary<int, LevelTarget>>(File.ReadAllText(Path.Combine(Downloads, "targets_1.json")))!;
        Assert.Equal(20, targets.Count);
        Assert.Equal("0;0;16;77", targets[12].Targets![0][0][0]);
        Assert.Equal("43", File.ReadAllText(Path.Combine(Downloads, "version.txt")));
    }

    /// <summary>Answers that change nothing: not newer than asked, or holding a record whose goals do not read.</summary>
    [Theory]
    [InlineData(40, NewTargets, false)]
    [InlineData(41, "{\"t\":[[[", true)]
    [InlineData(41, "", true)]
    public void AnAnswerNotNewer_OrNotReading_WritesNothing(int version, string targets, bool logged)
    {
        // Version 40 equals the packed one and is not newer; the two answers with 41 are newer,
        // but their goals do not parse.
        AnswerLevels(_ => Levels(version, Record(12, targets)));
        using var run = StartAndSettle();

        // Passes both when the folder was never made and when it exists without files.
        Assert.False(Directory.Exists(Downloads) && Directory.EnumerateFiles(Downloads).Any());
        Assert.DoesNotContain(run.Binder.GetInstance<LevelsModel>().GetLevelTarget(12, 1), goal => goal.TotalCount == 77);
        // An answer that is not newer is ignored without this error; only the unreadable ones log
        // it.
        Assert.Equal(logged, run.Log.Contains(LogLevel.Error, "Levels: the update to version 41 does not read and is refused"));
    }
}
