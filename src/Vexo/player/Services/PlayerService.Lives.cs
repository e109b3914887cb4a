using System.Collections;
using Vexo.Core;
using Vexo.Engine.Routines;
using Vexo.Net.Database;
using Vexo.Net.Mapping;
using Vexo.Player.Models;

namespace Vexo.Player.Services;

public partial class PlayerService
{
    private float _lifeSeconds;
    private long _lastTime;
    private long _unlimitedlLastTime;
    private Routine? _lifeTimer;
    private Routine? _unlimitedTimer;

    /// <summary>Seconds to the next life worked out by the last <see cref="RecalcLives"/>; the load hands it to the player.</summary>
    internal float LifeSecondsAtLoad => _lifeSeconds;

    private bool IsLifeTimerRunning => _lifeTimer is { IsDone: false };

    private bool IsUnlimitedTimerRunning => _unlimitedTimer is { IsDone: false };

    private int RechargeSeconds => GameSettingsModel.SecondsToNextLifeRecharge;

    /// <summary>
    /// Settles the lives earned while the game was closed and a life owed by a level left unfinished, and ends an
    /// unlimited period that ran out. Runs on the database worker inside the load's unit and stores the row there.
    /// </summary>
    public void RecalcLives(UsersTable row)
    {
        ApplyRecalcLives(row, Now());
        Runner.Connection!.InsertOrReplace(row);
    }

    internal void ApplyRecalcLives(UsersTable row, long now)
    {
        var p = RechargeSeconds;
        long added = row.LifeAddedDate;
        var count = row.Lives;
        if (row.LostLife)
        {
            if (added < 1 || count >= row.MaxLives)
            {
                added = now;
            }

            row.LostLife = false;
            count = Math.Max(0, count - 1);
        }

        var lives = LifeUtils.GetLives(added, count, row.MaxLives, p, now);
        long newAdded;
        if (lives >= row.MaxLives)
        {
            newAdded = 0;
        }
        else
        {
            // Only whole periods move the date on: the part of the current one already run stays counted.
            newAdded = Math.Min(now, added);
            if (lives > count)
            {
                newAdded += (long)p * (lives - count);
            }
        }

        _lifeSeconds = LifeUtils.GetLifeSeconds(newAdded, count, row.MaxLives, p, now);

        if (now >= row.UnlimitedStartDate && now < row.UnlimitedEndDate)
        {
            if (row.Unlimited30DayEndDate <= now)
            {
                row.Unlimited30DayEndDate = 0;
            }
        }
        else
        {
            row.UnlimitedStartDate = 0;
            row.UnlimitedEndDate = 0;
            row.Unlimited30DayEndDate = 0;
        }

        row.LifeAddedDate = (int)newAdded;
        row.Lives = lives;
    }

    /// <summary>Starts the life timer when lives are missing and stops it once they are full.</summary>
    public void OnChangeLivesCount(SecureInt lives)
    {
        if (!IsLifeTimerRunning)
        {
            if (Player.Lives < Player.MaxLives)
            {
                _lastTime = Now();
                _lifeTimer = StartTimer(UpdateLifeTimer());
            }
        }
        else if (PlayerModel.IsLivesFull)
        {
            StopLifeTimer();
        }
    }

    /// <summary>Starts, extends and stops the unlimited-lives timer as the end date changes.</summary>
    public void OnUnlimitedEndDateChange(SecureInt endDate)
    {
        int end = endDate;
        var left = end >= 1 ? end - Now() : 0;
        if (!IsUnlimitedTimerRunning)
        {
            if (left >= 1)
            {
                _unlimitedlLastTime = Now();
                Player.UnlimitedSeconds.Value = left;
                _unlimitedTimer = StartTimer(UpdateUnlimitedTimer());
            }
        }
        else if (left >= 1)
        {
            Player.UnlimitedSeconds.Value = left;
        }
        else
        {
            StopUnlimitedTimer();
        }
    }

    public IEnumerator UpdateLifeTimer()
    {
        // The first step runs inside StartRoutine, before the handle is kept: the loop condition, not the change
        // handler, ends a timer whose lives filled up there.
        while (!PlayerModel.IsLivesFull)
        {
            var now = Now();
            var delta = now - _lastTime;
            if (delta > 0)
            {
                StepLifeTimer(now, delta);
                _lastTime = now;
            }

            yield return new WaitForSecondsRealtime(1f);
        }

        Player.LifeSeconds.Value = 0f;
        Player.LifeAddedDate = 0;
    }

