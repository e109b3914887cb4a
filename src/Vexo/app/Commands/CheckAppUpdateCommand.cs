using Vexo.Analytics.Service;
using Vexo.App.Names;
using Vexo.App.Startup;
using Vexo.Engine.Ioc;
using Vexo.Player.Models;

namespace Vexo.Commands;

/// <summary>Start-up step 11: when the server announced a newer version, holds the chain until the update window has
/// closed (a required update's window cannot be closed); reports the update state either way.</summary>
public sealed class CheckAppUpdateCommand : Command
{
    [Inject]
    public GameSettingsModel GameSettingsModel { get; set; } = null!;

    [Inject]
    public IProductAnalytics Analytics { get; set; } = null!;

    public override void Execute()
    {
        Analytics.LoadingStep(7, Mode());
        if (!GameSettingsModel.IsAppInUpdateMode)
        {
            return;
        }

        Retain();
        StartupViews.ShowUntilClosed(ViewNames.ForceUpdateWindow, CheckDone);
    }

    public void CheckDone()
    {
        Analytics.LoadingStep(8, Mode());
        Release();
    }

    private AnalyticParams Mode() => new() { { "Mode", GameSettingsModel.AppUpdateStatus.ToString() } };
}
