/*
 * Checks when VideoAdvertisementModel lets an advertisement be shown: the stored end of the
 * cooldown, the platform setting and the availability flag. Fake preferences hold the cooldown
 * end, and the headless host drives the timers, so a cooldown runs out only when a test steps the
 * host. The tests count IsCanShowChanged to see when the model announces a change.
 */
using Tarvisk.Core.Types;
using Vexo.Core;
using Vexo.Core.Timing;
using Vexo.Engine.Hosting;
using Vexo.Net.Messages;
using Vexo.Player.Models;
using Vexo.Tests.Core;

namespace Vexo.Tests.Player.Models;

public sealed class VideoAdvertisementModelTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly FakePreferences _preferences = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void LeftedCooldownSeconds_NoStoredDate_IsZeroAndArmsNothing()
    {
        var model = new VideoAdvertisementModel(_preferences);

        Assert.Equal(0, model.LeftedCooldownSeconds);
        Assert.True(model.IsEnabledByCooldownTime);
        Assert.Equal(0, TimeoutUtils.FiledCallbackCount);
    }

    [Fact]
    public void ActivateCooldown_StoresTheEndAndAnnouncesItsEnd()
    {
        var model = new VideoAdvertisementModel(_preferences) { VideoAdvSettings = new VideoAdvSettingModelDto { Time = 1 } };
        var raised = 0;
        model.IsCanShowChanged += () => raised++;

        model.ActivateCooldown();
        Assert.Equal(1, raised);
        // Time = 1 puts the end one second after activation. The assert reads the real clock
        // again, which may have moved on a second by then, so a difference of 0 passes as well as
        // 1.
        Assert.InRange(_preferences.GetInt(VideoAdvertisementModel.CooldownDateKey) - (int)TimeUtils.UnixTimeStamp, 0, 1);

        // Asking twice keeps one armed timer.
        _preferences.SetInt(VideoAdvertisementModel.CooldownDateKey, (int)TimeUtils.UnixTimeStamp + 1);
        Assert.False(model.IsEnabledByCooldownTime);
        Assert.False(model.IsEnabledByCooldownTime);
        Assert.Equal(1, TimeoutUtils.FiledCallbackCount);

        // Fifteen steps of 0.1 make 1.5 seconds, longer than the second that is left. The timer
        // fires, raises the event for the second time after the one from ActivateCooldown, and
        // leaves no callback filed.
        _host.Step(15, 0.1f);

        Assert.Equal(2, raised);
        Assert.Equal(0, TimeoutUtils.FiledCallbackCount);
    }

    [Fact]
    public void IsAvailable_EverySetIsAnnounced()
    {
        var model = new VideoAdvertisementModel(_preferences);
        var raised = 0;
        model.IsCanShowChanged += () => raised++;

        model.IsAvailable = true;
        // The setter does not compare with the old value, so setting true again raises the event
        // again.
        model.IsAvailable = true;

        Assert.Equal(2, raised);
        Assert.True(model.IsAvailable);
    }

    [Theory]
    [InlineData(PlatformFlag.Android, true)]
    [InlineData(PlatformFlag.Mobile, true)]
    [InlineData(PlatformFlag.Apple, false)]
    public void IsEnabledOnPlatform_NeedsTheAndroidFlag(PlatformFlag platforms, bool expected)
    {
        var model = new VideoAdvertisementModel(_preferences) { VideoAdvSettings = new VideoAdvSettingModelDto { EnabledPlatform = platforms } };

        // The platform is tested as a flag, so a combined value such as Mobile passes as well as
        // Android itself, while Apple alone does not.
        Assert.Equal(expected, model.IsEnabledOnPlatform);
    }
}
