/*
 * Connects the social login screen's two buttons to signals and shows the reward for connecting.
 * Connecting only starts the social login; the move to the map comes later, when the dispatcher
 * reports LoginComplete and runs the same handler as the play button. OnRemove undoes the three
 * subscriptions of OnRegister.
 */
using System.Globalization;
using Vexo.App.Names;
using Vexo.Engine.Ioc;
using Vexo.Player.Models;
using Vexo.Signals;

namespace Vexo.Ui.Level;

/// <summary>Drives the social login choice: connect, or play; a completed login moves on like play.</summary>
public sealed class SocialLoginMediator : Mediator
{
    [Inject]
    public SocialLoginView View { get; set; } = null!;

    [Inject]
    public GameSettingsModel GameSettingsModel { get; set; } = null!;

    [Inject]
    public StartSocialConnectSignal StartSocialConnectSignal { get; set; } = null!;

    [Inject]
    public OpenFirstMapSignal OpenFirstMapSignal { get; set; } = null!;

    [Inject(ContextKeys.ContextDispatcher)]
    public IEventDispatcher Dispatcher { get; set; } = null!;

    public override void OnRegister()
    {
        if (View.BonusCount is { } bonus)
        {
            // The invariant culture keeps the number free of regional formatting: a reward of 50
            // reads "+50".
            bonus.Text = "+" + GameSettingsModel.SocialConnectReward.ToString(CultureInfo.InvariantCulture);
        }

        View.ConnectButton?.OnClick.AddListener(OnConnect);
        View.PlayButton?.OnClick.AddListener(OnPlay);
        Dispatcher.AddListener(AppEnum.LoginComplete, OnPlay);
    }

    public override void OnRemove()
    {
        // A method group makes a new delegate here, but it equals the one added because target and
        // method are the same.
        View.ConnectButton?.OnClick.RemoveListener(OnConnect);
        View.PlayButton?.OnClick.RemoveListener(OnPlay);
        Dispatcher.RemoveListener(AppEnum.LoginComplete, OnPlay);
    }

    private void OnConnect() => StartSocialConnectSignal.Dispatch(ConnectType.ConnectWindow);

    private void OnPlay() => OpenFirstMapSignal.Dispatch();
}
