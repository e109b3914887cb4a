/*
 * Settles a finished level and handles the loss itself, while a score of 1 or more goes on to
 * FinishWon. Booster changes are made on mapped rows, not on the player's boosters; UpdateBoosters
 * copies them into the model only after the transaction has committed. Lives and the session, by
 * contrast, change at once, and Store has the player read again if the write is refused.
 */
using Vexo.App;
using Vexo.Content.Notifications;
using Vexo.Net.Database;
using Vexo.Net.Messages;
using Vexo.Player.Models;

namespace Vexo.Player.Services;

public sealed partial class LevelService
{
    public void FinishLevel(int levelId, int scores)
    {
        var session = LevelSessionModel;
        session.Score = scores;
        // The cast drops the fraction: 95.8 seconds of play are kept as 95.
        session.Seconds = (int)(RealTime() - _startLevelTime);
        // The result now settles the life, so the mark set at the start is cleared before the
        // player's row is made.
        Player.LostLife = false;

        var boosterRows = BoosterRows();
        // Runs before CheckForNewBoosters, so a booster given by this level keeps its full
        // cool-down instead of losing one step at once.
        CountDownAdvice(boosterRows);
        var attempt = PlayerModel.GetLevelAttempt(levelId, session.LevelConfigId);
        CheckForNewBoosters(levelId, boosterRows);
        if (scores < 1)
        {
            FinishLost(boosterRows);
        }
        else
        {
            FinishWon(levelId, scores, boosterRows, attempt);
        }
    }

    // The cool-down counts finished levels until the game suggests the booster again.
    private void CountDownAdvice(List<UserBoosterTable> rows)
    {
        foreach (var row in rows)
        {
            // Rows whose booster is missing or not available are skipped and keep their count.
            if (PlayerModel.GetBoosterById((BoosterType)row.BoosterId) is not { IsAvailable: true })
            {
                continue;
            }

            if (row.ShowAdviceCooldown < 1 || LevelSessionModel.UsedBoosters.ContainsKey((BoosterType)row.BoosterId))
            {
                // Restarts the count when it has run out or the booster was used in this level;
                // without settings the old value stays.
                row.ShowAdviceCooldown = BoosterSettings((BoosterType)row.BoosterId)?.AdviceCooldown ?? row.ShowAdviceCooldown;
            }
            else
            {
                // With a setting of 3, unused boosters go 3, 2, 1, 0 over successive levels, and
                // the level after that starts again at 3.
                row.ShowAdviceCooldown = Math.Max(0, row.ShowAdviceCooldown - 1);
            }
        }
    }

    /// <summary>The booster this level introduces is given once in the player's life, won or lost.</summary>
    private void CheckForNewBoosters(int levelId, List<UserBoosterTable> rows)
    {
        var session = LevelSessionModel;
        // Cleared first, so a level that gives nothing does not show the previous level's gift.
        session.FreeBoosterCount = 0;
        if (GoodsModel.Boosters?.Find(b => b.Level == levelId) is not { } booster)
        {
            return;
        }

        var row = rows.Find(r => r.BoosterId == (int)booster.BoosterId);
        if (row is null || row.IsFreeAdded)
        {
            return;
        }

        row.Count += booster.StartupAmount;
        row.ShowAdviceCooldown = booster.AdviceCooldown;
        // Stored in the same row as the count, this mark keeps a replay of the level from giving
        // the booster again.
        row.IsFreeAdded = true;
        session.FreeBoosterType = booster.BoosterId;
        session.FreeBoosterCount = booster.StartupAmount;
    }

    private void FinishLost(List<UserBoosterTable> boosterRows)
    {
        if (IsLifeAtStake)
        {
            // Lives stop at 0 and do not go negative.
            if (Player.Lives > 0)
            {
                Player.Lives -= 1;
            }

            // Full lives had no regeneration running: the lost one starts it now.
            if (Player.LifeAddedDate == 0)
            {
                Player.LifeSeconds.Value = GameSettingsModel.SecondsToNextLifeRecharge;
                Player.LifeAddedDate = (int)Now();
            }
        }

        // Comes after the life is taken, so the delay is worked out from the new number of lives
        // and the regeneration date.
        LocalNotificationsWrapper.SendNotification(VexoLocalNotificationsUtil.LivesRestored,
            LifeUtils.GetTotalLifeSeconds(Player.LifeAddedDate, Player.Lives, Player.MaxLives, GameSettingsModel.SecondsToNextLifeRecharge, Now()),
            RepeatInterval.None);
        // Made only after the changes to lives above, since the row is a snapshot and later
        // changes to the player would not be written.
        var userRow = PlayerRow();
        Store(c =>
        {
            c.InsertOrReplace(userRow);
            foreach (var row in boosterRows)
            {
                c.InsertOrReplace(row);
            }
        }, () =>
        {
            UpdateBoosters(boosterRows);
            Dispatcher.Dispatch(PlayerServiceEnum.FinishLevelCompleted);
        }, PlayerServiceEnum.FinishLevelFailed);
    }

    /// <summary>Copies each stored booster row into the player's booster of the same kind.</summary>
    private void UpdateBoosters(List<UserBoosterTable> rows)
    {
        foreach (var row in rows)
        {
            if (PlayerModel.GetBoosterById((BoosterType)row.BoosterId) is { } booster)
            {
                // The id comes along too, so the next mapping of this booster points to the row
                // just written.
                booster.Id = row.Id;
                booster.Count = row.Count;
                booster.ShowAdviceCooldown = row.ShowAdviceCooldown;
                booster.IsFreeAdded = row.IsFreeAdded;
            }
        }
    }

    private BoosterSettingsData? BoosterSettings(BoosterType type) => GoodsModel.Boosters?.Find(b => b.BoosterId == type);
}
