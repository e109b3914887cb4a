using Vexo.Core.Resources;

namespace Vexo.App.StandIns;

// Stands in for the asset bundles service until its own code exists; its owner replaces this file.
public interface IBundlesService
{
    /// <summary>Prepares the voice bundles that are missing (online, in English).</summary>
    void CheckVoices();

    /// <summary>Whether every link is packed or its bundle has loaded without error.</summary>
    bool IsAllAssetsDownloaded(IEnumerable<string> links);
}

public sealed class BundlesService : IBundlesService
{
    public void CheckVoices()
    {
    }

    public bool IsAllAssetsDownloaded(IEnumerable<string> links) => links.All(ResourcesCache.IsHasBundle);
}
