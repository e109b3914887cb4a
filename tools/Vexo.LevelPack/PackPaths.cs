using System.Text.RegularExpressions;

namespace Vexo.LevelPack;

/// <summary>Where the pack's files stand under the resources folder ("/" separators), and which files it owns.</summary>
public static partial class PackPaths
{
    public const string Version = "Levels/version.txt";
    public const string PublicKey = "publickey.cer";

    /// <summary>The medals of the episode gates: the signed "ep" section of the balance settings, kept apart until the
    /// packed settings take it in.</summary>
    public const string EpisodeSettings = "settings_ep.json";

    public static string Level(int level) => $"Levels/level_{level}.json";

    public static string Targets(int map) => $"Levels/targets_{map}.json";

    public static string MapConfig(int map) => $"MapConfigs/map_{map}.json";

    /// <summary>Whether the pack writes the file, so a file of this kind that a new pack lacks is stale.</summary>
    public static bool IsOwned(string path) => path is Version or PublicKey or EpisodeSettings || OwnedPattern().IsMatch(path);

    [GeneratedRegex(@"^(Levels/level_\d+\.json|Levels/targets_\d+\.json|MapConfigs/map_\d+\.json)$")]
    private static partial Regex OwnedPattern();
}
