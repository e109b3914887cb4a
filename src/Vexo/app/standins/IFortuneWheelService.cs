namespace Vexo.App.StandIns;

// Stands in for the fortune wheel service until its own code exists; its owner replaces this file.
public interface IFortuneWheelService
{
    /// <summary>Reads the wheel's stored state.</summary>
    void Initialize();
}

public sealed class FortuneWheelService : IFortuneWheelService
{
    public void Initialize()
    {
    }
}
