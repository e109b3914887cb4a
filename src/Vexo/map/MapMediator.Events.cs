/*
 * Carries out the map requests that take more than a single forward to the view: unlocking a level
 * or a stage, refreshing progress, level rewards, cut scenes, camera focus and the level reset.
 * The handlers subscribed in OnRegister call in here, start a sequence on MapView and return, and
 * the answer goes out from the callback handed to that sequence. While _isUnlocking is set, a
 * second stage unlock or a progress refresh is refused.
 */
using System.Numerics;
using Vexo.Content.Audio;
using Vexo.Core;

namespace Vexo.Map;

public sealed partial class MapMediator
{
    /// <summary>
    /// The target id is computed up front, but _data moves on only in the callback, so it names the
    /// old level while the animation plays.
    /// </summary>
    private void UnlockNextLevel() => MapView.PlayUnlockNextLevel(_data!.LastOpenedLevelId + 1, () =>
    {
        AdvanceOpenedLevel();
        Answer(MapLocationEvents.NextLevelUnlocked);
    });

    private void UnlockNextEpisode()
    {
        if (_isUnlocking)
        {
            Log.Warning("Stage is unlocking!");
            return;
        }

        var index = MapModel.OpenedEpisodeIndex;
        // Set before the start answer, so a listener that reacts with another unlock or a refresh
        // is already refused.
        _isUnlocking = true;
        Answer(MapLocationEvents.StartUnlockNextEpisode);
        // With 5 stages in play, index 3 opens stage 4, while index 4 has no next stage and plays
        // the last gate instead.
        if (index + 1 >= _map.StagesCount)
        {
            MapView.PlayUnlockNextMapAnimationSequence(_map.Stages.Count - 1, EndUnlock);
        }
        else
        {
            MapView.PlayUnlockNextStageAnimationSequence(index + 1, _map.Stages[index], _map.Stages[index + 1], EndUnlock);
        }
    }

    private void EndUnlock()
    {
        // Cleared before the answer, because a listener that requests UpdateLevelProgress at once
        // would otherwise be dropped.
        _isUnlocking = false;
        Answer(MapLocationEvents.NextEpisodeUnlocked);
    }

    private void UpdateLevelProgress()
    {
        // A dropped request gets no answer and leaves IsNeedRefreshMap as it was.
        if (_isUnlocking)
        {
            Log.Warning("Stage is unlocking!");
            return;
        }

        MapModel.IsNeedRefreshMap = false;
        Log.Warning("ApplyData");
        ApplyLevelData(resetCache: true);
    }

    private void CompleteCurrentLevel(LevelCompleteReward reward)
    {
        var level = PlayerModel.LastPlayedLevel.LevelId;
        var button = MapView.GetButtonByLevelId(level);
        Action? coins = null;
        if (reward.CointCount >= 1 && button is not null)
        {
            var at = button.Transform.Position;
            coins = () =>
            {
                AudioManager.Play(GoldCollectedSound);
                // One signal per coin: a count of 3 dispatches three times with amount 1.
                for (var i = 0; i < reward.CointCount; i++)
                {
                    SpawnCoinSignal.Dispatch(at, 1);
                }
            };
        }

        Action? puzzle = null;
        if (reward.CharacterId >= 1 && button?.PuzzleIcon is { } icon && MapView.WorldCamera is { } camera)
        {
            puzzle = () =>
            {
                AudioManager.Play(PuzzleReachAlbumSound);
                // Measured when the action runs, not when it is built, so a camera move in between
                // is accounted for.
                var rect = icon.GetScreenBounds(camera);
                var point = camera.WorldToScreenPoint(icon.Transform.Position);
                CollectPuzzleSignal.Dispatch(new Vector3(point.X, point.Y, 0f), ScreenSize(rect.Width, rect.Height), reward.CharacterId);
            };
        }

        MapView.PlayCompleteCurrentLevelAnimation(level, coins, puzzle, () => Answer(MapLocationEvents.CurrentLevelCompleted));
    }

    private void StartCutScene()
    {
        AudioManager.ActiveBaseAudioListener = true;
        MapView.StartCutScene();
    }

    private void FinishCutScene()
    {
        AudioManager.ActiveBaseAudioListener = false;
        MapView.FinishCutScene(() =>
        {
            // Ends a stage unlock still marked as running, so later requests are accepted again.
            _isUnlocking = false;
            AdvanceOpenedLevel();
            Answer(MapLocationEvents.CutSceneFinished);
        });
    }

    private void ShowCharacter(int characterId)
    {
        ApplyLevelData(resetCache: false);
        MapView.ShowCharacter(characterId, () => Answer(MapLocationEvents.CharacterShown));
    }

    /// <summary>A map behind the player's focuses its last level in play, whatever level was asked.</summary>
    private void FocusCameraOnLevel(int levelId)
    {
        if (MapModel.CurrentMapId < PlayerModel.PlayerMapId)
        {
            levelId = _map.Stages[_map.StagesCount - 1].LastLevel;
        }

        MapView.FocusCameraOnLevel(levelId, () => Answer(MapLocationEvents.CameraFocusedOnCurrentLevel));
    }

    private void ResetAnimation(LevelsResetRequest request)
    {
        var index = Math.Clamp(MapModel.OpenedEpisodeIndex, 0, _map.StagesCount);
        var stage = _map.Stages[Math.Min(index, _map.Stages.Count - 1)];
        _data = MapDataFactory.GetViewMapLevelsData(MapType.Default, stage.LastLevel, true);
        var levels = new Queue<int>();
        // Both ends are included: 12 to 14 queues 12, 13 and 14, and a start past the end queues
        // nothing.
        for (var level = request.StartLevel; level <= request.EndLevel; level++)
        {
            levels.Enqueue(level);
        }

        // The buttons need the new records first, since SetData does not redraw them and the
        // replay then shows the change.
        MapView.SetData(_data);
        MapView.PlayResetAnimation(levels, () => Answer(MapLocationEvents.ResetAnimationFinished));
    }
}