    public IEnumerator UpdateUnlimitedTimer()
    {
        while (Player.UnlimitedSeconds.Value > 0f)
        {
            var now = Now();
            var delta = now - _unlimitedlLastTime;
            if (delta > 0)
            {
                StepUnlimitedTimer(now, delta);
                _unlimitedlLastTime = now;
            }

            yield return new WaitForSecondsRealtime(1f);
        }
    }

    /// <summary>Activates one item of the first stock entry, stored with the users row in one transaction.</summary>
    public void UseUnlimitedLive(Action? onComplete)
    {
        var stock = PlayerModel.UnlimitedLives;
        var entry = stock is { Count: > 0 } ? stock[0] : null;
        if (entry == null || entry.Amount <= 0 || Player.Id == null)
        {
            return;
        }

        var info = UnlimitedLivesInfo.GetInfo(entry.EndlessLifeType);
        if (info == null)
        {
            return;
        }

        var userRow = ObjectMapper.Map<UsersTable>(Player);
        var end = userRow.UnlimitedEndDate;
        AddUnlimitedSeconds(ref end, info.DurationSeconds, info.EndlessLifeType);

        var stockRow = ObjectMapper.Map<UserUnlimitedLivesTable>(entry);
        stockRow.Amount -= 1;
        if (userRow.UnlimitedStartDate < 1)
        {
            userRow.UnlimitedStartDate = (int)Now();
        }

        userRow.UnlimitedEndDate = end;
        Runner.AsyncCallWithTransaction(
            connection =>
            {
                connection.InsertOrReplace(userRow);
                connection.InsertOrReplace(stockRow);
            },
            () =>
            {
                // Only what this activation changed: the timers may have moved lives or dates meanwhile.
                Player.UnlimitedStartDate = userRow.UnlimitedStartDate;
                Player.UnlimitedEndDate = userRow.UnlimitedEndDate;
                entry.Id = stockRow.Id;
                entry.Amount = stockRow.Amount;
                onComplete?.Invoke();
            });
    }

    /// <summary>Extends an end date by a duration, from now when no period runs.</summary>
    public void AddUnlimitedSeconds(ref int endDate, int durationSeconds, EndlessLifeType type)
    {
        if (endDate < 1)
        {
            endDate = (int)Now();
        }

        endDate += durationSeconds;
        AnalyticService.UnlimitedLivesUse(type);
    }

    private void StepLifeTimer(long now, long delta)
    {
        var old = Player.LifeSeconds.Value;
        var left = Math.Max(0f, old - delta);
        Player.LifeSeconds.Value = left;
        var p = RechargeSeconds;
        if (left > 0f || p < 1)
        {
            return;
        }

        var x = delta + (long)(p - old);
        var gained = Math.Max(1, x / p);
        var lives = (int)Math.Min(Player.Lives + gained, Player.MaxLives);
        if (lives < Player.MaxLives)
        {
            Player.LifeSeconds.Value = p - x % p;
            Player.LifeAddedDate = (int)now;
        }
        else
        {
            Player.LifeAddedDate = 0;
        }

        // Set last: reaching the maximum stops this timer through the change handler.
        Player.Lives = lives;
        StorePlayer();
    }

    private void StepUnlimitedTimer(long now, long delta)
    {
        var left = Math.Max(0f, Player.UnlimitedSeconds.Value - delta);
        Player.UnlimitedSeconds.Value = left;
        if (Player.Unlimited30DayEndDate > 0 && Player.Unlimited30DayEndDate - now < 1)
        {
            Player.Unlimited30DayEndDate = 0;
            if (left > 0f)
            {
                StorePlayer();
            }
        }

        if (left <= 0f)
        {
            Player.UnlimitedStartDate = 0;
            Player.UnlimitedEndDate = 0;
            StorePlayer();
        }
    }

    private void StopLifeTimer()
    {
        _lifeTimer?.Stop();
        _lifeTimer = null;
        Player.LifeSeconds.Value = 0f;
        Player.LifeAddedDate = 0;
    }

    private void StopUnlimitedTimer()
    {
        _unlimitedTimer?.Stop();
        _unlimitedTimer = null;
        Player.UnlimitedSeconds.Value = 0f;
    }
}
