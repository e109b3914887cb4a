namespace Vexo.Content.Bundles;

/// <summary>Which downloadable content the game fetches after start, and whether a map's content is on the device.</summary>
public interface IBundlesService
{
    /// <summary>Starts the background fetches of the first map's English voice packs and the level sound pack.</summary>
    void CheckVoices();

    /// <summary>Whether every asset link of the list has its bundle ready (true for an empty list).</summary>
    bool IsAllAssetsDownloaded(IEnumerable<string> linkers);

    /// <summary>The map to show for the wanted one: itself when its content is on the device, else map 1.</summary>
    int GetDownloadedMapId(int mapId);
}
