using Vexo.App;
using Vexo.Core.Frame;
using Vexo.Engine;
using Vexo.Map;
using Vexo.Player.Models;

namespace Vexo.Desktop.Samples.Map;

/// <summary>The first location with its first stage won: a moment in, the map opens the second stage (the camera
/// flies out, the ground converts, the gate opens and the new levels appear).</summary>
public sealed class MapUnlockSample : MapViewSample
{
    /// <summary>When the opening is asked for, in seconds.</summary>
    public const float UnlockAt = 0.5f;

    public override string Name => "map-unlock";

    protected override int Won => 10;

    /// <summary>The player has just won the first stage's last level, so the map opens on it.</summary>
    protected override void Prepare(PlayerModel player) => player.LastPlayedLevel = new SelectedLevelData(Won, 1);

    protected override void Opened(World world, VexoRoot root)
    {
        var dispatcher = root.Context!.Dispatcher;
        UpdateNotifier.ExecuteWithDelay(() => dispatcher.Dispatch(MapLocationEvents.UnlockNextEpisode), this, UnlockAt);
    }
}
