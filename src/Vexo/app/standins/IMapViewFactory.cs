namespace Vexo.App.StandIns;

// Stands in for the level map's view factory until its own code exists; its owner replaces this file.
public interface IMapViewFactory;

public sealed class MapViewFactory : IMapViewFactory;
