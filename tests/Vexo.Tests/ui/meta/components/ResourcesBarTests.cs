/*
 * Checks the resource bar both inside windows, where its buttons and balances are wired up, and
 * alone on the screen layer, where its reward animations are timed. Window tests open a small shop
 * whose linker provides the bar, click through the simulated mouse, and read the window layer and
 * the analytics events. Animation tests call SetTrigger and step the host to see when, and
 * whether, the callback runs.
 */
using System.Numerics;
using Vexo.Analytics;
using Vexo.App.Names;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Tests.Analytics;
using Vexo.Ui.Meta;
using Vexo.Ui.Meta.Components;
using Vexo.Ui.Meta.Components.Templates;
using Vexo.Ui.Toolkit;

namespace Vexo.Tests.Ui.Meta.Components;

/// <summary>The resource bar inside a window, bound by its mediator and clicked through the scripted mouse.</summary>
public sealed class ResourcesBarTests : IDisposable
{
    private const string Shop = "LevelStartWindow";
    private readonly MetaStage _stage = new();
    private readonly FakeBiProcessor _bi = FakeBiProcessor.Started();
    /// <summary>
    /// Read by BuildShop when the shop's template is built, so a test must change it before calling
    /// OpenShop.
    /// </summary>
    private (bool Lives, bool Gold, bool Gems) _enabled = (true, true, true);

    public ResourcesBarTests()
    {
        var player = _stage.Player;
        (player.MaxLives, player.Lives, player.GoldAmount, player.BrilliantAmount) = (5, 3, 1250, 40);
        _stage.AddWindow(ViewLayers.WindowLayer, Shop, BuildShop);
    }

    public void Dispose()
    {
        // The analytics processor is shared static state and is not reset by the stage, so it is
        // cleared here.
        BiAnalytics.Reset();
        _stage.Dispose();
    }

    /// <summary>
    /// A null tab marks the gems case: the bank opens without options and one deposit event is
    /// sent, located at the shop. The gold plus passes options naming its tab and reports no
    /// deposit.
    /// </summary>
    [Theory]
    [InlineData("DiamondsBar", null)]
    [InlineData("GoldBar", BankArgs.OpenTab.Gold)]
    public void APlus_OpensTheBank_TheGemsOneAfterReportingTheDeposit(string barName, BankArgs.OpenTab? tab)
    {
        var bar = OpenShop();
        var balance = barName == "GoldBar" ? bar.GoldBar! : bar.DiamondsBar!;

        _stage.Click(balance.BuyButton!.Transform);
        _stage.Host.Step(2);

        var bank = _stage.Layer(ViewLayers.WindowLayer).Current!;
        Assert.Equal(ViewNames.BankWindow, bank.Name);
        Assert.Equal(tab, (bank.Options as BankArgs)?.OpenedTab);
        Assert.Equal(tab is null, bank.Options is null);
        var deposits = _bi.Received.OfType<BiDepositTriggerEvent>().ToList();
        if (tab is null)
        {
            var deposit = Assert.Single(deposits);
            Assert.Equal((2L, "1", Shop, (string?)null), (deposit.ActionId, deposit.TriggerTypeId, deposit.PlayerLocation, deposit.TriggerId));
        }
        else
        {
            Assert.Empty(deposits);
        }
    }

    /// <summary>
    /// Inside the bank a plus would only open the bank again. The clicks must therefore leave the
    /// same window current, queue no other and report nothing, although the balances are still
    /// bound, as the 40 shows.
    /// </summary>
    [Fact]
    public void ABarMadeInsideTheBank_LeavesBothPlusesUnwired()
    {
        _stage.Views.SetView(ViewNames.BankWindow);
        _stage.Host.Step();
        var layer = _stage.Layer(ViewLayers.WindowLayer);
        var bank = layer.Current!;
        var bar = _stage.Place<ResourcesBar>(GuiComponentsTemplates.ResourcesBar, bank.Transform);
        _stage.Host.Step();

        _stage.Click(bar.DiamondsBar!.BuyButton!.Transform);
        _stage.Click(bar.GoldBar!.BuyButton!.Transform);
        _stage.Host.Step(2);

        Assert.Same(bank, layer.Current);
        Assert.Empty(layer.InLineViews);
        Assert.Empty(_bi.Received.OfType<BiDepositTriggerEvent>());
        Assert.Equal("40", bar.DiamondsBar.Label!.Text);
    }

    /// <summary>
    /// The player's gold changes to 1300 after opening, and the hidden label must stay empty, which
    /// proves that it was not bound. The gems label follows its change to 41.
    /// </summary>
    [Fact]
    public void Linker_WithoutGold_HidesTheGoldBar_AndBindsOnlyTheOthers()
    {
        _enabled = (true, false, true);
        var bar = OpenShop();

        _stage.Player.GoldAmount = 1300;
        _stage.Player.BrilliantAmount = 41;

        Assert.False(bar.GoldBar!.SceneObject.ActiveSelf);
        Assert.Equal(string.Empty, bar.GoldBar.Label!.Text);
        Assert.Equal("41", bar.DiamondsBar!.Label!.Text);
        Assert.Equal("3", bar.LifeBar!.LivesCountLabel!.Text);
        Assert.Same(bar, _stage.Layer(ViewLayers.WindowLayer).Current!.GetComponentInChildren<ResourseBarLinker>()!.Bar);
    }

