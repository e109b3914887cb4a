using Vexo.App.Names;
using Vexo.Core.App;
using Vexo.Engine;
using Vexo.Engine.Ioc;
using Vexo.Player.Models;

namespace Vexo.Commands;

/// <summary>Shows an error: the forced-update window while an update is required, nothing for a failed social
/// connect, otherwise the error window.</summary>
public sealed class ShowErrorCommand : Command
{
    [Inject]
    public ErrorEnum Error { get; set; }

    [Inject]
    public IViewManager ViewManager { get; set; } = null!;

    [Inject]
    public GameSettingsModel GameSettingsModel { get; set; } = null!;

    public override void Execute()
    {
        // A start-up that failed loads no more: what it left is collected once.
        ManagedMemory.ReleaseHeldCollections();
        if (GameSettingsModel.AppUpdateStatus == AppUpdateStatus.Required)
        {
            ViewManager.SetView(ViewNames.ForceUpdateWindow);
        }
        else if (Error != ErrorEnum.SocialConnect)
        {
            ViewManager.SetView(ViewNames.ErrorWindow, new ErrorData { Error = Error });
        }
    }
}
