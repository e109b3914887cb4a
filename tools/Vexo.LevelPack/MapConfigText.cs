using Vexo.Map;

namespace Vexo.LevelPack;

/// <summary>One map's configuration as the map model reads it: the JSON keys are these member names.</summary>
public sealed class MapConfigText
{
    public int Id { get; set; }

    /// <summary>Stages of the maps before this one.</summary>
    public int PrevStageCount { get; set; }

    public int StagesCount { get; set; }

    /// <summary>The map's art: the resource section of its objects.</summary>
    public string Name { get; set; } = string.Empty;

    /// <summary>The level background of the map's levels.</summary>
    public string BgName { get; set; } = string.Empty;

    public List<StageData> Stages { get; set; } = new();
}
