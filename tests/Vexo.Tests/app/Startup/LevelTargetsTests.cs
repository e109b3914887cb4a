/*
 * Starts the game over packed level files and a Levels folder of downloads, then checks which
 * goals are left and what LevelsModel holds. The files a test needs are written before its
 * StartupRun is created, because the start-up steps read them. The format preference is set in a
 * BeforeLaunch callback for the same reason. Each test then steps the run until it has settled,
 * and only after that looks at the folder, the preference, the log and the models.
 */
using Vexo.Commands;
using Vexo.Core;
using Vexo.Map;
using Vexo.Player.Models;

namespace Vexo.Tests.App.Startup;

/// <summary>The packed and downloaded level goals at start: which stand, and what reaches the levels model.</summary>
public sealed class LevelTargetsTests : StartupTest
{
    private string Downloads => Path.Combine(Folder, "Levels");

    /// <summary>The packed version, the downloaded one (none: -1), whether the format preference is there; whether
    /// the downloads are cleared.</summary>
    [Theory]
    [InlineData(40, -1, false, true)]
    [InlineData(40, -1, true, true)]
    [InlineData(40, 40, true, true)]
    [InlineData(40, 42, true, false)]
    [InlineData(40, 42, false, true)]
    public void DownloadedLevels_StandOnlyWhileNewerThanThePackedOnes_InTheCurrentFormat(int packed, int downloaded, bool format, bool cleared)
    {
        var resources = StartupResources.Copy(Root);
        File.WriteAllText(Path.Combine(resources, "Levels", "version.txt"), packed.ToString());
        Directory.CreateDirectory(Downloads);
        File.WriteAllText(Path.Combine(Downloads, "level_3.json"), "[]");
        // With -1 no version.txt is written, and the expected log line still says Updated = -1, so
        // a missing version counts as older than the packed one.
        if (downloaded >= 0)
        {
            File.WriteAllText(Path.Combine(Downloads, "version.txt"), downloaded.ToString());
        }

        using var run = new StartupRun(Folder, resources, later: new BeforeLaunch(_ =>
        {
            if (format)
            {
                EnginePreferences.Instance.SetInt(UpdateLevelsCommand.NewFormatKey, 1);
            }
        }));
        run.StepUntilSettled();

        // Equal versions count as not newer: 40 against 40 clears the file even with the format
        // preference set, and 42 against 40 clears it when the preference is missing.
        Assert.Equal(cleared, !File.Exists(Path.Combine(Downloads, "level_3.json")));
        // Holds for the rows that began without the preference too, so the start records the
        // format itself.
        Assert.Equal(1, EnginePreferences.Instance.GetInt(UpdateLevelsCommand.NewFormatKey));
        Assert.True(run.Log.Contains(LogLevel.Info, $"Levels Version: Embeded = {packed} Updated = {downloaded}"));
    }

    [Fact]
    public void EveryMapsTargets_ReachTheLevelsModel_AndTheLastEpisodeIsKnown()
    {
        using var run = new StartupRun(Folder);
        run.StepUntilSettled();

        var levels = run.Binder.GetInstance<LevelsModel>();
        Assert.Equal(40, levels.CountLevels);
        Assert.Equal(20, levels.GetLevelTarget(1, 1).Single().TotalCount);
        Assert.Equal(6, run.Binder.GetInstance<MapModel>().MaxEpisodeId);
    }

    /// <summary>A downloaded targets text of map 1, and the goal level 1 then has.</summary>
    [Theory]
    [InlineData("{\"1\":{\"t\":[[[\"0;0;16;99\"]]],\"g\":[0]}}", 99, 1, false)]
    [InlineData("{\"1\":{\"t\":[[[\"0;0;16;99\"]", 20, 20, true)]
    public void ADownloadedTargetsFile_WinsOverThePackedOne_UnlessItDoesNotRead(string text, int goal, int levels, bool logged)
    {
        Directory.CreateDirectory(Downloads);
        // A newer version and the format preference are both needed here, or the start would clear
        // the downloads before their targets were read.
        File.WriteAllText(Path.Combine(Downloads, "version.txt"), "42");
        File.WriteAllText(Path.Combine(Downloads, "targets_1.json"), text);
        using var run = new StartupRun(Folder, later: new BeforeLaunch(_ => EnginePreferences.Instance.SetInt(UpdateLevelsCommand.NewFormatKey, 1)));
        run.StepUntilSettled();

        var model = run.Binder.GetInstance<LevelsModel>();
        Assert.Equal(goal, model.GetLevelTarget(1, 1).Single().TotalCount);
        // The other maps give 20 levels. The readable text has one level for map 1, so 1 + 20 =
        // 21; the cut-off text falls back to the 20 packed levels of map 1, so 20 + 20 = 40.
        Assert.Equal(levels + 20, model.CountLevels);
        Assert.Equal(logged, run.Log.Contains(LogLevel.Error, "Levels: the targets of map 1 do not read"));
    }
}
