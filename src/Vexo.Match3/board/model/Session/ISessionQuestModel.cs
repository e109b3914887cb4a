using Vexo.Board.Model.Contracts;
using Vexo.Core;

namespace Vexo.Board.Model.Session;

/// <summary>The session's moves and goals.</summary>
public interface ISessionQuestModel
{
    /// <summary>Raised with (old, new) when the moves left change.</summary>
    event IntValueEventHandler? MovesLeftEvent;

    /// <summary>Raised when the goal list is set up.</summary>
    event QuestCollectionChangeEventHandler? QuestCollectionChangeEvent;

    /// <summary>Raised when the tutorial share of the moves is used up.</summary>
    event OnTutorialMovesEnd? TutorialMovesEndEvent;

    /// <summary>The move budget, extra moves included.</summary>
    SecureInt TotalMoves { get; set; }

    SecureInt MovesLeft { get; set; }

    /// <summary>A read-only view of the goal list, made anew on each call.</summary>
    IReadOnlyList<IQuestItem> CurrentQuestItems { get; }

    void SetupQuestsSettings(IList<IQuestItem>? newQuestCollection);
}
