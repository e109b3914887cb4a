namespace Vexo.Map;

/// <summary>Turns the player's progress into the level-button data of a map screen.</summary>
public interface IMapDataFactory
{
    /// <summary>Drops the cached data of that map type.</summary>
    void ClearCache(MapType mapType);

    /// <summary>The data up to the last level of the current map's opened stage.</summary>
    MapLevelsData GetViewMapLevelsData(MapType mapType, bool resetCache);

    /// <summary>The cached data, or data newly built with levels up to <paramref name="lastVisibleLevel"/> shown.</summary>
    MapLevelsData GetViewMapLevelsData(MapType mapType, int lastVisibleLevel, bool disableCache);

    /// <summary>The asset links the map needs.</summary>
    List<string> GetDownLoadList(int mapId);

    /// <summary>Sets the map model's focused level from the data.</summary>
    void UpdateFocusedLevel(MapLevelsData data);
}
