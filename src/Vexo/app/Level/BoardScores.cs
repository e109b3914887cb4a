using System.Text.Json;
using System.Text.Json.Serialization;
using Vexo.Board.Logic.Scores;
using Vexo.Core;
using Vexo.Core.Resources;
using Vexo.Engine.Resources;
using static Vexo.Board.Logic.Scores.GameElementsScore;

namespace Vexo.App.Level;

/// <summary>
/// Loads the turn engine's score table once per run from the configuration "ScoresSettings" of the section
/// "ViewConfigs": a list of items, each a score item and its points, the first of an item counting.
/// </summary>
public static partial class BoardScores
{
    public const string Section = "ViewConfigs";
    public const string AssetName = "ScoresSettings";

    /// <summary>Reads the table's text here and parses it on a worker, whose first use of the reader compiles much;
    /// the task ends once the table is loaded. Nothing is left to do once it is.</summary>
    public static Task Init()
    {
        if (GameElementsScore.IsLoaded)
        {
            return Task.CompletedTask;
        }

        if (ResourcesCache.GetObject<TextAsset>(Section, AssetName) is not { } asset)
        {
            Log.Error($"The score table \"{AssetName}\" is not among the loaded \"{Section}\"; every board element scores nothing.");
            GameElementsScore.Init([]);
            return Task.CompletedTask;
        }

        var text = asset.Text;
        return LoadingWorker.Run(() => Load(text));
    }

    private static void Load(string text)
    {
        try
        {
            var settings = JsonSerializer.Deserialize(text, ScoresJson.Default.Settings);
            GameElementsScore.Init((settings?.ScoresItems ?? []).Select(i => new KeyValuePair<BaseScoreItem, int>(i.ScoreType, i.ScoresCount)));
        }
        catch (JsonException e)
        {
            Log.Error($"The score table \"{AssetName}\" is broken ({e.Message}); every board element scores nothing.");
            GameElementsScore.Init([]);
        }
    }

    private sealed record Settings(Item[]? ScoresItems);

    private sealed record Item(BaseScoreItem ScoreType, int ScoresCount);

    /// <summary>The table's reader, made at build time rather than from reflection when the first level loads.</summary>
    [JsonSourceGenerationOptions(Converters = [typeof(JsonStringEnumConverter<BaseScoreItem>)])]
    [JsonSerializable(typeof(Settings))]
    private sealed partial class ScoresJson : JsonSerializerContext;
}
