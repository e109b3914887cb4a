namespace Vexo.App.StandIns;

// Stands in for the gifts service until its own code exists; its owner replaces this file.
public interface IGiftsService
{
    /// <summary>Starts listening for gift answers.</summary>
    void Init();
}

public sealed class GiftsService : IGiftsService
{
    public void Init()
    {
    }
}
