using Vexo.Core;
using Vexo.Engine.Ioc;

namespace Vexo.Map;

/// <summary>
/// The game's maps with their stages and level ranges, and what the map screen shows: the current map, the opened
/// stage, the level in focus and the event map's open level. Level and stage ids are global across maps.
/// </summary>
public partial class MapModel
{
    /// <summary>The number of maps of the game.</summary>
    public readonly int MaxCountMaps = 3;

    /// <summary>The stage holding the highest level of the level library; 0 until start-up reads the library.</summary>
    public int MaxEpisodeId;

    /// <summary>Every map by id, in the order added.</summary>
    public OrderedDictionary<int, MapConfig> Maps { get; } = new();

    /// <summary>The map shown, or about to be shown; the first map until the player's position is read.</summary>
    public int CurrentMapId { get; set; } = 1;

    /// <summary>The level the default map's data says the player plays next; written on every request for it.</summary>
    public int OpenedLevel { get; set; }

    /// <summary>The level the map treats as current: its button idles and the camera falls back to it.</summary>
    public int FocusedLevelId { get; set; }

    /// <summary>The event map's open level: its progress level plus 1.</summary>
    public int ExtraOpenedLevel { get; set; }

    /// <summary>Level progress changed outside the map; the map applies its data again after the HUD's update.</summary>
    public bool IsNeedRefreshMap { get; set; }

    /// <summary>Every stage of the current map is open.</summary>
    public bool IsOpenAllMap { get; set; }

    public List<int> RequiredCharacters { get; set; } = new();

    [Inject]
    public IMapDataFactory MapDataFactory { get; set; } = null!;

    /// <summary>The zero-based index, within the current map, of the stage the player has opened.</summary>
    public int OpenedEpisodeIndex { get; private set; }

    /// <summary>The map under <see cref="CurrentMapId"/>, which must be present.</summary>
    public MapConfig CurrentMap =>
        Maps.TryGetValue(CurrentMapId, out var map)
            ? map
            : throw new InvalidOperationException($"The current map {CurrentMapId} is not among the {Maps.Count} maps read.");

    public void UpdateOpenedEpisode(int playerMapId, int playerEpisodeIndex)
    {
        IsOpenAllMap = false;
        var map = CurrentMap;
        int opened;
        if (playerMapId == CurrentMapId)
        {
            opened = playerEpisodeIndex;
            if (playerEpisodeIndex >= map.StagesCount)
            {
                IsOpenAllMap = true;
                opened = map.StagesCount - 1;
            }
        }
        else if (playerMapId > CurrentMapId)
        {
            IsOpenAllMap = true;
            opened = map.Stages.Count - 1;
        }
        else
        {
            opened = 0;
        }

        OpenedEpisodeIndex = opened;
    }

    public void RefreshFocusedLevel() =>
        MapDataFactory.UpdateFocusedLevel(MapDataFactory.GetViewMapLevelsData(MapType.Default, false));

    /// <summary>The current map's stage at that index among the stages in play.</summary>
    public StageData GetEpisode(int episodeIndex)
    {
        var map = CurrentMap;
        if (episodeIndex < 0 || episodeIndex >= map.StagesCount)
        {
            throw new ArgumentOutOfRangeException(nameof(episodeIndex), "Episode Index " + episodeIndex + " is out of range");
        }

        return map.Stages[episodeIndex];
    }

    /// <summary>The current map's last stage in play.</summary>
    public StageData GetLastEpisode() => GetEpisode(CurrentMap.StagesCount - 1);

    /// <summary>How many of the current map's stages hold levels of the library.</summary>
    public int GetCountEpisodes()
    {
        var stages = CurrentMap.Stages;
        for (var i = 0; i < stages.Count; i++)
        {
            if (stages[i].Id == MaxEpisodeId)
            {
                return i + 1;
            }
        }

        return stages.Count;
    }

    /// <summary>
    /// The stage at a zero-based position counted through the current map's stages in play and then through the
    /// maps with keys 2, 3 and on, whatever the current map is. A position past the last stage reached gives that
    /// stage, with a warning.
    /// </summary>
    public StageData GetStage(int episodeId)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(episodeId);
        var map = CurrentMap;
        var position = episodeId;
        var nextKey = 2;
        while (position >= map.StagesCount && nextKey - 1 <= Maps.Count && Maps.TryGetValue(nextKey, out var next))
        {
            position -= map.StagesCount;
            map = next;
            nextKey++;
        }

        if (position >= map.Stages.Count)
        {
            Log.Warning($"Stage position {episodeId} lies past the last stage of map {map.Id}; its last stage is given.");
            return map.Stages[^1];
        }

        return map.Stages[position];
    }

    /// <summary>The id of the stage whose range holds the level; 0 when none.</summary>
    public int GetCurrentEpisode(int level)
    {
        foreach (var map in Maps.Values)
        {
            foreach (var stage in map.Stages)
            {
                if (stage.FirstLevel <= level && level <= stage.LastLevel)
                {
                    return stage.Id;
                }
            }
        }

        return 0;
    }

    /// <summary>The id of the map whose range holds the level; 1 when none.</summary>
    public int GetMapIdByLevel(int level)
    {
        foreach (var map in Maps.Values)
        {
            if (map.Stages.Count > 0 && level >= map.Stages[0].FirstLevel && level <= map.Stages[^1].LastLevel)
            {
                return map.Id;
            }
        }

        return 1;
    }

    /// <summary>Per map, in the order of <see cref="Maps"/>, the last level of its last stage in play.</summary>
    public int[] GetCountLevelsPerMap()
    {
        var result = new int[Maps.Count];
        var i = 0;
        foreach (var map in Maps.Values)
        {
            result[i++] = map.Stages[map.StagesCount - 1].LastLevel;
        }

        return result;
    }
}
