namespace Vexo.App.StandIns;

// Stands in for the video advertisement service until its own code exists; its owner replaces this file.
public interface IVideoAdvertisementService
{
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
