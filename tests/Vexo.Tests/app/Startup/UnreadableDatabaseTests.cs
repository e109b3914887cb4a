/*
 * Checks that the start-up stops at the database error and replaces nothing when the stored
 * database or the installation id cannot be read. Each test spoils one file in a prepared folder,
 * runs the game on it in a StartupRun and steps to the error window. The files are checked after
 * the run is disposed, so the closing of the game is covered too.
 */
using Vexo.App.Names;
using Vexo.Core;
using Vexo.Net.Database;
using Vexo.Player.Models;

namespace Vexo.Tests.App.Startup;

public sealed class UnreadableDatabaseTests : StartupTest
{
    public static TheoryData<string> Kinds => new() { "other key", "random bytes", "plain SQLite file", "damaged first page" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AnUnreadableDatabase_StopsTheStartWithTheDatabaseError_AndIsLeftAsItIs(string kind)
    {
        var folder = StartupDatabase.PreparedFolder(Root);
        var path = Path.Combine(folder, DatabaseTables.FileName);
        Prepare(kind, path);
        var before = File.ReadAllBytes(path);

        using (var run = new StartupRun(folder))
        {
            run.StepUntil(() => run.ErrorWindow is not null, "the error window");
            // Thirty more frames give a further loading step or a change of window time to appear
            // before the state is checked.
            run.Step(30);

            var window = run.ErrorWindow!;
            Assert.Equal(ErrorEnum.Database, window.Error);
            Assert.True(window.CanQuit);
            Assert.False(window.CanRetry);
            Assert.Equal(["LoadingStep_1", "LoadingStep_2", "LoadingStep_3"], run.LoadingSteps);
            Assert.True(run.Log.Contains(LogLevel.Error, "The file is left as it is."), kind);
            Assert.True(run.Log.Contains(LogLevel.Error, "The start-up stopped at CreateDataBaseCommand"));
            // The device id is also the key the database is opened with, so no log entry may
            // contain it.
            Assert.DoesNotContain(run.Log.Entries, e => e.Message.Contains(StartupDatabase.DeviceId, StringComparison.Ordinal));
        }

        Assert.Equal(before, File.ReadAllBytes(path));
    }

    [Fact]
    public void AnInstallationIdThatCannotBeRead_ShowsTheDatabaseError_AndNoNewKeyIsMade()
    {
        var folder = StartupDatabase.PreparedFolder(Root);
        // The id file exists but is empty; the start must neither write a new id into it nor
        // create a database.
        File.WriteAllText(Path.Combine(folder, "device_id"), string.Empty);

        using (var run = new StartupRun(folder))
        {
            run.StepUntil(() => run.ErrorWindow is not null, "the error window");

            Assert.Equal(ErrorEnum.Database, run.ErrorWindow!.Error);
            Assert.False(run.ErrorWindow.CanRetry);
            Assert.Empty(run.LoadingSteps);
        }

        Assert.False(File.Exists(Path.Combine(folder, DatabaseTables.FileName)));
        Assert.Equal(string.Empty, File.ReadAllText(Path.Combine(folder, "device_id")));
    }

    private static void Prepare(string kind, string path)
    {
        switch (kind)
        {
            case "other key":
                Fill(path, "77aa00bb11cc22dd33ee44ff55aa66bb");
                break;
            case "random bytes":
                // The bytes are the same on each run: 11, 48, 85 and so on, wrapping at 256.
                File.WriteAllBytes(path, Enumerable.Range(0, 8192).Select(i => (byte)((i * 37) + 11)).ToArray());
                break;
            case "plain SQLite file":
                Fill(path, null);
                break;
            case "damaged first page":
                // The right key is used, so only the damage makes this file unreadable. XOR with a
                // non-zero value changes each of the bytes 200 to 399, which lie in the first page
                // because SQLite pages have at least 512 bytes.
                Fill(path, StartupDatabase.DeviceId);
                var bytes = File.ReadAllBytes(path);
                for (var i = 200; i < 400; i++)
                {
                    bytes[i] ^= 0x5A;
                }

                File.WriteAllBytes(path, bytes);
                break;
        }
    }

    /// <summary>
    /// Writes a well-formed database with one user row, without encryption if the key is null. The
    /// connection closes on return, before the caller reads the file back.
    /// </summary>
    private static void Fill(string path, string? key)
    {
        using var connection = StartupDatabase.Open(path, key);
        DatabaseTables.CreateAll(connection);
        connection.Insert(new UsersTable { Name = "kept", Characters = "3,5" });
    }
}
