using Vexo.Core;

namespace Vexo.Board.Model.Session;

/// <summary>The session's score and stars.</summary>
public interface ISessionScoreModel
{
    /// <summary>Raised with (<see cref="OldScore"/>, new score) when the score changes.</summary>
    event IntValueEventHandler? ScoresEvent;

    SecureInt Score { get; set; }

    /// <summary>The level's best score before this attempt.</summary>
    int OldScore { get; set; }

    /// <summary>The level's score targets, one per star, in the level's order.</summary>
    int[]? ScoreTargets { get; }

    /// <summary>Stars earned so far.</summary>
    int StarUser { get; }

    void SetupScoreSettings(int[]? scoreTargets);
}