    /// <summary>
    /// Two names are needed per trigger: the clip is looked up through the Names table, the
    /// animator parameter by the enum's own name. A new enum value without either fails here.
    /// </summary>
    [Fact]
    public void Template_HasTheClipOfEveryRewardTrigger()
    {
        var bar = _stage.Place<ResourcesBar>(GuiComponentsTemplates.ResourcesBar, _stage.Layer(ViewLayers.ScreenLayer).Transform);
        var controller = bar.Animator!.Controller!;
        var clips = controller.Layers.SelectMany(l => l.States).Select(s => s.Clip?.Name).ToHashSet();
        var triggers = controller.Parameters.Select(p => p.Name).ToHashSet();

        foreach (var trigger in Enum.GetValues<ResourceBarTriggers>())
        {
            Assert.Contains(ResourcesBar.Names[trigger], clips);
            Assert.Contains(trigger.ToString(), triggers);
        }
    }

    /// <summary>
    /// A second call replaces the callback of the first, so only the last one runs. It must come
    /// after step 33 and by step 39, with the time scale at 0 as well, because the wait does not
    /// follow game time.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void SetTrigger_CompletesOnceAfterTheClipInRealTime_WithTheLastCallback(float timeScale)
    {
        var bar = PlaceOnScreen();
        var (first, second) = (0, 0);
        Vexo.Engine.Time.TimeScale = timeScale;

        bar.SetTrigger(ResourceBarTriggers.AddGold, () => first++);
        bar.SetTrigger(ResourceBarTriggers.AddGold, () => second++);
        _stage.Host.Step(33);
        Assert.Equal(0, second);
        _stage.Host.Step(6);

        Assert.Equal((0, 1), (first, second));
        _stage.Host.Step(60);
        Assert.Equal((0, 1), (first, second));
    }

    /// <summary>
    /// A pending callback must be dropped in both cases, or it would run for a bar already cleared
    /// or gone. The 120 steps go well past the 39 within which the gold animation completes.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ClearOrDestruction_StopsTheWaitWithoutACall(bool destroy)
    {
        var bar = PlaceOnScreen();
        var calls = 0;
        bar.SetTrigger(ResourceBarTriggers.AddHeart, () => calls++);

        if (destroy)
        {
            Vexo.Engine.EngineObject.Destroy(bar.SceneObject);
        }
        else
        {
            bar.Clear();
        }

        _stage.Host.Step(120);
        Assert.Equal(0, calls);
    }

    /// <summary>
    /// The replacement controller enters its state once, so the trigger did fire, yet the callback
    /// is not called even after 300 steps. Callers cannot count on completion when the expected
    /// clip is missing.
    /// </summary>
    [Fact]
    public void ATriggerWithoutItsClip_FiresButNeverCompletes()
    {
        var bar = PlaceOnScreen();
        var (controller, entries) = StateEntries.Controller(nameof(ResourceBarTriggers.AddDiamonds));
        bar.Animator!.Controller = controller;
        _stage.Host.Step();
        var calls = 0;

        bar.SetTrigger(ResourceBarTriggers.AddDiamonds, () => calls++);
        _stage.Host.Step(300);

        Assert.Equal((1, 0), (entries.Count, calls));
    }

    /// <summary>
    /// The extra step lets the new bar run a frame before a test uses its animator.
    /// </summary>
    private ResourcesBar PlaceOnScreen()
    {
        var bar = _stage.Place<ResourcesBar>(GuiComponentsTemplates.ResourcesBar, _stage.Layer(ViewLayers.ScreenLayer).Transform);
        _stage.Host.Step();
        return bar;
    }

    /// <summary>
    /// The bar is searched for among the window's children, because the linker puts it there only
    /// after the window has opened.
    /// </summary>
    private ResourcesBar OpenShop()
    {
        _stage.Views.SetView(Shop);
        _stage.Host.Step(2);
        return _stage.Layer(ViewLayers.WindowLayer).Current!.GetComponentInChildren<ResourcesBar>()!;
    }

    /// <summary>
    /// The linker's switches are set while the template is built, so an opened shop already carries
    /// them when its bar is made.
    /// </summary>
    private SceneObject BuildShop()
    {
        var window = UiKit.Stretched(Shop, null);
        window.SceneObject.AddComponent<WindowBase>();
        var place = UiKit.Rect("Bars", window, new Vector2(0, 400), BarTemplates.Size);
        var linker = place.SceneObject.AddComponent<ResourseBarLinker>();
        (linker.EnableLifes, linker.EnableGolds, linker.EnableDiamonds) = _enabled;
        return window.SceneObject;
    }
}
