using System.Text.Json;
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
public static class BoardScores
{
    public const string Section = "ViewConfigs";
    public const string AssetName = "ScoresSettings";

    private static readonly JsonSerializerOptions s_options = new() { Converters = { new System.Text.Json.Serialization.JsonStringEnumConverter() } };

    public static void Init()
    {
        if (GameElementsScore.IsLoaded)
        {
            return;
        }

        if (ResourcesCache.GetObject<TextAsset>(Section, AssetName) is not { } asset)
        {
            Log.Error($"The score table \"{AssetName}\" is not among the loaded \"{Section}\"; every board element scores nothing.");
            GameElementsScore.Init([]);
            return;
        }

        try
        {
            var settings = JsonSerializer.Deserialize<Settings>(asset.Text, s_options);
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
}
