/*
 * Checks what the life bar shows as the player's data changes. Each test fills its own player
 * data, binds it with Init, and then changes fields to see which of them refresh the bar. The
 * visible parts are folded into one line of text by Look, so a case compares the whole appearance
 * at once and an icon or button left on by mistake fails it.
 */
using System.Numerics;
using Vexo.App.Names;
using Vexo.Content.Art;
using Vexo.Core.App;
using Vexo.Engine;
using Vexo.Player.Models;
using Vexo.Ui.Meta.Components;
using Vexo.Ui.Meta.Components.Templates;

namespace Vexo.Tests.Ui.Meta.Components;

/// <summary>The life bar's looks over the player's lives, refill timer, unlimited time and subscription.</summary>
public sealed class LifeBarTests : IDisposable
{
    private const int Day = 86400;
    private readonly MetaStage _stage = new();
    /// <summary>
    /// This data is separate from the stage's own player, so the bar knows only what Init hands it.
    /// </summary>
    private readonly PlayerData _player = new() { MaxLives = 5 };
    private readonly LifeBar _bar;

    public LifeBarTests()
    {
        var kit = new UiKit(ArtAtlas.Load(_stage.Host.World.Resources, ArtAtlas.UiPath));
        _bar = BarTemplates.LifeBar(kit, _stage.Layer(ViewLayers.ScreenLayer).Transform, Vector2.Zero);
    }

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// The refill timer shows minutes and seconds, 125 giving 02:05, and so does unlimited time,
    /// 5400 giving 90:00. With a subscription 7500 seconds read as hours and minutes, also 02:05,
    /// and longer times as days rounded up: three days and one second give 4d.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 0, 0, "heart count:5 timer:- full - -")]
    [InlineData(3, 125, 0, 0, "heart count:3 timer:02:05 - plus buy")]
    [InlineData(3, 0, 5400, 0, "unlimited count:- timer:90:00 - - buy")]
    [InlineData(3, 0, (3 * Day) + 1, 1, "vip count:- timer:4d - - buy")]
    [InlineData(3, 0, 7500, 1, "vip count:- timer:02:05 - - buy")]
    public void Init_ShowsTheLookOfThePlayersLives(int lives, int lifeSeconds, int unlimitedSeconds, int subscriptionEnd, string look)
    {
        _player.Lives = lives;
        _player.LifeSeconds.Value = lifeSeconds;
        _player.UnlimitedSeconds.Value = unlimitedSeconds;
        _player.Unlimited30DayEndDate = subscriptionEnd;

        _bar.Init(_player);

        Assert.Equal(look, Look());
    }

    /// <summary>
    /// Fractions are cut, so 1.5 seconds read 00:01. Below one whole second the unlimited state
    /// ends and the heart, count and plus return, while the timer label still reads 00:01.
    /// </summary>
    [Fact]
    public void UnlimitedTimeRunningOut_BringsBackTheCount()
    {
        _player.Lives = 2;
        _player.UnlimitedSeconds.Value = 5400;
        _bar.Init(_player);

        _player.UnlimitedSeconds.Value = 1.5f;
        Assert.Equal("unlimited count:- timer:00:01 - - buy", Look());
        _player.UnlimitedSeconds.Value = 0.5f;

        Assert.Equal("heart count:2 timer:00:01 - plus buy", Look());
        Assert.False(_bar.IsUnlimitedState);
    }

    /// <summary>
    /// Setting the end date refreshes nothing by itself; the bar looks at it when the unlimited
    /// seconds next change. 5399 seconds are 1 hour, 29 minutes and 59 seconds, shown as 01:29.
    /// </summary>
    [Fact]
    public void ASubscriptionStartingDuringUnlimitedLives_SwapsTheIconAtTheNextTick()
    {
        _player.Lives = 2;
        _player.UnlimitedSeconds.Value = 5400;
        _bar.Init(_player);

        _player.Unlimited30DayEndDate = 1;
        Assert.Equal("unlimited count:- timer:90:00 - - buy", Look());
        _player.UnlimitedSeconds.Value = 5399;

        Assert.Equal("vip count:- timer:01:29 - - buy", Look());
    }

    /// <summary>
    /// The new symbol appears with the next change of the seconds. Exactly three days give 3, where
    /// one second more would round up to 4.
    /// </summary>
    [Fact]
    public void ALanguageChange_ReadsTheDaySymbolAgain()
    {
        _player.Unlimited30DayEndDate = 1;
        _player.UnlimitedSeconds.Value = (3 * Day) + 1;
        _bar.Init(_player);

        AppManager.GetInstance().Localization.SetCopyKeys("""{ "day_timer": "T" }""", "de");
        _player.UnlimitedSeconds.Value = 3 * Day;

        Assert.Equal("3T", _bar.TimerLabel!.Text);
    }

    /// <summary>
    /// Each source the bar could listen to is changed after its destruction, the language included,
    /// and the look must stay as it was.
    /// </summary>
    [Fact]
    public void AfterDestruction_NoFieldReachesTheBar()
    {
        _player.Lives = 3;
        _player.LifeSeconds.Value = 125;
        _bar.Init(_player);
        var before = Look();

        EngineObject.Destroy(_bar);
        _stage.Host.Step();
        _player.Lives = 5;
        _player.LifeSeconds.Value = 60;
        _player.UnlimitedSeconds.Value = 5400;
        _player.Unlimited30DayEndDate = 9;
        AppManager.GetInstance().Localization.SetCopyKeys("""{ "day_timer": "T" }""", "de");

        Assert.Equal(before, Look());
    }

    /// <summary>The icon shown, the count, the timer, then the full label, the plus and the buy button when on.</summary>
    private string Look()
    {
        // The order matters: the subscription icon wins over the unlimited one, and the heart is
        // assumed when neither is active.
        var icon = _bar.VipIcon!.ActiveSelf ? "vip" : _bar.Unlimited!.ActiveSelf ? "unlimited" : "heart";
        var count = _bar.LivesCountLabel!.SceneObject.ActiveSelf ? _bar.LivesCountLabel.Text : "-";
        var timer = _bar.TimerLabel!.SceneObject.ActiveSelf ? _bar.TimerLabel.Text : "-";
        var full = _bar.FullLabel!.SceneObject.ActiveSelf ? "full" : "-";
        var plus = _bar.PlusIcon!.ActiveSelf ? "plus" : "-";
        var buy = _bar.BuyButton!.Interactable ? "buy" : "-";
        return $"{icon} count:{count} timer:{timer} {full} {plus} {buy}";
    }
}
