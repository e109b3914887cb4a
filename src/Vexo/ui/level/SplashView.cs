using Vexo.Ui.Toolkit;

namespace Vexo.Ui.Level;

/// <summary>The splash screen: it closes itself as soon as it has appeared, so the view queued behind it follows.</summary>
public sealed class SplashView : ViewBase
{
    protected override void Start()
    {
        TransitionInCompleteSignal.AddOnce(CloseView);
        base.Start();
    }

    protected override void OnDestroy()
    {
        TransitionInCompleteSignal.RemoveListener(CloseView);
        base.OnDestroy();
    }
}
