namespace Vexo.Map;

// Stand-ins for the level map's model, as far as the player service reads it; the map's owner extends them in place.

/// <summary>One episode of a map: consecutive level ids, inclusive.</summary>
public class StageData
{
    public int Id { get; set; }
    public int FirstLevel { get; set; }
    public int LastLevel { get; set; }
}

public class MapConfig
{
    public int Id { get; set; }

    /// <summary>The map's name, which also names its asset link.</summary>
    public string? Name { get; set; }

    /// <summary>The name of the map's level background.</summary>
    public string? BgName { get; set; }

    /// <summary>The stages of the maps before this one.</summary>
    public int PrevStageCount { get; set; }

    public List<StageData> Stages { get; set; } = new();
    public int StagesCount => Stages.Count;
}

public class MapModel
{
    /// <summary>Maps by id, in map order.</summary>
    public SortedDictionary<int, MapConfig> Maps { get; set; } = new();
    public int CurrentMapId { get; set; } = 1;
    public int MaxEpisodeId { get; set; }
    public int MaxCountMaps { get; set; } = 3;
    public bool IsNeedRefreshMap { get; set; }
    public int ExtraOpenedLevel { get; set; }

    /// <summary>The characters whose content must be present before the map is shown.</summary>
    public List<int> RequiredCharacters { get; set; } = new();

    /// <summary>For each map in order, the last level of its last stage.</summary>
    public int[] GetCountLevelsPerMap => Maps.Values.Select(m => m.Stages.Count > 0 ? m.Stages[^1].LastLevel : 0).ToArray();
}
