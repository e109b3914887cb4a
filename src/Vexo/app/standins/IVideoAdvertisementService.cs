namespace Vexo.App.StandIns;

// Stands in for the video advertisement service until its own code exists; its owner replaces this file. Offline
// no video can be shown.
public interface IVideoAdvertisementService
{
    /// <summary>Whether a rewarded video can be shown now.</summary>
    bool IsCanShow => false;

    /// <summary>Starts the advert network.</summary>
    void Initialize();
}

public sealed class EditorVideoAdService : IVideoAdvertisementService
{
    public void Initialize()
    {
    }
}

public sealed class SupersonicVideoAdvertisementService : IVideoAdvertisementService
{
    public void Initialize()
    {
    }
}
