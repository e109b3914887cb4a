namespace Vexo.App.StandIns;

// Stands in for the daily bonus service until its own code exists; its owner replaces this file.
public interface IDailyBonusService
{
    /// <summary>Reads the daily bonus's stored state.</summary>
    void Initialize();
}

public sealed class DailyBonusService : IDailyBonusService
{
    public void Initialize()
    {
    }
}
