/*
 * Checks what a start leaves in its folder and loads into its models: the device id, the settings
 * cache and the encrypted database. StepUntilSettled carries a run to the age question, where it
 * waits for the player. Files are examined after the run is disposed, and a second StartupRun on
 * the same folder plays the next launch.
 */
using System.Text;
using Vexo.App.Names;
using Vexo.Commands.Migrations;
using Vexo.Net.Database;
using Vexo.Player.Models;
using Vexo.Ui.Meta.Components.Templates;

namespace Vexo.Tests.App.Startup;

public sealed class FreshStartTests : StartupTest
{
    [Fact]
    public void AFreshStart_ShowsTheSplashThenAsksTheAge_AndCreatesTheEncryptedDatabaseKeyedByTheDeviceId()
    {
        string deviceId;
        using (var run = new StartupRun(Folder))
        {
            Assert.Equal(ViewNames.SplashView, run.Current(ViewLayers.ScreenLayer));
            run.StepUntilSettled();

            Assert.Equal(ViewNames.AgeVerificationView, run.Current(ViewLayers.ScreenLayer));
            Assert.Equal(["LoadingStep_1", "LoadingStep_2", "LoadingStep_3", "LoadingStep_4", "LoadingStep_5", "LoadingStep_6", "LoadingStep_7"],
                run.LoadingSteps);
            Assert.Null(run.ErrorWindow);
            Assert.DoesNotContain(run.Log.Entries, e => e.Level == Vexo.Core.LogLevel.Error);
            deviceId = File.ReadAllText(Path.Combine(Folder, "device_id"));
            Assert.Equal(deviceId, Vexo.App.Device.DeviceCapabilities.DeviceId);
            // The device id opens the database, so it must not appear in the log.
            Assert.DoesNotContain(run.Log.Entries, e => e.Message.Contains(deviceId, StringComparison.Ordinal));
        }

        var bytes = File.ReadAllBytes(Path.Combine(Folder, "db.db"));
        // A plain SQLite file begins with this text, so a file without it is not stored in the
        // clear.
        Assert.False(bytes.AsSpan().StartsWith(Encoding.ASCII.GetBytes("SQLite format 3")), "the file is encrypted");
        var tables = StartupDatabase.Read(Path.Combine(Folder, "db.db"), StartupDatabase.Tables, deviceId);
        // The comparison is sensitive to order, so the expected names are sorted ordinally to
        // match the list read from the database.
        Assert.Equal(DatabaseTables.All.Select(t => t.Name).Order(StringComparer.Ordinal), tables);
        Assert.Equal(["Migration01"], StartupDatabase.Read(Path.Combine(Folder, "db.db"), c => c.Table<MigrationsTable>().Select(m => m.Hash).ToList(), deviceId));
        // The same read without a key must fail, which shows that the key is really needed.
        Assert.Throws<SQLite.SQLiteException>(() => StartupDatabase.Read(Path.Combine(Folder, "db.db"), StartupDatabase.Tables, key: null));
    }

    [Fact]
    public void ASecondStart_KeepsTheIdAndTheCache_AndRunsNoMigration()
    {
        using (var first = new StartupRun(Folder))
        {
            first.StepUntilSettled();
        }

        var deviceId = File.ReadAllText(Path.Combine(Folder, "device_id"));
        var cacheWritten = File.GetLastWriteTimeUtc(Path.Combine(Folder, "settings.json"));
        // With this file gone the second start has to find the same id elsewhere. A new id would
        // not open the existing database, which is keyed by the old one.
        File.Delete(Path.Combine(Folder, "device_id"));

        using (var second = new StartupRun(Folder))
        {
            second.StepUntilSettled();
            Assert.Equal(7, second.LoadingSteps.Count);
            Assert.Equal(deviceId, Vexo.App.Device.DeviceCapabilities.DeviceId);
        }

        // The cache file must not be written again by the second start.
        Assert.Equal(cacheWritten, File.GetLastWriteTimeUtc(Path.Combine(Folder, "settings.json")));
        Assert.Equal(1, StartupDatabase.Read(Path.Combine(Folder, "db.db"), c => c.Table<MigrationsTable>().Count(), deviceId));
    }

    [Fact]
    public void ARowWrittenJustBeforeQuit_IsFoundAtTheNextStart()
    {
        using (var first = new StartupRun(Folder))
        {
            first.StepUntilSettled();
            var runner = TarviskCore.Net.DataBase.SQLRunner.GetInstance();
            for (var i = 0; i < 50; i++)
            {
                // The rows are queued and the run is disposed right after the loop, without
                // another frame. All 50, gift0 to gift49, must still reach the file, so closing
                // has to finish the queued writes.
                runner.AsyncInsertOrReplace(new UserGiftTable { UserId = 1, DatabaseIds = "gift" + i });
            }
        }

        var deviceId = File.ReadAllText(Path.Combine(Folder, "device_id"));
        Assert.Equal(50, StartupDatabase.Read(Path.Combine(Folder, "db.db"), c => c.Table<UserGiftTable>().Count(), deviceId));
    }

    [Fact]
    public void ThePackedSettingsMapsAndInterfaceComponents_AreLoaded()
    {
        using var run = new StartupRun(Folder);
        run.StepUntilSettled();

        var goods = run.Binder.GetInstance<GoodsModel>();
        var settings = run.Binder.GetInstance<GameSettingsModel>();
        // These values and counts come from the packed content, so a change to that content has to
        // be followed here.
        Assert.Equal(5, settings.MaxLivesDefault);
        Assert.Equal(1800, settings.SecondsToNextLifeRecharge);
        Assert.Equal([50, 100], settings.LevelBonus);
        Assert.Equal(6, goods.Boosters!.Count);
        Assert.Equal(3, goods.Characters!.Count);
        Assert.Equal(6, goods.EpisodeSettings!.Count);
        Assert.Equal(3, run.Binder.GetInstance<Vexo.Map.MapModel>().Maps.Count);
        // The spinner and the level screen's components share the section with the templates, so
        // they belong to the expected names. Both sides are sorted, which leaves the loading order
        // free while a missing or extra name still fails.
        Assert.Equal(GuiComponentsTemplates.Names.Append(Vexo.App.SpinnerUtils.SpinnerName).Concat(Vexo.Ui.Level.Templates.LevelScreenAssets.ComponentNames).Order(),
            Vexo.Core.Resources.ResourcesCache.GetAllObjects<Vexo.Engine.Scene.Template>(GuiComponentsTemplates.Section)
                .Select(t => t.Name).Order());
    }
}
