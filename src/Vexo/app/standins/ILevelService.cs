namespace Vexo.App.StandIns;

// Stands in for the level service until its own code exists; its owner replaces this file.
public interface ILevelService;

public sealed class LevelService : ILevelService;
