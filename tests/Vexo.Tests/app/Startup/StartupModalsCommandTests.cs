/*
 * Tests the command bound to ShowStartupModalsSignal, which should queue windows for the player's
 * gifts and daily bonus and then raise the promotions signal. A listener writes "promotions" into
 * the same call list in which the rig records the windows, so one comparison checks the order
 * across both.
 */
using Vexo.App.StandIns;
using Vexo.Commands;
using Vexo.Net.Messages;
using Vexo.Player.Models;
using Vexo.Signals;

namespace Vexo.Tests.App.Startup;

public sealed class StartupModalsCommandTests : IDisposable
{
    private readonly CommandRig _rig = new();

    public StartupModalsCommandTests()
    {
        _rig.Commands.Bind<ShowStartupModalsSignal>().To<ShowStartupModalsCommand>().Once();
        _rig.Commands.Bind<ShowPromoSignal>();
        _rig.Signal<ShowPromoSignal>().AddListener(() => _rig.Views.Calls.Add("promotions"));
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void TheStartupWindows_AreQueuedInOrder_OneWheelRewardForBothGifts_ThenThePromotions_Once()
    {
        var wheel = new GiftsUserData { GiftType = GiftType.FortuneWheel };
        // The jackpot gift comes first and the invitation last, yet the invitation's window is
        // expected first, followed by one wheel window carrying the plain FortuneWheel gift.
        _rig.Player.Gifts = [new GiftsUserData { GiftType = GiftType.FortuneWheelJackpot }, wheel, new GiftsUserData { GiftType = GiftType.Invitation }];
        _rig.Player.DailyBonusDayNumber = 3;

        _rig.Signal<ShowStartupModalsSignal>().Dispatch();
        // The binding is Once, so this dispatch must add no calls.
        _rig.Signal<ShowStartupModalsSignal>().Dispatch();

        Assert.Equal(["add InviteFriendsRewardWindow", $"add FortuneWheelRewardWindow to windows_layer ({wheel})", "add DailyBonusWindow (3)", "promotions"],
            _rig.Views.Calls);
    }

    [Fact]
    public void WithoutGiftsOrBonus_OnlyThePromotionsCome()
    {
        _rig.Player.Gifts = [];

        _rig.Signal<ShowStartupModalsSignal>().Dispatch();

        Assert.Equal(["promotions"], _rig.Views.Calls);
    }
}
