using Vexo.Engine;
using Vexo.Ui.Toolkit;

namespace Vexo.App.StandIns;

/// <summary>
/// Stands in for the splash screen: the game's name on its own colour, shown for at least
/// <see cref="MinimumSeconds"/> of real time and then closing itself as soon as a view waits behind it on its layer
/// (the loading screen). Its owner replaces it.
/// </summary>
public sealed class SplashView : ViewBase
{
    public const float MinimumSeconds = 0.5f;

    private float _shownAt = -1f;

    protected override void Start()
    {
        base.Start();
        _shownAt = Time.RealtimeSinceStartup;
    }

    protected override void Update()
    {
        base.Update();
        if (_shownAt >= 0 && !IsRemoving && Layer is { CountViewsInLine: > 0 }
            && Time.RealtimeSinceStartup - _shownAt >= MinimumSeconds)
        {
            CloseView();
        }
    }
}
