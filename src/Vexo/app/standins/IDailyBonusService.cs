namespace Vexo.App.StandIns;

// Stands in for the daily bonus service until its own code exists; its owner replaces this file.
public interface IDailyBonusService;

public sealed class DailyBonusService : IDailyBonusService;
