namespace Vexo.Map;

/// <summary>One map (location), as its configuration text in the "MapConfigs" section gives it.</summary>
public class MapConfig
{
    /// <summary>The map id; its key in <see cref="MapModel.Maps"/>.</summary>
    public int Id { get; set; }

    /// <summary>Read and kept; nothing reads it.</summary>
    public int PrevStageCount { get; set; }

    /// <summary>The stages in play, counted from the first; at most the length of <see cref="Stages"/>.</summary>
    public int StagesCount { get; set; }

    /// <summary>The resource section of the map's objects and the tail of its asset link.</summary>
    public string Name { get; set; } = string.Empty;

    /// <summary>The level background of this map's levels.</summary>
    public string BgName { get; set; } = string.Empty;

    /// <summary>The stages in level order.</summary>
    public List<StageData> Stages { get; set; } = new();
}
