/*
 * Checks the device and application services of the engine against a headless host: opening
 * addresses, the stored device id, the data path, quitting, the advertising id and the quality
 * level. Tests start a HeadlessHost, call the static Application or QualitySettings members, and
 * read the effect back from the host or a LogCapture. The device id tests point the host's
 * PersistentDataPath at a temporary folder, so that folder is the only link between two hosts. The
 * path tests need no host, since DataPaths takes its environment lookup as a delegate.
 */
using Vexo.Core;
using Vexo.Engine.Device;
using Vexo.Engine.Hosting;

namespace Vexo.Engine.Tests.Device;

public sealed class ApplicationInfoTests : IDisposable
{
    private const string DeviceIdFileName = "device_id";

    /// <summary>
    /// xUnit builds a new instance for each test case, so no case sees the device id file another
    /// one left.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("http://example.org/a?b=c", true)]
    [InlineData("HTTPS://Example.org/%7Euser/a%20b", true)]
    [InlineData("mailto:support@example.org?subject=Vexo%20support&body=Device%3A%20x%0D%0AId%3D%26%22%25", true)]
    [InlineData("market://details?id=org.vexo", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("tel:+123", false)]
    [InlineData("https://example.org/a\nb", false)]
    [InlineData(" https://example.org/", false)]
    [InlineData("not a url", false)]
    [InlineData("", false)]
    public void OpenUrl_HandsHttpHttpsAndMailtoOnAsGiven_AndRefusesTheRest(string address, bool opened)
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();

        Assert.Equal(opened, Application.OpenUrl(address));

        Assert.Equal(opened ? [address] : [], host.Urls.Opened);
        Assert.Equal(!opened, log.Contains(LogLevel.Warning, "only http, https and mailto"));
    }

    [Fact]
    public void DeviceId_IsMadeOnceAndReadBackAfterARestart()
    {
        string first;
        // The first host is disposed before the second starts, so an equal id there can only come
        // from the folder, not from memory.
        using (new HeadlessHost(new HeadlessHostOptions { PersistentDataPath = _folder.Path }))
        {
            first = Application.DeviceUniqueIdentifier;
            Assert.Equal(first, Application.DeviceUniqueIdentifier);
        }

        using (new HeadlessHost(new HeadlessHostOptions { PersistentDataPath = _folder.Path }))
        {
            Assert.Equal(first, Application.DeviceUniqueIdentifier);
        }

        Assert.Matches("^[0-9a-f]{32}$", first);
        // The prefix filter would also match a leftover "device_id.tmp", so this shows that
        // storing the id leaves exactly one file behind.
        Assert.Equal([DeviceIdFileName], Directory.GetFileSystemEntries(_folder.Path).Select(Path.GetFileName).Where(n => n!.StartsWith("device_id")));
    }

    /// <summary>
    /// The stored text is not checked for form: 31 digits, dashes or plain words are all taken.
    /// Just the surrounding white space is dropped, and the last row keeps its capitals.
    /// </summary>
    [Theory]
    [InlineData("0fccc135d83e86997e1165570377d3e", "0fccc135d83e86997e1165570377d3e")]
    [InlineData("0f3c9a51-d2b8-4e7e-9c1a-6b5d4e3f2a10", "0f3c9a51-d2b8-4e7e-9c1a-6b5d4e3f2a10")]
    [InlineData("not hex at all", "not hex at all")]
    [InlineData("  0F3C9A51D2B84E7E9C1A6B5D4E3F2A10\n", "0F3C9A51D2B84E7E9C1A6B5D4E3F2A10")]
    public void DeviceId_AnyStoredContent_IsTheIdAsItStands_AndTheFileIsKept(string stored, string id)
    {
        var path = _folder.Write("device_id", stored);
        var before = File.ReadAllBytes(path);
        using var log = new LogCapture();
        using var host = new HeadlessHost(new HeadlessHostOptions { PersistentDataPath = _folder.Path });

        Assert.Equal(id, Application.DeviceUniqueIdentifier);
        // Compares raw bytes, so even the spaces and line break trimmed from the returned id must
        // still be in the file.
        Assert.Equal(before, File.ReadAllBytes(path));
        Assert.DoesNotContain(log.Entries, e => e.Level != LogLevel.Info);
    }

    public static TheoryData<string> UnusableIdFiles => new() { "empty", "too long", "folder", "pipe", "device", "unwritable" };

