using Vexo.Engine.Ioc;
using Vexo.Net.Service;
using Vexo.Player.Models;

namespace Vexo.Commands;

/// <summary>Start-up step 12: a newer localisation archive named by the balance settings would be fetched here in the
/// background. The game server is not asked for settings in this build, so no archive is ever named and the step
/// goes straight on.</summary>
public sealed class UpdateLocalizationCommand : Command
{
    [Inject]
    public GameSettingsModel GameSettingsModel { get; set; } = null!;

    [Inject]
    public INetworkService NetworkService { get; set; } = null!;

    public override void Execute()
    {
        if (string.IsNullOrEmpty(GameSettingsModel.LocaleZip) || !NetworkService.IsReachable)
        {
            return;
        }

        Core.Log.Warning($"The localisation archive {GameSettingsModel.LocaleZip} is not fetched: this build has no download of it.");
    }
}
