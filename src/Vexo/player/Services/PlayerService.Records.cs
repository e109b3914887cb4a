/*
 * Changes single parts of the player's stored state: profile fields, finished tutorials, boosters,
 * event-map progress and the A/B group. The simple setters edit Player and then write the whole
 * users row through StorePlayer. The other methods map their record to a row and hand it to
 * Runner, whose callback finishes the work later. UseBooster touches its record only in that
 * callback, while UpdateExtraProgress and StoreAbGroup change the model first and take back just
 * the row's Id.
 */
using Vexo.Core;
using Tarvisk.Core.Types;
using Vexo.Engine.Ioc;
using Vexo.Net.Database;
using Vexo.Net.Database.Promos;
using Vexo.Net.Mapping;
using Vexo.Net.Messages;
using Vexo.Player.Models;

namespace Vexo.Player.Services;

public partial class PlayerService
{
    [Inject]
    public LevelsModel LevelsModel { get; set; } = null!;

    [Inject]
    public GoodsModel GoodsModel { get; set; } = null!;

    public void SetAge(int age)
    {
        Player.Age = age;
        StorePlayer();
    }

    public void SetName(string name)
    {
        Player.Name = name;
        StorePlayer();
    }

    public void CompleteTutorial(int id)
    {
        var done = Player.Tutorials ??= new List<int>();
        // A repeated id ends here, so the list gains no duplicate and no write is made.
        if (done.Contains(id))
        {
            return;
        }

        done.Add(id);
        StorePlayer();
    }

    /// <summary>Spends one booster; the record changes only once its row is stored.</summary>
    public void UseBooster(BoosterType type)
    {
        var booster = PlayerModel.Boosters?.Find(b => b.BoosterId == type);
        if (booster == null)
        {
            return;
        }

        // The row is a separate object, so the count can drop there while the booster still shows
        // the old one. With Count 3 the row gets 2 and the booster reads 3 until the write
        // succeeds; with Count 0 nothing is written.
        var row = ObjectMapper.Map<UserBoosterTable>(booster);
        if (row.Count < 1)
        {
            return;
        }

        row.Count -= 1;
        var settings = GoodsModel.Boosters?.Find(b => b.BoosterId == type);
        if (settings != null)
        {
            row.ShowAdviceCooldown = settings.AdviceCooldown;
        }
        else
        {
            Log.Warning($"No BoosterSettingsData for <{type}>: its advice cool-down is kept.");
        }

        Runner.AsyncInsertOrReplace(row, () =>
        {
            booster.Id = row.Id;
            booster.Count = row.Count;
            booster.ShowAdviceCooldown = row.ShowAdviceCooldown;
        });
    }

    /// <summary>Follows the event-map promotion: a new promotion, or a pending reset, restarts the progress.</summary>
    public void UpdateExtraProgress(string promoId)
    {
        var progress = PlayerModel.ExtraLocationProgress ??= new ExtraLocationProgressData();
        var changed = false;
        if (progress.PromoId != promoId)
        {
            // A first promotion, with PromoId still null, only takes the id: Level, Attempts and a
            // pending ResetProgress stay as they are. Moving from one promotion to another clears
            // them, along with the list of friends on the extra location.
            if (progress.PromoId != null)
            {
                PlayerModel.FriendsOnExtraLocation?.Clear();
                progress.Level = 0;
                progress.Attempts = 0;
                progress.ResetProgress = false;
            }

            progress.PromoId = promoId;
            changed = true;
        }
        else if (progress.ResetProgress)
        {
            // Attempts is kept here, unlike on a change of promotion.
            progress.Level = 0;
            progress.ResetProgress = false;
            changed = true;
        }

        progress.UserId = PlayerModel.GetUserId();
        if (changed)
        {
            var row = ObjectMapper.Map<ExtraLocationProgressTable>(progress);
            Runner.AsyncInsertOrReplace(row, () => progress.Id = row.Id);
        }
    }

    /// <summary>Keeps the player's A/B group; None forgets the stored one. A test id also goes to the analytics.</summary>
    public void SetAbGroup(AbTestGroupFlag group, string? testId, Action? onComplete)
    {
        LevelsModel.SelectedGroup = group;
        Log.Info("Set AB group: " + group + " testID: " + testId);
        if (testId != null)
        {
            ProductAnalytics.SetGlobalParam("Group Id", group.ToString());
            ProductAnalytics.SetGlobalParam("Test Id", testId);
        }

        if (group == AbTestGroupFlag.None)
        {
            // Keep the old record before replacing it: its Id decides whether there is a row to
            // delete, and the model is already blank while the delete runs.
            var stored = PlayerModel.AbTest;
            PlayerModel.AbTest = new AbTestData();
            if (stored?.Id != null)
            {
                Runner.AsyncDelete(ObjectMapper.Map<AbTestTable>(stored), onComplete);
            }
            else
            {
                // Never stored: nothing to delete, but the caller still hears that it is done.
                onComplete?.Invoke();
            }
        }
        else
        {
            StoreAbGroup(group, testId, onComplete);
        }

        if (testId != null)
        {
            ProductAnalytics.SetUserData(new Dictionary<string, object> { [testId] = group.ToString() });
        }
    }

    private void StoreAbGroup(AbTestGroupFlag group, string? testId, Action? onComplete)
    {
        var test = PlayerModel.AbTest ??= new AbTestData();
        // An unchanged group and test need no write, yet onComplete still runs, at once.
        if (test.GroupId == group && test.TestId == testId)
        {
            onComplete?.Invoke();
            return;
        }

        test.UserId = PlayerModel.GetUserId();
        test.GroupId = group;
        test.TestId = testId;
        var row = ObjectMapper.Map<AbTestTable>(test);
        Runner.AsyncInsertOrReplace(row, () =>
        {
            // The Id is copied first, so onComplete already finds it on the record.
            test.Id = row.Id;
            onComplete?.Invoke();
        });
    }
}
