using Tarvisk.Core.Json;
using Tarvisk.Core.Json.Core;
using Vexo.Core;

namespace Vexo.Map;

public partial class MapModel
{
    /// <summary>
    /// Reads one "MapConfigs" text and adds the map under its id. A text that does not read, a map without a stage in
    /// play, or a second map with an id already read is logged with the asset's name and skipped (the first stays).
    /// </summary>
    public bool AddMapConfig(string assetName, string? text)
    {
        MapConfig? config;
        try
        {
            config = JsonMain.FromJsonStr<MapConfig>(text);
        }
        catch (JsonException e)
        {
            Log.Error($"Map configuration '{assetName}' does not read and is skipped: {e.Message}");
            return false;
        }

        if (config is null)
        {
            Log.Error($"Map configuration '{assetName}' is empty and is skipped.");
            return false;
        }

        if (config.Stages is null || config.StagesCount < 1 || config.StagesCount > config.Stages.Count)
        {
            Log.Error($"Map configuration '{assetName}' has {config.StagesCount} stages in play of {config.Stages?.Count ?? 0} listed and is skipped.");
            return false;
        }

        if (!Maps.TryAdd(config.Id, config))
        {
            Log.Error($"Map configuration '{assetName}' repeats map id {config.Id} and is skipped; the first one read is kept.");
            return false;
        }

        return true;
    }
}
