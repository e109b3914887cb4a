/*
 * Checks how a device is classed and how its ids are made, stored and read back. GetPlatform is
 * tested with plain arguments, while the id tests run a HeadlessHost whose persistent data lies in
 * a temporary folder of the test's own. DeviceCapabilities keeps static state, so it is reset
 * before and after each test, and Dispose deletes the folder if it exists.
 */
using Tarvisk.Core.Types;
using Vexo.App.Device;
using Vexo.Core;
using Vexo.Engine.Device;
using Vexo.Engine.Hosting;

namespace Vexo.Tests.App.Device;

public sealed class DeviceCapabilitiesTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vexo-device-" + Guid.NewGuid().ToString("N"));

    public DeviceCapabilitiesTests() => DeviceCapabilities.Reset();

    public void Dispose()
    {
        DeviceCapabilities.Reset();
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    /// <summary>
    /// Pixels and dpi together give the size: 1080 by 1920 at 480 is about 4.6 inches across and
    /// expects a phone, 1600 by 2560 at 200 is about 15.1 and expects a tablet. In these rows an
    /// Amazon name changes the kind only for the tablet, and Linux and WebGL give Web at either
    /// size.
    /// </summary>
    [Theory]
    [InlineData(RuntimePlatform.Android, 1080, 1920, 480f, "Pixel", ClientType.AndroidPhone)]
    [InlineData(RuntimePlatform.Android, 1600, 2560, 200f, "Pixel Tablet", ClientType.AndroidTablet)]
    [InlineData(RuntimePlatform.Android, 1600, 2560, 200f, "AMAZON Fire HD", ClientType.AmazonTablet)]
    [InlineData(RuntimePlatform.Android, 1080, 1920, 480f, "Amazon phone", ClientType.AndroidPhone)]
    [InlineData(RuntimePlatform.IPhone, 1170, 2532, 460f, "iPhone", ClientType.ApplePhone)]
    [InlineData(RuntimePlatform.IPhone, 2048, 2732, 264f, "iPad", ClientType.ApplePad)]
    [InlineData(RuntimePlatform.Windows, 540, 960, 96f, "DESKTOP", ClientType.WindowsTablet)]
    [InlineData(RuntimePlatform.Windows, 720, 1280, 320f, "Lumia", ClientType.WindowsPhone)]
    [InlineData(RuntimePlatform.Linux, 720, 1280, 320f, "laptop", ClientType.Web)]
    [InlineData(RuntimePlatform.WebGL, 540, 960, 96f, "browser", ClientType.Web)]
    public void ThePlatform_IsThePhoneOrTabletKindOfItsSystem(RuntimePlatform platform, int width, int height, float dpi, string name, ClientType kind) =>
        Assert.Equal(kind, DeviceCapabilities.GetPlatform(platform, width, height, dpi, name));

    /// <summary>The file lost between two runs: the engine's own id file, or the preferences.</summary>
    [Theory]
    [InlineData("device_id")]
    [InlineData("prefs.json")]
    public void TheDeviceId_IsMadeOnce_AndSurvivesTheLossOfEitherOfItsTwoCopies(string lost)
    {
        string id;
        using (new HeadlessHost(new HeadlessHostOptions { PersistentDataPath = _folder }))
        {
            id = DeviceCapabilities.DeviceId;
            Assert.Equal(id, DeviceCapabilities.DeviceId);
            Assert.Matches("^[0-9a-f]{32}$", id);
        }

        // Both hosts use one folder, so the second run starts from what the first left on disk,
        // minus this file.
        File.Delete(Path.Combine(_folder, lost));
        using (new HeadlessHost(new HeadlessHostOptions { PersistentDataPath = _folder }))
        {
            Assert.Equal(id, DeviceCapabilities.DeviceId);
        }
    }

    [Fact]
    public void TheAdvertisingId_IsTheZeros_WhenThePlatformHasNone_AndAStoredOneServesAtOnce()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { PersistentDataPath = _folder });

        DeviceCapabilities.InitAdvertisingId();
        // Two frames leave room for an answer that does not come within the call itself.
        host.Step(2);
        Assert.Equal(DeviceCapabilities.NoAdvertisementId, DeviceCapabilities.AdvertisementId);

        EnginePreferences.Instance.SetString(DeviceCapabilities.AdvertisementIdKey, "38400000-8cf0-11bd-b23e-10b96e40000d");
        DeviceCapabilities.InitAdvertisingId();
        // No frame is stepped after the second call, so the stored id has to be in place when it
        // returns.
        Assert.Equal("38400000-8cf0-11bd-b23e-10b96e40000d", DeviceCapabilities.AdvertisementId);
    }
}
