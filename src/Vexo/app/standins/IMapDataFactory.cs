namespace Vexo.App.StandIns;

// Stands in for the level map's data factory until its own code exists; its owner replaces this file.
public interface IMapDataFactory
{
    /// <summary>The asset links the map needs.</summary>
    List<string> GetDownLoadList(int mapId);
}

public sealed class MapDataFactory : IMapDataFactory
{
    public List<string> GetDownLoadList(int mapId) => new();
}
