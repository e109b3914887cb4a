/*
 * Draws one medal by switching between three prepared looks. Init hides them all, stores the
 * state, fills the coin and puzzle piece for a medal not yet earned, then shows the look that
 * Current picks.
 */
using System.Globalization;
using Vexo.Engine.Scene;
using Vexo.Player.Models;
using Vexo.Ui.Toolkit;

namespace Vexo.Ui.Level;

/// <summary>One medal of the level start window: earned, played next, locked, or not a version of the level.</summary>
public sealed class LevelMedal : Component
{
    public LevelMedalsState UnlockedState { get; set; } = new();

    public LevelMedalsState CompleteState { get; set; } = new();

    public LevelMedalsState LockedState { get; set; } = new();

    public LevelVersionState State { get; set; }

    /// <summary>The look in use for the current state.</summary>
    public LevelMedalsState Current => State switch
    {
        LevelVersionState.Unlocked => UnlockedState,
        LevelVersionState.Locked => LockedState,
        _ => CompleteState,
    };

    public void Init(LevelVersionState state, int medalNumber, int completedVersions, CharacterPuzzleGoalData? puzzleGoal, bool hasPuzzle, int bonus)
    {
        // Clearing every look first lets Init run again after a change of state without two looks
        // overlapping.
        foreach (var look in new[] { UnlockedState, CompleteState, LockedState })
        {
            look.Content?.SetActive(false);
        }

        // Must be set before Current is read, since Current switches on it.
        State = state;
        var current = Current;
        if (state is LevelVersionState.Unlocked or LevelVersionState.Locked)
        {
            if (current.CoinReward is { } coin)
            {
                coin.SceneObject.SetActive(bonus >= 1);
                if (bonus >= 1)
                {
                    coin.SetCoins(bonus, medalNumber);
                }
            }

            if (current.PuzzleIcon is { } puzzle)
            {
                // The piece shows on the goal's medal while it is still to earn and the player
                // lacks the piece. With a goal at Config 2 and 1 completed version, medal 2 shows
                // it and medal 3 does not.
                var shows = puzzleGoal is not null && medalNumber > completedVersions && medalNumber == puzzleGoal.Config && !hasPuzzle;
                // A true shows implies a goal, hence the "!". Without a sprite the icon keeps its
                // picture but still appears.
                if (shows && GuiConfigFactory.GetCharacterIconConfig(puzzleGoal!.Puzzle.CharacterId)?.PuzzleSprite is { } sprite)
                {
                    puzzle.Sprite = sprite;
                }

                puzzle.SceneObject.SetActive(shows);
            }
        }

        // Current falls back to the complete look for Empty, so without this check a missing
        // version would look earned.
        if (state != LevelVersionState.Empty)
        {
            current.Content?.SetActive(true);
            if (current.CountText is not null)
            {
                current.CountText.Text = medalNumber.ToString(CultureInfo.InvariantCulture);
            }
        }
    }
}
