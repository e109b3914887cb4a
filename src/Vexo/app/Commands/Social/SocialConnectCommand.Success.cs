using Vexo.App.Names;
using Vexo.Core.Actions;
using Vexo.Net.Messages;
using Vexo.Signals.Social;

namespace Vexo.App.Commands.Social;

public sealed partial class SocialConnectCommand
{
    private void OnSynchronised()
    {
        StopListening();
        CheckConnectBonus();
        PlayerModel.IsNowConnected = true;
        Dispatcher.Dispatch(AppEnum.LoginComplete);
        SpinnerUtils.RemoveSpinner(ViewLayers.TopWindowLayer);
        LazyActionManager.Execute(LazyActionType.Social);
        CheckMap();
        Release();
    }

    // On the social-login screen the bonus is collected at once; elsewhere the reward window offers it, once.
    private void CheckConnectBonus()
    {
        if (PlayerModel.GetGiftByType(GiftType.SocialConnect) == null)
        {
            return;
        }

        var views = GameViews.Manager;
        if (GameViews.CurrentScreen == ViewNames.SocialLoginView)
        {
            GiftsService.CollectGift(GiftType.SocialConnect);
        }
        else if (!views.IsViewOpened(ViewNames.SocialConnectRewardWindow))
        {
            views.AddView(ViewNames.SocialConnectRewardWindow,
                new SocialConnectRewardArgs { IsBonus = true, State = SocialConnectWindowEnum.ConnectSuccess });
        }
    }

    // The linked account may be further on than the map shown: close the open window, then go to the player's map.
    private void CheckMap()
    {
        var views = GameViews.Manager;
        var window = views.GetLayerById(ViewLayers.WindowLayer).Current;
        if (PlayerModel.PlayerMapId >= MapModel.CurrentMapId || GameViews.CurrentScreen != ViewNames.MapHudView
            || window == null || window.Name == ViewNames.LevelWinWindow)
        {
            return;
        }

        window.TransitionOutCompleteSignal.AddOnce(() =>
            ChangeLocationSignal.Dispatch(BundlesService.GetDownloadedMapId(PlayerModel.PlayerMapId)));
        window.CloseView();
    }
}