    [Theory]
    [MemberData(nameof(UnusableIdFiles))]
    public void DeviceId_ThatCannotBeReadOrStored_IsAnError_NeverANewKey(string kind)
    {
        var path = _folder.File("device_id");
        switch (kind)
        {
            // White space alone counts as empty, because nothing is left of it after trimming.
            case "empty": _folder.Write("device_id", " \n"); break;
            case "too long": _folder.Write("device_id", new string('a', 4096)); break;
            case "folder": Directory.CreateDirectory(path); break;
            // Opening a pipe that has no writer blocks, so a plain read of this path would hang
            // the test instead of failing it.
            case "pipe": MakeFifo(path); break;
            // This source never ends, so reading it to the end would not return.
            case "device": File.CreateSymbolicLink(path, "/dev/zero"); break;
            // Nothing stored, and the new id cannot be written: the temporary file's place is taken by a folder.
            default: Directory.CreateDirectory(path + ".tmp"); break;
        }

        if (kind is "pipe" or "device" && OperatingSystem.IsWindows())
        {
            return;
        }

        using var log = new LogCapture();
        using var host = new HeadlessHost(new HeadlessHostOptions { PersistentDataPath = _folder.Path });

        var first = Assert.Throws<DeviceIdException>(() => Application.DeviceUniqueIdentifier);
        // Asked again, the id must fail again: one failure may not lead to a fresh id on the next
        // call.
        Assert.Throws<DeviceIdException>(() => Application.DeviceUniqueIdentifier);

        Assert.Contains(path, first.Message);
        Assert.True(log.Contains(LogLevel.Error, "Could not read or store the device id"));
        // In the "unwritable" case nothing may appear at the path; in the others what stood there
        // must still be there, not deleted to make room for a new id.
        Assert.Equal(kind == "unwritable", !Path.Exists(path));
    }

    private static void MakeFifo(string path)
    {
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
        // Waiting makes sure the pipe exists before the host looks for it, and gives the exit code
        // checked next.
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    [Fact]
    public void PersistentPath_EnvironmentOverrideWins()
    {
        var env = new Dictionary<string, string?> { ["VEXO_DATA_DIR"] = _folder.Path, ["HOME"] = "/home/x" };

        // The override is returned as it is, without the "Vexo" folder that the other sources get
        // appended.
        Assert.Equal(_folder.Path, DataPaths.PersistentDataPath(k => env.GetValueOrDefault(k)));
    }

    [Fact]
    public void PersistentPath_OnLinuxUsesXdgDataHomeOrLocalShare()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var env = new Dictionary<string, string?> { ["HOME"] = "/home/x" };
        Assert.Equal("/home/x/.local/share/Vexo", DataPaths.PersistentDataPath(k => env.GetValueOrDefault(k)));

        // HOME stays set, so the second result shows that XDG_DATA_HOME goes before it. The lookup
        // reads the dictionary at each call and gives null for a missing key.
        env["XDG_DATA_HOME"] = "/data";
        Assert.Equal("/data/Vexo", DataPaths.PersistentDataPath(k => env.GetValueOrDefault(k)));
    }

    [Fact]
    public void Quit_AsksTheHostToStop()
    {
        using var host = new HeadlessHost();
        Application.Quit();

        // No frame is stepped: the request is visible as soon as Quit returns.
        Assert.True(host.World.IsQuitRequested);
    }

    [Fact]
    public void AdvertisingId_AnswersEmptyInTheNextFrame()
    {
        using var host = new HeadlessHost();
        var answers = new List<(string Id, bool Tracking, string Error)>();

        Assert.True(Application.RequestAdvertisingIdentifierAsync((id, tracking, error) => answers.Add((id, tracking, error))));
        // The callback must not run inside the request, so the list stays empty until the host
        // steps one frame.
        Assert.Empty(answers);
        host.Step();

        var answer = Assert.Single(answers);
        Assert.Equal((string.Empty, false), (answer.Id, answer.Tracking));
        Assert.NotEmpty(answer.Error);
    }

    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(7, 1, true)]
    [InlineData(-3, 0, true)]
    public void QualityLevel_OutsideTheList_IsClampedWithAWarning(int asked, int chosen, bool warned)
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        var changes = new List<int>();
        host.World.Quality.Changed += changes.Add;

        QualitySettings.SetQualityLevel(asked);

        Assert.Equal(["High", "Low"], QualitySettings.Names);
        Assert.Equal(chosen, QualitySettings.GetQualityLevel());
        // The event fires on a real change only. Asking for 7 clamps to 1, the last of the two
        // names, and reports 1; asking for -3 clamps to 0, the level already set, and reports
        // nothing.
        Assert.Equal(chosen == 0 ? [] : [chosen], changes);
        Assert.Equal(warned, log.Contains(LogLevel.Warning, "does not exist"));
    }
}
