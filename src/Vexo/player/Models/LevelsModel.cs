using Tarvisk.Core.Types;
using Vexo.Board.Levels.Config;
using Vexo.Core;
using Vexo.Net.Messages;

namespace Vexo.Player.Models;

/// <summary>
/// The catalogue of levels: the server's version groups per level, the parsed level sets loaded so far, and the goals
/// per group and version. The player's A/B group chooses among them.
/// </summary>
public class LevelsModel
{
    public const string ExtraLocationName = "ExtraLocation";

    private readonly Dictionary<int, LevelGroupDto[]> _levelGroups = new();
    private readonly Dictionary<int, Dictionary<int, LevelSet>> _levels = new();
    private readonly Dictionary<int, LevelTarget> _levelsTargets = new();
    private AbTestGroupFlag _selectedGroup;

    /// <summary>The player's A/B group; a change drops the parsed levels of the old group.</summary>
    public AbTestGroupFlag SelectedGroup
    {
        get => _selectedGroup;
        set
        {
            if (value != _selectedGroup)
            {
                _levels.Clear();
                _selectedGroup = value;
            }
        }
    }

    public int CountLevels => _levelsTargets.Count;

    public void Clear() => _levels.Clear();

    public void AddLevelGroup(int levelId, LevelGroupDto[] groups) => _levelGroups.TryAdd(levelId, groups);

    public bool HasLevelGroup(int levelId) => _levelGroups.ContainsKey(levelId);

    public LevelGroupDto[]? GetLevelGroup(int levelId) => _levelGroups.GetValueOrDefault(levelId);

    /// <summary>The first group serving the player's A/B group; the first group when none does or there is no group.</summary>
    public LevelGroupDto? GetGroup(LevelGroupDto?[] groups)
    {
        if (groups.Length == 0)
        {
            return null;
        }

        if (_selectedGroup != AbTestGroupFlag.None)
        {
            foreach (var group in groups)
            {
                if (group != null && (group.AbGroups & _selectedGroup) == _selectedGroup)
                {
                    return group;
                }
            }
        }

        return groups[0];
    }

    public LevelConfigDto? GetLevelConfig(int levelId, int version) => GetLevelConfig(GetLevelGroup(levelId), version);

    /// <summary>Version v of the chosen group; null, with an error log, when the server's groups do not hold it.</summary>
    public LevelConfigDto? GetLevelConfig(LevelGroupDto[]? groups, int version)
    {
        if (groups == null)
        {
            return null;
        }

        var configs = GetGroup(groups)?.Configs;
        if (configs == null || version < 1 || version > configs.Length || configs[version - 1] == null)
        {
            Log.Error($"Level groups have no configuration for version {version}.");
            return null;
        }

        return configs[version - 1];
    }

    public void AddLevelsTargets(IReadOnlyDictionary<int, LevelTarget> targets)
    {
        foreach (var (levelId, target) in targets)
        {
            _levelsTargets[levelId] = target;
        }
    }

    public void AddLevelTargets(int levelId, LevelTarget target) => _levelsTargets.Add(levelId, target);

    public int GetGroupIndex(AbTestGroupFlag[]? groups)
    {
        if (groups == null || groups.Length == 0 || _selectedGroup == AbTestGroupFlag.None)
        {
            return 0;
        }

        var index = Array.FindIndex(groups, g => (g & _selectedGroup) == _selectedGroup);
        return index < 0 ? 0 : index;
    }

    /// <summary>The goals of a level version for the player's group; none when the level or version is unknown.</summary>
    public LevelQuestData[] GetLevelTarget(int levelId, int version)
    {
        var versions = GetVersions(levelId);
        if (versions == null || version < 1 || versions.Length < version)
        {
            return [];
        }

        var result = new List<LevelQuestData>();
        foreach (var text in versions[version - 1] ?? [])
        {
            var quest = new LevelQuestData();
            try
            {
                quest.SetData(text ?? string.Empty);
                result.Add(quest);
            }
            catch (FormatException e)
            {
                // A broken goal of the server's targets is left out rather than stopping the level.
                Log.Error($"Level {levelId}_{version}: goal skipped: {e.Message}");
            }
        }

        return result.ToArray();
    }

    public int GetCountVersionsOnLevel(int levelId) => GetVersions(levelId)?.Length ?? 1;

    public bool HasLevel(int levelId, int version) =>
        _levels.TryGetValue(levelId, out var versions) && versions.ContainsKey(version);

    /// <summary>A copy of the stored main configuration, free for the caller to change.</summary>
    public LevelConfig? GetLevel(int levelId, int version)
    {
        if (!_levels.TryGetValue(levelId, out var versions) || !versions.TryGetValue(version, out var set) || set.MainConfig == null)
        {
            return null;
        }

        var copy = new LevelConfig();
        copy.CopyFrom(set.MainConfig);
        return copy;
    }

    public LevelConfig? AddLevel(int levelId, int version, LevelSet levelSet)
    {
        if (!_levels.TryGetValue(levelId, out var versions))
        {
            versions = new Dictionary<int, LevelSet>();
            _levels[levelId] = versions;
        }

        versions[version] = levelSet;
        return levelSet.MainConfig;
    }

    public LevelSet? UpdateLevel(LevelConfig config)
    {
        if (!_levels.TryGetValue(config.LevelNumber, out var versions) || !versions.TryGetValue(config.LevelVersion, out var set))
        {
            return null;
        }

        if (config.NeedToConfirmSeed)
        {
            config.SeedText = string.Empty;
        }

        (set.MainConfig ??= new LevelConfig()).CopyFrom(config);
        return set;
    }

    public LevelSet CreateNewLevel(int levelId, int version, LevelConfig? config)
    {
        var main = new LevelConfig();
        if (config != null)
        {
            main.CopyFrom(config);
            config.LevelNumber = levelId;
            config.LevelVersion = version;
        }

        main.LevelNumber = levelId;
        main.LevelVersion = version;
        var set = new LevelSet { MainConfig = main };
        AddLevel(levelId, version, set);
        return set;
    }

    private string[][]? GetVersions(int levelId)
    {
        if (!_levelsTargets.TryGetValue(levelId, out var target) || target.Targets == null || target.Targets.Length == 0)
        {
            return null;
        }

        var index = GetGroupIndex(target.Groups);
        return index < target.Targets.Length ? target.Targets[index] : null;
    }
}
