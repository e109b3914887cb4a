using Vexo.Engine.Scene;
using Vexo.Player.Models;

namespace Vexo.Ui.Level;

/// <summary>The medals of a level, one per place; medal number = place + 1.</summary>
public sealed class LevelMedalsPanel : Component
{
    public List<LevelMedal> ActiveItems { get; } = new();

    /// <summary>The state of the medal at that place, of a level with that many versions and completed versions.</summary>
    public static LevelVersionState StateOf(int place, int versions, int completed) =>
        place >= versions ? LevelVersionState.Empty
        : place < completed ? LevelVersionState.Complete
        : place == completed ? LevelVersionState.Unlocked
        : LevelVersionState.Locked;

    public void Init(int versions, int completed, CharacterPuzzleGoalData? puzzleGoal, bool hasPuzzle, IReadOnlyList<int>? bonuses)
    {
        for (var place = 0; place < ActiveItems.Count; place++)
        {
            // A medal past the bonus list brings no gold.
            var bonus = bonuses is not null && place < bonuses.Count ? bonuses[place] : 0;
            ActiveItems[place].Init(StateOf(place, versions, completed), place + 1, completed, puzzleGoal, hasPuzzle, bonus);
        }
    }

    /// <summary>The medal played next, or null when every version is completed.</summary>
    public LevelMedal? GetActiveItem() => ActiveItems.Find(m => m.State == LevelVersionState.Unlocked);
}
