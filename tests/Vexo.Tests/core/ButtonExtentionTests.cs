/*
 * Drives DelayLock through a headless host in fixed frames and reads Interactable between them, so
 * timing depends on the stepped seconds alone.
 */
using Vexo.Core;
using Vexo.Engine;
using Vexo.Engine.Hosting;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Tests.Core;

public sealed class ButtonExtentionTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Button _button = new SceneObject("connect").AddComponent<Button>();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void DelayLock_LocksAtOnce_AndUnlocksAfterTheSecondsOfRealTime()
    {
        // A zero time scale freezes scaled time, so the unlock between 0.4 s and 0.6 s shows that
        // real time is counted.
        Time.TimeScale = 0f;

        _button.DelayLock(0.5f);
        Assert.False(_button.Interactable);
        _host.Step(4, 0.1f);
        Assert.False(_button.Interactable);
        _host.Step(2, 0.1f);

        Assert.True(_button.Interactable);
    }

    [Fact]
    public void DelayLockTwice_TheFirstTimerUnlocksBeforeTheSecondEnds()
    {
        _button.DelayLock(0.5f);
        _host.Step(2, 0.1f);
        _button.DelayLock(0.5f);

        _host.Step(4, 0.1f);
        Assert.True(_button.Interactable);
        // The first timer has unlocked by 0.6 s. Locking by hand exposes the second, due at 0.7 s.
        _button.Interactable = false;
        _host.Step(3, 0.1f);

        Assert.True(_button.Interactable);
    }
}
