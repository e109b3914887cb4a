using System.Diagnostics.CodeAnalysis;
using Tarvisk.Core.Json;
using Tarvisk.Core.Json.Core;
using Vexo.App.Levels;
using Vexo.Engine;
using Vexo.Engine.Resources;
using Vexo.Net.Messages;

namespace Vexo.App.Commands;

public sealed partial class LoadLevelCommand
{
    /// <summary>The level file's name, among the packed resources and in the persistent "Levels" folder.</summary>
    public static string LevelFileName(int levelId) => $"Levels/level_{levelId}";

    /// <summary>Where a downloaded level file is kept: the level updates' folder.</summary>
    public static string LevelFilePath(int levelId) => Path.Combine(LevelsUpdateUtil.LevelsDirPath, LevelsUpdateUtil.LevelFile(levelId));

    /// <summary>
    /// The level file's text: the downloaded file when there is one (never inside the engine's editor, which plays
    /// the packed levels), else the packed one; false, with the reason, when neither reads.
    /// </summary>
    private static bool TryReadText(int levelId, [NotNullWhen(true)] out string? text, out string source, out string reason)
    {
        var path = LevelFilePath(levelId);
        text = null;
        if (!Application.IsEditor && File.Exists(path))
        {
            source = path;
            try
            {
                text = File.ReadAllText(path);
            }
            catch (IOException e)
            {
                reason = $"its level file {path} cannot be read ({e.Message})";
                return false;
            }
            catch (UnauthorizedAccessException e)
            {
                reason = $"its level file {path} cannot be read ({e.Message})";
                return false;
            }
        }
        else
        {
            source = "the packed " + LevelFileName(levelId);
            var store = World.Require().Resources;
            if (store.TryLoad<TextAsset>(LevelFileName(levelId), out var asset, out _))
            {
                text = asset.Text;
                store.Unload(asset);
            }
        }

        if (text is null)
        {
            reason = $"there is no level file {path} and no packed {LevelFileName(levelId)}";
            return false;
        }

        reason = string.Empty;
        return true;
    }

    /// <summary>The groups a level file's text holds; null, with the reason, when it holds none or does not read.</summary>
    private static LevelGroupDto[]? ParseGroups(string text, string source, out string reason)
    {
        try
        {
            if (JsonMain.FromJsonStr<LevelGroupDto[]>(text) is { Length: > 0 } groups)
            {
                reason = string.Empty;
                return groups;
            }

            reason = $"{source} holds no level groups";
        }
        catch (JsonException e)
        {
            reason = $"{source} does not read ({e.Message})";
        }

        return null;
    }
}
