/*
 * Drives the windows that interrupt or precede play: giving up, the goal reminder and buying
 * lives. The tests set the player's state, open a window through the rig and click its buttons,
 * then read the signals, recorded service calls and the window's enabled or destroyed state.
 * Purchases have two halves: the click hands the request to a recording service, and the test
 * raises the result on that service's dispatcher. State and replaced services have to be in place
 * before the window is opened.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.App.Names;
using Vexo.App.StandIns;
using Vexo.Core.Actions;
using Vexo.Player.Models;
using Vexo.Signals.Level;
using Vexo.Ui.Level;

namespace Vexo.Tests.Ui.Level.Windows;

/// <summary>The give-up, goal reminder and life purchase windows.</summary>
public sealed class LevelScreenWindowTests : IDisposable
{
    private readonly LevelWindowRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void GivingUp_LosesOnce_MarksTheQuit_AndDisablesBothButtons()
    {
        var results = new List<FieldStepResult>();
        _rig.Get<LevelCompletedSignal>().AddListener(results.Add);
        var window = _rig.Open<GiveUpWindow>(ViewNames.GiveUpWindow);

        window.GiveUpButton!.OnClick.Invoke();
        // The second click comes without a step in between, so the list below would hold two
        // losses if the first click had not already shut the button off.
        window.GiveUpButton.OnClick.Invoke();

        Assert.Equal([FieldStepResult.Lose], results);
        Assert.True(_rig.Session.IsQuit);
        Assert.False(window.GiveUpButton.Interactable || window.ContinueButton!.Interactable);
        Assert.Contains("GiveUp window open{}", _rig.Analytics.CustomEvents());
    }

    [Fact]
    public void TheGoalReminder_ClosesAfterItsDelay()
    {
        _rig.Level(1, 0);
        var window = _rig.Open<GoalReminderWindow>(ViewNames.GoalReminderWindow, new SelectedLevelData(LevelWindowRig.LevelId, 1));

        // The delay is in seconds and the host runs 60 steps to a second. Stopping 10 steps short
        // finds the window open, and the next 20 carry it 10 steps past the delay.
        _rig.Host.Step((int)(window.TimeDelay * 60) - 10);
        Assert.False(window.IsDestroyed);
        _rig.Host.Step(20);

        Assert.True(window.IsDestroyed);
    }

    [Fact]
    public void ATap_ClosesTheGoalReminderAtOnce_AndTheTimersLaterCloseDoesNothing()
    {
        var window = _rig.Open<GoalReminderWindow>(ViewNames.GoalReminderWindow, new SelectedLevelData(LevelWindowRig.LevelId, 1));

        _rig.Host.Input.MousePosition = new System.Numerics.Vector2(100, 100);
        // A tap is a press and a release seen in different steps, so the host has to step once
        // while the button is still down.
        _rig.Host.Input.SetButton(0, true);
        _rig.Host.Step();
        _rig.Host.Input.SetButton(0, false);
        _rig.Host.Step(30);
        Assert.True(window.IsDestroyed);

        // Another window now stands on the layer the reminder used. Stepping on shows that a late
        // close from the reminder's timer does not hit its successor.
        var next = _rig.Open<GiveUpWindow>(ViewNames.GiveUpWindow);
        _rig.Host.Step(120);

        Assert.False(next.IsDestroyed);
    }

    /// <summary>
    /// Sets the age, the lives and the stored items before opening, because the tests expect the
    /// buttons to reflect them at once. Age 30 stands for an adult and 8 for a child; with no
    /// unlimited items the list is null, not empty.
    /// </summary>
    private LifePurchaseWindow LifePurchase(bool adult, int lives, int unlimitedItems = 0)
    {
        _rig.Player.Player.Age = adult ? 30 : 8;
        _rig.Player.Player.Lives = lives;
        _rig.Player.UnlimitedLives = unlimitedItems > 0 ? [new UnlimitedLivesUserData { Amount = unlimitedItems }] : null;
        return _rig.Open<LifePurchaseWindow>(ViewNames.LifePurchaseWindow);
    }

    /// <summary>
    /// Names the active siblings of the buy button, itself included, in child order. The expected
    /// arrays therefore depend on the order of the buttons in the template.
    /// </summary>
    private static string[] Shown(LifePurchaseWindow window) =>
        window.BuyButton!.Transform.Parent!.Children.Where(c => c.SceneObject.ActiveSelf).Select(c => c.SceneObject.Name).ToArray();

    /// <summary>
    /// The child gets the buy button and the same title with 3 lives or none. For the adult,
    /// running out adds the buy button beside the friends button and changes the title.
    /// </summary>
    [Theory]
    [InlineData(false, 3, new[] { "BuyButton" }, "More lives")]
    [InlineData(false, 0, new[] { "BuyButton" }, "More lives")]
    [InlineData(true, 3, new[] { "AskFriendsButton" }, "More lives")]
    [InlineData(true, 0, new[] { "AskFriendsButton", "BuyButton" }, "Out of lives")]
    public void TheButtonsAndTitle_FollowTheState(bool adult, int lives, string[] buttons, string title)
    {
        var window = LifePurchase(adult, lives);

        Assert.Equal(buttons, Shown(window));
        Assert.Equal(title, window.Title!.Text);
    }

    [Fact]
    public void StoredUnlimitedItems_MakeTheActivateButtonThePurchaseButton()
    {
        var window = LifePurchase(adult: true, lives: 0, unlimitedItems: 2);

        // The same adult without lives but with no stored items would see BuyButton in second
        // place; 2 stored items put the activate button there instead.
        Assert.Equal(["AskFriendsButton", "UnlimitedActivateButton"], Shown(window));
        Assert.Equal("2", window.UnlimitedActivateButton!.UnlimitedAmount!.Text);
        Assert.True(window.UnlimitedOnHeartImage!.ActiveSelf);
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(0, 0)]
    public void Closing_RunsTheFiledLevelStartOnlyWithLives(int lives, int started)
    {
        var runs = 0;
        // Files an action under the key for purchased lives, with a condition that holds, so
        // whether it runs on close depends on the lives: 2 run it, 0 do not.
        LazyActionManager.SetAction(() => runs++, () => true, LazyActionType.PurchaseLives);
        var window = LifePurchase(adult: true, lives);

        window.CloseButton!.OnClick.Invoke();
        _rig.Host.Step(2);

        Assert.True(window.IsDestroyed);
        Assert.Equal(started, runs);
        // Executing the key again must change nothing, which proves that closing also removed the
        // filed action in both cases.
        LazyActionManager.Execute(LazyActionType.PurchaseLives);
        Assert.Equal(started, runs); // run once, or dropped
    }

    [Theory]
    [InlineData(BankServiceEvent.BuyCanceled, false)]
    [InlineData(BankServiceEvent.BuySuccess, true)]
    public void ThirtyUnlimitedDays_ShowTheSpinnerUntilTheOutcome_AndReportTheDepositTrigger(BankServiceEvent outcome, bool closes)
    {
        var bank = new LevelWindowRig.PendingBank();
        // The bank is swapped before the window opens, so that the window works with the one whose
        // dispatcher the test holds.
        _rig.Replace<IBankService>(bank);
        var bi = Vexo.Tests.Analytics.FakeBiProcessor.Started();
        var window = LifePurchase(adult: true, lives: 0);

        window.IncreaseBuyButton!.OnClick.Invoke();
        _rig.Host.Step(1);
        Assert.True(_rig.HasSpinner);
        Assert.False(window.IsEnabled);
        var trigger = Assert.Single(bi.Received.OfType<Vexo.Analytics.BiDepositTriggerEvent>());
        Assert.Equal((2L, "4", (string?)null), (trigger.ActionId, trigger.TriggerTypeId, trigger.PlayerLocation));

        bank.Dispatcher.Dispatch(outcome);
        _rig.Host.Step(2);
        Assert.False(_rig.HasSpinner);
        Assert.Equal(closes, window.IsDestroyed);
        // After a cancelled purchase the window must exist and take input again; after a success
        // this expression is false because the window is gone.
        Assert.Equal(!closes, !window.IsDestroyed && window.IsEnabled);
    }

    [Fact]
    public void OpenedWithFullLives_TheWindowStaysUntilItsInputIsOn_ThenALivesChangeClosesIt()
    {
        var window = LifePurchase(adult: true, lives: 5);
        Assert.False(window.IsDestroyed);

        // Dropping from 5 to 4 leaves the window open. Going back to 5, the maximum, is the change
        // that closes it.
        _rig.Player.Player.Lives = 4;
        Assert.False(window.IsDestroyed);
        _rig.Player.Player.Lives = 5;
        _rig.Host.Step(2);

        Assert.True(window.IsDestroyed);
    }

    [Fact]
    public void AFailedRefill_EnablesTheWindowAgain()
    {
        _rig.Get<GoodsModel>().Currency = Vexo.Net.Messages.ItemType.RestoreLivesGold;
        _rig.Player.Player.GoldAmount = 10_000;
        var window = LifePurchase(adult: false, lives: 0);

        window.BuyButton!.OnClick.Invoke();
        Assert.False(window.IsEnabled);
        // The failure is raised by hand, and no step follows: the window has to be enabled again
        // within the dispatch itself.
        _rig.Goods.Dispatcher.Dispatch(Vexo.App.StandIns.LifeEvent.BuyFail);

        Assert.Equal(["life"], _rig.Goods.Calls);
        Assert.True(window.IsEnabled);
    }
}
