namespace Vexo.App.StandIns;

// Stands in for the fortune wheel service until its own code exists; its owner replaces this file.
public interface IFortuneWheelService;

public sealed class FortuneWheelService : IFortuneWheelService;
