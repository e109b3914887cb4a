using Vexo.App.Names;
using Vexo.Core;
using Vexo.Core.App;
using Vexo.Engine.Ioc;
using Vexo.Player.Models;

namespace Vexo.Commands;

/// <summary>Start-up step 6: when data-protection consent is required, holds the chain until the consent window has
/// closed; otherwise goes straight on.</summary>
public sealed class CheckGdprCommand : Command
{
    [Inject]
    public IViewManager ViewManager { get; set; } = null!;

    [Inject]
    public GameSettingsModel GameSettingsModel { get; set; } = null!;

    public override void Execute()
    {
        if (GameSettingsModel.GdprStatus != GdprStatus.Required)
        {
            return;
        }

        Retain();
        var window = ViewManager.SetView(ViewNames.GdprWindow);
        if (window is null)
        {
            // Nothing could be shown to agree to; holding here would stop the game for good.
            Log.Error("The consent window cannot be shown; the start-up goes on without it.");
            Release();
            return;
        }

        window.TransitionOutCompleteSignal.AddOnce(Release);
    }
}
