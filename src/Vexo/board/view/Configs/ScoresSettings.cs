using Vexo.Core;
using static Vexo.Board.Logic.Scores.GameElementsScore;

namespace Vexo.Board.View.Configs;

/// <summary>The authored points of each kind of board element (section "ViewConfigs", "ScoresSettings").</summary>
public sealed class ScoresSettings : ConfigBase
{
    public const string AssetName = "ScoresSettings";

    private Dictionary<BaseScoreItem, int>? _scores;

    public ScoreItem[] ScoresItems { get; set; } = [];

    /// <summary>The points by kind, built by <see cref="OnAfterLoad"/>.</summary>
    public IReadOnlyDictionary<BaseScoreItem, int>? Scores => _scores;

    /// <summary>Builds <see cref="Scores"/>; of two items of one kind the first counts.</summary>
    public void OnAfterLoad()
    {
        _scores = new Dictionary<BaseScoreItem, int>();
        foreach (var item in ScoresItems)
        {
            _scores.TryAdd(item.ScoreType, item.ScoresCount);
        }
    }

    /// <summary>The points of a kind; -1 while the map is not built or the kind is not listed.</summary>
    public int GetScores(BaseScoreItem scoreItem) => _scores is { } scores && scores.TryGetValue(scoreItem, out var count) ? count : -1;

    /// <summary>The items as the score table of the turn engine takes them.</summary>
    public IEnumerable<KeyValuePair<BaseScoreItem, int>> Pairs() =>
        ScoresItems.Select(static i => new KeyValuePair<BaseScoreItem, int>(i.ScoreType, i.ScoresCount));
}
