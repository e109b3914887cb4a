/*
 * Decides which windows and gifts follow a finished level, run as the callback that
 * StartMapRoutine hands to the map routine. QueueResultWindows handles what belongs to a win
 * first, asking QueueNewEpisode and QueueFortuneWheel for their share, then the offers that
 * follow. A true from QueueNewEpisode ends the method before those offers. Views are added in the
 * order of the checks, so moving a check changes what the player sees first.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.App.Names;
using Vexo.App.StandIns;
using Vexo.Core;
using Vexo.Engine;
using Vexo.Engine.Device;
using Vexo.Net.Messages;
using Vexo.Player.Models;

namespace Vexo.App.Commands;

public sealed partial class ShowLevelResultCommand
{
    /// <summary>The result windows, in the order the player sees them.</summary>
    private void QueueResultWindows()
    {
        var session = LevelSessionModel;
        var player = PlayerModel;
        var isWin = session.FinishResult == FieldStepResult.Win;
        var isEpisodeCase = false;
        if (isWin)
        {
            // The reward needs a higher version than before the level: going from 1 to 2 queues
            // it, a replay that stays at 2 does not.
            if (session.PreviouseLevelVersion < session.LevelVersion)
            {
                ViewManager.AddView(ViewNames.LevelWinRewardWindow);
            }

            if (PromoModel.IsAvailable(PromotionType.GiftHunt) && player.GiftHuntProgress is { WonGift: > 0 })
            {
                ViewManager.AddView(ViewNames.GiftHuntRewardWindow);
            }

            if (GameSettingsModel.GdprStatus == GdprStatus.Required)
            {
                ViewManager.AddView(ViewNames.GdprWindow);
            }

            // The answer is kept rather than acted on here, so the wheel and the custom gift are
            // still handled on a win that opens an episode.
            isEpisodeCase = QueueNewEpisode();
            QueueFortuneWheel();
            if (player.GetGiftByType(GiftType.Custom) is not null)
            {
                GiftsService.CollectGift(GiftType.Custom);
            }
        }

        // A new episode tells its own story; these offers wait for another level.
        if (isEpisodeCase)
        {
            return;
        }

        // On Android the window also needs IsRateApp to be false; on other platforms that flag is
        // not looked at.
        if (isWin && RateManager.IsRatingConditionsMet() && (Application.Platform != RuntimePlatform.Android || !RateManager.IsRateApp()))
        {
            ViewManager.AddView(ViewNames.RateUsWindow);
        }

        // Win or loss, this comes after the first play of an episode's second level: with a first
        // level of 21, only level 22 at version 1 qualifies.
        if (player.IsAdult && player.CurrentEpisodeId >= 2 && session.LevelId == FirstLevelOfCurrentEpisode() + 1
            && session.LevelVersion == 1 && !player.Player.IsFirstConnected)
        {
            ViewManager.AddViewToLayer(ViewNames.SocialConnectRewardWindow, ViewLayers.WindowLayer);
        }

        if (isWin && session.FriendBeaten is { } friend)
        {
            ViewManager.AddView(ViewNames.FriendBeatenScoreWindow, friend);
        }
    }

    /// <summary>A win that opened an episode (the player now stands on its first level): its windows.</summary>
    private bool QueueNewEpisode()
    {
        var player = PlayerModel;
        // All three conditions must fail for an episode to count as new. Moving from episode 2 to
        // 3 passes the first two; with a first level of 41, a last opened level of 41 passes the
        // third, while 42 means the player is already past the start.
        if (player.CurrentEpisodeId - player.PrevEpisodeId < 1 || player.CurrentEpisodeId < 2
            || FirstLevelOfCurrentEpisode() < player.LastOpenedLevelId)
        {
            return false;
        }

        var episode = MapModel.OpenedEpisodeIndex + 1;
        ViewManager.AddView(ViewNames.EpisodeCompletedWindow, new ShareArgs { Type = ShareType.EpisodeCompleted, EpisodeId = episode });
        ViewManager.AddView(ViewNames.StoryWindow, new StoryArgs { WindowState = StoryWindowState.Gate, MapId = MapModel.CurrentMapId, EpisodeId = episode });
        return true;
    }

    /// <summary>The wheel is offered after a level at most once free and once paid per device, the free offer first.</summary>
    private void QueueFortuneWheel()
    {
        var preferences = EnginePreferences.Instance;
        // The flag is written before the window is queued, and one call queues one wheel at the
        // most. After a free offer the flag is 1, so the next win goes on to the paid check; a
        // player with no free spin reaches that check at once.
        if (preferences.GetInt(FreeWheelPreference) == 0 && FortuneWheelService.IsUserCanSpinForFree)
        {
            preferences.SetInt(FreeWheelPreference, 1);
            ViewManager.AddView(ViewNames.FortuneWheelWindow, FortuneWheelEnum.Free);
        }
        else if (preferences.GetInt(PremiumWheelPreference) == 0 && FortuneWheelService.IsUserCanSpinForGems)
        {
            preferences.SetInt(PremiumWheelPreference, 1);
            ViewManager.AddView(ViewNames.FortuneWheelWindow, FortuneWheelEnum.Premium);
        }
    }

    private int FirstLevelOfCurrentEpisode() => MapModel.GetStage(PlayerModel.CurrentEpisodeId).FirstLevel;
}
