using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Tarvisk.Core;
using Tarvisk.Core.Json;
using Tarvisk.Core.Types;
using Vexo.Board.Levels.Format;
using Vexo.LevelSources;
using Vexo.Map;
using Vexo.Net.Messages;
using Vexo.Player.Models;

namespace Vexo.LevelPack;

/// <summary>
/// Builds the packed level resources from the sources: per level its signed record groups, per map the goals of its
/// levels and its configuration (stages = episodes), the levels' version, the medals each episode gate asks for, and
/// the certificate whose key verifies the signatures.
/// </summary>
public static class LevelPackBuilder
{
    /// <param name="sources">The level versions, in level then version order.</param>
    /// <param name="version">The version of the packed levels.</param>
    /// <param name="sign">The signature of a signed text.</param>
    /// <param name="certificate">The certificate packed as "publickey".</param>
    public static PackFiles Build(IReadOnlyList<LevelSource> sources, int version, Func<string, byte[]> sign, byte[] certificate)
    {
        var files = new PackFiles();
        foreach (var level in sources.GroupBy(static s => s.Row.Level))
        {
            var configs = level.Select(s => new LevelConfigDto { Data = s.Text, Id = ConfigId(s), Signature = sign(s.Text) }).ToArray();
            LevelGroupDto[] groups = [new() { GroupNumber = 0, Configs = configs, AbGroups = AbTestGroupFlag.None }];
            files.Add(PackPaths.Level(level.Key), JsonMain.ToJsonStr(groups));
        }

        foreach (var map in sources.GroupBy(static s => s.Row.Map))
        {
            var targets = new Dictionary<string, LevelTarget>();
            foreach (var level in map.GroupBy(static s => s.Row.Level))
            {
                targets[level.Key.ToString(CultureInfo.InvariantCulture)] = new LevelTarget
                {
                    Targets = [level.Select(GoalTexts).ToArray()],
                    Groups = [AbTestGroupFlag.None],
                };
            }

            files.Add(PackPaths.Targets(map.Key), JsonMain.ToJsonStr(targets));
        }

        var maps = MapConfigs(sources);
        foreach (var map in maps)
        {
            files.Add(PackPaths.MapConfig(map.Id), JsonMain.ToJsonStr(map));
        }

        files.Add(PackPaths.Version, version.ToString(CultureInfo.InvariantCulture));
        files.Add(PackPaths.EpisodeSettings, JsonMain.ToJsonStr(EpisodeSection(maps, sign)));
        files.Add(PackPaths.PublicKey, certificate);
        return files;
    }

    /// <summary>The goals of a level version as "itemType;typeIndex;color;count" texts.</summary>
    public static string[] GoalTexts(LevelSource source) =>
        source.Config.Quests
            .Select(static q => string.Create(CultureInfo.InvariantCulture,
                $"{(int)q.ItemType};{ParserHelper.GetIndexOfObjectType(q.Type)};{(int)q.Color};{(int)q.TotalCount}"))
            .ToArray();

    /// <summary>One configuration per map: its episodes as stages, in level order.</summary>
    public static List<MapConfig> MapConfigs(IReadOnlyList<LevelSource> sources)
    {
        var maps = new List<MapConfig>();
        var stagesBefore = 0;
        foreach (var map in sources.Where(static s => s.Row.Version == 1).GroupBy(static s => s.Row.Map))
        {
            var stages = map.GroupBy(static s => s.Row.Episode)
                .Select(static e => new StageData { Id = e.Key, FirstLevel = e.Min(s => s.Row.Level), LastLevel = e.Max(s => s.Row.Level) })
                .ToList();
            maps.Add(new MapConfig
            {
                Id = map.Key,
                PrevStageCount = stagesBefore,
                StagesCount = stages.Count,
                Name = "Map" + map.Key.ToString(CultureInfo.InvariantCulture),
                BgName = map.Key.ToString(CultureInfo.InvariantCulture),
                Stages = stages,
            });
            stagesBefore += stages.Count;
        }

        return maps;
    }

    /// <summary>
    /// The medals each episode gate asks for: medals count per map, so a gate asks for the medals of the levels before
    /// it on the map the player stands on, one each: every player who won those levels passes, and the levels'
    /// second versions are there for the extra medals.
    /// </summary>
    public static EpisodeSettingsModelDto Episodes(IReadOnlyList<MapConfig> maps)
    {
        var episodes = new EpisodeSettingsModelDto();
        var levelsOfMapBefore = 0;
        foreach (var map in maps)
        {
            for (var i = 0; i < map.Stages.Count; i++)
            {
                var stage = map.Stages[i];
                var medals = i == 0 ? levelsOfMapBefore : stage.FirstLevel - map.Stages[0].FirstLevel;
                episodes.Episodes.Add(new EpisodeSettingsDto { EpisodeNumber = stage.Id, Medals = medals });
            }

            levelsOfMapBefore = map.Stages[^1].LastLevel - map.Stages[0].FirstLevel + 1;
        }

        return episodes;
    }

    private static SettingsElementDto EpisodeSection(List<MapConfig> maps, Func<string, byte[]> sign)
    {
        var value = JsonMain.ToJsonStr(Episodes(maps));
        return new SettingsElementDto { Value = value, Hash = TarviskMD5.ComputeHash(value), Signature = sign(value) };
    }

    /// <summary>The level's number and version with a digest of its text, so a changed level is a new configuration.</summary>
    private static string ConfigId(LevelSource source) =>
        $"{source.Row.Level}_{source.Row.Version}_{Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(source.Text)))[..8]}";
}
