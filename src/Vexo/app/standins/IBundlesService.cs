namespace Vexo.App.StandIns;

// Stands in for the asset bundles service until its own code exists; its owner replaces this file.
public interface IBundlesService
{
    /// <summary>Prepares the voice bundles that are missing (online, in English).</summary>
    void CheckVoices();
}

public sealed class BundlesService : IBundlesService
{
    public void CheckVoices()
    {
    }
}
