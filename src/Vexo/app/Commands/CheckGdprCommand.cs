using Vexo.App.Names;
using Vexo.App.Startup;
using Vexo.Engine.Ioc;
using Vexo.Player.Models;

namespace Vexo.Commands;

/// <summary>Start-up step 6: when data-protection consent is required, holds the chain until the consent window has
/// closed; otherwise goes straight on.</summary>
public sealed class CheckGdprCommand : Command
{
    [Inject]
    public GameSettingsModel GameSettingsModel { get; set; } = null!;

    public override void Execute()
    {
        if (GameSettingsModel.GdprStatus != GdprStatus.Required)
        {
            return;
        }

        Retain();
        StartupViews.ShowUntilClosed(ViewNames.GdprWindow, Release);
    }
}
