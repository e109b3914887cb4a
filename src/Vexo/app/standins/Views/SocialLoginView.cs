using System.Numerics;
using Vexo.App.Names;
using Vexo.Engine.Ioc;
using Vexo.Engine.Scene;
using Vexo.Signals;
using Vexo.Ui.Toolkit;

namespace Vexo.App.StandIns;

/// <summary>Stands in for the social login offer: Connect starts a social connect with its window (which this build's
/// social layer cannot complete), Continue opens the map. Its owner replaces it.</summary>
public sealed class SocialLoginView : ViewBase
{
    [Inject]
    public OpenFirstMapSignal OpenFirstMapSignal { get; set; } = null!;

    [Inject]
    public StartSocialConnectSignal StartSocialConnectSignal { get; set; } = null!;

    public Engine.Ui.Button? ConnectButton { get; set; }

    public Engine.Ui.Button? ContinueButton { get; set; }

    protected override void Start()
    {
        base.Start();
        ConnectButton?.OnClick.AddListener(OnConnect);
        ContinueButton?.OnClick.AddListener(OpenFirstMapSignal.Dispatch);
    }

    private void OnConnect() => StartSocialConnectSignal.Dispatch(ConnectType.ConnectWindow);

    internal static SceneObject Build()
    {
        var root = StandInViews.ScreenRoot<SocialLoginView>(ViewNames.SocialLoginView, StandInViews.SocialLoginColor, "social_login_text", out var view);
        view.ConnectButton = StandInLayout.Button(root, "Connect", "connect", new Vector2(0, -40), StandInLayout.ButtonColor);
        view.ContinueButton = StandInLayout.Button(root, "Continue", "continue", new Vector2(0, -160), StandInLayout.ButtonColor);
        return root.SceneObject;
    }
}
