using System.Numerics;
using Vexo.App.Names;
using Vexo.Engine.Ioc;
using Vexo.Engine.Scene;
using Vexo.Signals;
using Vexo.Ui.Toolkit;

namespace Vexo.App.StandIns;

/// <summary>Stands in for the social login offer: there is no social network to log in to, so Continue opens the
/// map. Its owner replaces it.</summary>
public sealed class SocialLoginView : ViewBase
{
    [Inject]
    public OpenFirstMapSignal OpenFirstMapSignal { get; set; } = null!;

    public Engine.Ui.Button? ContinueButton { get; set; }

    protected override void Start()
    {
        base.Start();
        ContinueButton?.OnClick.AddListener(OpenFirstMapSignal.Dispatch);
    }

    internal static SceneObject Build()
    {
        var root = StandInViews.ScreenRoot<SocialLoginView>(ViewNames.SocialLoginView, StandInViews.SocialLoginColor, "social_login_text", out var view);
        view.ContinueButton = StandInLayout.Button(root, "Continue", "continue", new Vector2(0, -80), StandInLayout.ButtonColor);
        return root.SceneObject;
    }
}
