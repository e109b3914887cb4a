using Vexo.Core;
using Vexo.Engine.Tweening;
using Vexo.Map.Camera;

namespace Vexo.Map.Views;

public sealed partial class MapLevelButtonsView
{
    /// <summary>How long the player's marker takes to walk to a newly unlocked level.</summary>
    public const float PlayerMarkerMoveSeconds = 1f;

    /// <summary>Unlocks one button, walks the player's marker to it and makes it the idle button.</summary>
    public void PlayUnlockLevelAnimation(int levelId, Action? callback)
    {
        if (ShownButton(levelId, "unlock", callback) is not { } button)
        {
            return;
        }

        button.Effect = MapViewFactory.GetLevelButtonEffect();
        if (PlayerMarker is { } marker)
        {
            Tweens.Move(marker.Transform, button.Transform.Position, PlayerMarkerMoveSeconds);
        }

        button.PlayUnlockAnimation(() =>
        {
            MakeIdle(button);
            callback?.Invoke();
        });
    }

    /// <summary>Plays a completion on one button; it stays the idle button while it is the player's next level and
    /// not yet gold.</summary>
    public void PlayCompleteLevelAnimation(int levelId, Action? spawnCoinsCallback, Action? collectPuzzleCallback, Action? callback)
    {
        if (ShownButton(levelId, "completion", callback) is not { } button)
        {
            return;
        }

        button.Effect = MapViewFactory.GetLevelButtonEffect();
        button.PlayCompleteAnimation(spawnCoinsCallback, collectPuzzleCallback, () =>
        {
            if (levelId == PlayerModel.LastOpenedLevelId && button.Data is { IsAllVersionsCompleted: false })
            {
                MakeIdle(button);
            }

            callback?.Invoke();
        });
    }

    /// <summary>Shows the buttons of a level range one after another, first to last.</summary>
    public void PlayUnlockStageAnimation(int startLevelId, int endLevelId, Action<LevelButtonView>? onMarkerShown, Action? callback)
    {
        if (endLevelId < startLevelId)
        {
            callback?.Invoke();
            return;
        }

        var button = _buttons[startLevelId];
        if (_friendsMarkers.TryGetValue(startLevelId, out var friends))
        {
            friends.ChangeMode(DisplayMode.LevelShown);
        }

        button.PlayAppearAnimation(() =>
        {
            onMarkerShown?.Invoke(button);
            PlayUnlockStageAnimation(startLevelId + 1, endLevelId, onMarkerShown, callback);
        });
    }

    /// <summary>Replays the buttons of a level range with "Medal" and redraws them, last to first.</summary>
    public void PlayHideStageAnimation(int startLevelId, int endLevelId, Action<LevelButtonView>? onMarkerShown, Action? callback)
    {
        if (endLevelId < startLevelId)
        {
            callback?.Invoke();
            return;
        }

        var button = _buttons[endLevelId];
        button.PlayChangeStateAnimation(() =>
        {
            onMarkerShown?.Invoke(button);
            PlayHideStageAnimation(startLevelId, endLevelId - 1, onMarkerShown, callback);
        });
    }

    /// <summary>Plays the puzzle-appear step on each queued level in turn, consuming the queue.</summary>
    public void PlayChangeLevelStatesAnimation(Queue<int> levels, Action? callback)
    {
        ArgumentNullException.ThrowIfNull(levels);
        if (levels.Count == 0)
        {
            callback?.Invoke();
            return;
        }

        _buttons[levels.Dequeue()].PlayPuzzleAppearAnimation(() => PlayChangeLevelStatesAnimation(levels, callback));
    }

    /// <summary>The button of a level on this map; for another level the animation is skipped with a warning and its
    /// caller goes on at once, so the sequence waiting for it does not stall the map.</summary>
    private LevelButtonView? ShownButton(int levelId, string animation, Action? callback)
    {
        if (_buttons.TryGetValue(levelId, out var button))
        {
            return button;
        }

        Log.Warning($"No button of level {levelId} on this map: its {animation} is not played.");
        callback?.Invoke();
        return null;
    }
}
