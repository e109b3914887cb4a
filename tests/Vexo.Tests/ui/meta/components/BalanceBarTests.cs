/*
 * Checks that a balance bar copies a bound number into its label and plays its achieve animation
 * at each notification. The test changes the bound field and reads the label at once, but steps
 * the host before counting animation entries, since the animator needs a frame to take its
 * trigger.
 */
using Vexo.Core;
using Vexo.Engine.Animation;
using Vexo.Engine.Hosting;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Ui.Meta.Components;

namespace Vexo.Tests.Ui.Meta.Components;

public sealed class BalanceBarTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly BindField<SecureInt> _gold = new() { Value = 40 };

    public void Dispose() => _host.Dispose();

    [Fact]
    public void EveryNotification_ShowsTheValueAndPlaysAchieve_ARetainedValueUntilRelease()
    {
        var (controller, achieved) = StateEntries.Controller(BalanceBar.AchieveTrigger);
        var bar = NewBar(withAnimator: true);
        bar.Animator!.Controller = controller;
        _host.Step();

        // Binding already notifies with the current value, so 40 appears and the first entry is
        // counted before any change.
        bar.Init(_gold);
        _host.Step();
        Assert.Equal(("40", 1), (bar.Label!.Text, achieved.Count));

        _gold.Value = 41;
        _host.Step();
        Assert.Equal(("41", 2), (bar.Label.Text, achieved.Count));

        // While the field is retained the new value is held back: the label stays at 41 and shows
        // 50 on release.
        _gold.Retain();
        _gold.Value = 50;
        Assert.Equal("41", bar.Label.Text);
        _gold.Release();
        Assert.Equal("50", bar.Label.Text);
    }

    /// <summary>
    /// The animator is optional. After destruction the field lives on, so its later change to 46
    /// must not reach the label.
    /// </summary>
    [Fact]
    public void WithoutAnAnimator_OnlyTheLabelChanges_AndADestroyedBarHearsNothing()
    {
        var bar = NewBar(withAnimator: false);
        bar.Init(_gold);
        _gold.Value = 45;
        Assert.Equal("45", bar.Label!.Text);

        Vexo.Engine.EngineObject.Destroy(bar);
        _host.Step();
        _gold.Value = 46;

        Assert.Equal("45", bar.Label.Text);
    }

    private static BalanceBar NewBar(bool withAnimator)
    {
        var owner = new SceneObject("GoldBar");
        var bar = owner.AddComponent<BalanceBar>();
        bar.Label = new SceneObject("Label", owner.Transform).AddComponent<Label>();
        bar.Animator = withAnimator ? owner.AddComponent<Animator>() : null;
        return bar;
    }
}
