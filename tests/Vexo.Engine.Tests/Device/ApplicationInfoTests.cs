using Vexo.Core;
using Vexo.Engine.Device;
using Vexo.Engine.Hosting;

namespace Vexo.Engine.Tests.Device;

public sealed class ApplicationInfoTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("http://example.org/a?b=c", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("mailto:support@example.org?body=Device%3A%20x", true)]
    [InlineData("tel:+123", false)]
    [InlineData("not a url", false)]
    [InlineData("", false)]
    public void OpenUrl_OpensOnlyHttpHttpsAndMailto(string address, bool opened)
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();

        Assert.Equal(opened, Application.OpenUrl(address));

        Assert.Equal(opened ? 1 : 0, host.Urls.Opened.Count);
        Assert.Equal(!opened, log.Contains(LogLevel.Warning, "only http, https and mailto"));
    }

    [Fact]
    public void DeviceId_IsMadeOnceAndReadBackAfterARestart()
    {
        string first;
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
    }

    [Fact]
    public void DeviceId_BrokenFile_IsReplacedWithWarning()
    {
        _folder.Write("device_id", "../../not-an-id");
        using var log = new LogCapture();
        using var host = new HeadlessHost(new HeadlessHostOptions { PersistentDataPath = _folder.Path });

        Assert.Matches("^[0-9a-f]{32}$", Application.DeviceUniqueIdentifier);
        Assert.True(log.Contains(LogLevel.Warning, "not valid"));
    }

    [Fact]
    public void PersistentPath_EnvironmentOverrideWins()
    {
        var env = new Dictionary<string, string?> { ["VEXO_DATA_DIR"] = _folder.Path, ["HOME"] = "/home/x" };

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

        env["XDG_DATA_HOME"] = "/data";
        Assert.Equal("/data/Vexo", DataPaths.PersistentDataPath(k => env.GetValueOrDefault(k)));
    }

    [Fact]
    public void Quit_AsksTheHostToStop()
    {
        using var host = new HeadlessHost();
        Application.Quit();

        Assert.True(host.World.IsQuitRequested);
    }

    [Fact]
    public void AdvertisingId_AnswersEmptyInTheNextFrame()
    {
        using var host = new HeadlessHost();
        var answers = new List<(string Id, bool Tracking, string Error)>();

        Assert.True(Application.RequestAdvertisingIdentifierAsync((id, tracking, error) => answers.Add((id, tracking, error))));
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
        Assert.Equal(chosen == 0 ? [] : [chosen], changes);
        Assert.Equal(warned, log.Contains(LogLevel.Warning, "does not exist"));
    }
}
