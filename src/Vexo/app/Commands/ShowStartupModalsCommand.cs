/*
 * Looks at the player's pending gifts and daily bonus and queues a window for each one found,
 * independently of the others. The promotion signal goes out last in every case, so promotions
 * come after the windows queued here.
 */
using Vexo.App.Names;
using Vexo.App.StandIns;
using Vexo.Core;
using Vexo.Core.App;
using Vexo.Engine.Ioc;
using Vexo.Net.Messages;
using Vexo.Player.Models;

namespace Vexo.Commands;

/// <summary>Queues the start-up windows once the map is shown: the invitation reward, one fortune-wheel reward, the
/// daily bonus, then the promotions.</summary>
public sealed class ShowStartupModalsCommand : Command
{
    [Inject]
    public PlayerModel PlayerModel { get; set; } = null!;

    [Inject]
    public IViewManager ViewManager { get; set; } = null!;

    [Inject]
    public ShowPromoSignal ShowPromoSignal { get; set; } = null!;

    public override void Execute()
    {
        if (PlayerModel.GetGiftByType(GiftType.Invitation) is not null)
        {
            ViewManager.AddView(ViewNames.InviteFriendsRewardWindow);
        }

        // The plain wheel gift wins over the jackpot one, which is looked up only when the first
        // is null; the gift found is passed to the window as its argument.
        if ((PlayerModel.GetGiftByType(GiftType.FortuneWheel) ?? PlayerModel.GetGiftByType(GiftType.FortuneWheelJackpot)) is { } wheel)
        {
            ViewManager.AddViewToLayer(ViewNames.FortuneWheelRewardWindow, ViewLayers.WindowLayer, wheel);
        }

        // Null means no bonus is due and skips the window; otherwise the day itself goes to the
        // window.
        var day = PlayerModel.DailyBonusDayNumber;
        Log.Info("Daily bonus Day is : " + day);
        if (day is not null)
        {
            Log.Info("Show daily bonus window");
            ViewManager.AddView(ViewNames.DailyBonusWindow, day);
        }

        ShowPromoSignal.Dispatch();
    }
}
