namespace Vexo.App.StandIns;

// Stands in for the level map's data factory until its own code exists; its owner replaces this file.
public interface IMapDataFactory;

public sealed class MapDataFactory : IMapDataFactory;
