namespace Vexo.App.StandIns;

// Stands in for the asset bundles service until its own code exists; its owner replaces this file.
public interface IBundlesService
{
    /// <summary>Prepares the voice bundles that are missing (online, in English).</summary>
    void CheckVoices();

    /// <summary>Whether the content of every asset link is on the device.</summary>
    bool IsAllAssetsDownloaded(IEnumerable<string> links);
}

/// <summary>Every asset link's content is packed with the game.</summary>
public sealed class BundlesService : IBundlesService
{
    public void CheckVoices()
    {
    }

    public bool IsAllAssetsDownloaded(IEnumerable<string> links) => true;
}
