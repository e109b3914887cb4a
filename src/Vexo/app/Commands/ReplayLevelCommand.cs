using Vexo.App.Level;
using Vexo.App.Names;
using Vexo.Core.App;
using Vexo.Engine.Ioc;
using Vexo.Player.Models;
using Vexo.Signals.Level;
using Vexo.Ui.Toolkit;

namespace Vexo.App.Commands;

/// <summary>
/// The lose window's replay: with lives the window closes and the level restarts on the game screen; without, the
/// life purchase window opens, and closing it without buying returns to the map.
/// </summary>
public sealed class ReplayLevelCommand : Command
{
    private ViewLayer? _windows;

    [Inject]
    public IViewManager ViewManager { get; set; } = null!;

    [Inject]
    public PlayerModel PlayerModel { get; set; } = null!;

    [Inject]
    public RestartLevelSignal RestartLevelSignal { get; set; } = null!;

    [Inject]
    public ShowLevelResultSignal ShowLevelResultSignal { get; set; } = null!;

    public override void Execute()
    {
        _windows = ViewManager.Layer(ViewLayers.WindowLayer);
        if (_windows is null)
        {
            return;
        }

        _windows.OnAllViewRemovedSignal.AddOnce(OnWindowsClosed);
        if (PlayerModel.IsHaveLives)
        {
            _windows.Current?.CloseView();
        }
        else
        {
            ViewManager.SetView(ViewNames.LifePurchaseWindow);
        }
    }

    private void OnWindowsClosed()
    {
        if (ViewManager.CurrentView(ViewLayers.ScreenLayer) is { } screen)
        {
            screen.IsDeactivated = true;
        }

        // Lives bought in the purchase window count too.
        if (PlayerModel.IsHaveLives)
        {
            RestartLevelSignal.Dispatch(PlayerModel.LastPlayedLevel);
        }
        else
        {
            ShowLevelResultSignal.Dispatch();
        }
    }
}
