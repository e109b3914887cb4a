using static Vexo.Board.Logic.Scores.GameElementsScore;

namespace Vexo.Board.View.Configs;

/// <summary>The points of one kind of board element.</summary>
[Serializable]
public sealed class ScoreItem
{
    public BaseScoreItem ScoreType { get; set; }

    public int ScoresCount { get; set; }
}
