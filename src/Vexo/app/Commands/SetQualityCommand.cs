using Vexo.Core;
using Vexo.Engine;
using Vexo.Engine.Ioc;
using Vexo.Player.Models;

namespace Vexo.Commands;

/// <summary>Applies a graphics quality preset. Devices known to struggle at the high level always get the low one;
/// the preset asked for is stored either way.</summary>
public sealed class SetQualityCommand : Command
{
    [Inject]
    public QualityPreset Preset { get; set; }

    [Inject]
    public GameSettingsModel GameSettingsModel { get; set; } = null!;

    public override void Execute()
    {
        QualitySettings.SetQualityLevel(LevelFor(Preset, SystemInfo.DeviceModel, SystemInfo.GraphicsDeviceName));
        GameSettingsModel.QualityPreset = Preset;
        Log.Info("Quality setted: " + Preset);
    }

    /// <summary>The engine quality level a preset selects on a device.</summary>
    public static int LevelFor(QualityPreset preset, string? deviceModel, string? graphicsDeviceName)
    {
        var model = (deviceModel ?? string.Empty).ToLowerInvariant();
        var graphics = (graphicsDeviceName ?? string.Empty).ToLowerInvariant();
        var forcedLow = (model.Contains("samsung") && model.Contains("i9500")) || graphics.Contains("powervr");
        return forcedLow ? (int)QualityPreset.Low : (int)preset;
    }
}
