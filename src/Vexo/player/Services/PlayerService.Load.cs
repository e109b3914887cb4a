/*
 * Reads or creates a player in the database, then installs him in PlayerModel. GetPlayer copies
 * the settings it needs and queues LoadWork, which picks a row with ChooseUser, fills a separate
 * PlayerModel through ReadRecords or with empty records, and returns the result as a LoadedPlayer.
 * OnPlayerLoaded moves those records into the live model, places the player on the map, binds the
 * lives handlers and raises GetPlayerComplete. A new kind of record has to be added in three
 * places: ReadRecords, the new-player branch of LoadWork, and OnPlayerLoaded.
 */
using SQLite;
using Vexo.App;
using Vexo.Content.Notifications;
using Vexo.Core;
using Vexo.Net.Database;
using Vexo.Net.Database.Promos;
using Vexo.Net.Mapping;
using Vexo.Player.Models;

namespace Vexo.Player.Services;

public partial class PlayerService
{
    public const int NewPlayerBrilliants = 20;
    public const int NewPlayerGold = 250;
    public const int BalanceLimit = 999999;

    private string? _tempPlayerId;

    /// <summary>
    /// Loads the player (the one of that social id, else the one synchronised last) with every record of his, or
    /// creates a new one, in one transaction on the database worker. The records are installed in the model only once
    /// the transaction has committed, so a failed load leaves the model as it was. Raises GetPlayerComplete or GetPlayerFail.
    /// </summary>
    public void GetPlayer(string? socialId, string? accountId, int age)
    {
        // A new player does not pass through RecalcLives, so without this reset he would take over
        // the seconds left by an earlier load.
        _lifeSeconds = 0;
        // Copied before the work is queued, so the worker walks its own list and not the one
        // GoodsModel holds.
        var boosterSettings = GoodsModel.Boosters?.ToList() ?? new List<BoosterSettingsData>();
        var maxLivesDefault = GameSettingsModel.MaxLivesDefault;
        var tempPlayerId = _tempPlayerId;
        LoadedPlayer? loaded = null;
        Runner.AsyncCallWithTransaction(
            connection => loaded = LoadWork(connection, socialId, accountId, age, tempPlayerId, maxLivesDefault, boosterSettings),
            () => OnPlayerLoaded(loaded!),
            () => Dispatcher.Dispatch(PlayerServiceEnum.GetPlayerFail));
    }

    private LoadedPlayer LoadWork(SQLiteConnection c, string? socialId, string? accountId, int age, string? tempPlayerId, int maxLivesDefault, List<BoosterSettingsData> boosterSettings)
    {
        var users = c.Query<UsersTable>("select * from UsersTable order by Id");
        var row = ChooseUser(users, socialId);
        var records = new PlayerModel();
        var isCheater = false;
        if (row != null)
        {
            ReadRecords(c, row.Id!.Value, records);
            if (socialId != null)
            {
                row.IsConnected = true;
            }

            // Only an empty account id is filled in; a stored one stays. The accountId argument
            // counts for new players alone.
            if (string.IsNullOrEmpty(row.AccountId) && tempPlayerId != null)
            {
                row.AccountId = tempPlayerId;
            }

            // Has to come before RecalcLives, which writes the row: a balance, connection flag or
            // account id changed after that call would not reach the database.
            isCheater = CheckOnCheater(row);
            UpdateMessages(c, records.Messages!, Now());
            RecalcLives(row);
        }
        else
        {
            // Reached when the table is empty, but also when the social id is unknown here while
            // other players are stored.
            row = NewPlayerRow(socialId, accountId ?? tempPlayerId, age, maxLivesDefault);
            records.GameProgress = new();
            records.Boosters = new();
            records.Messages = new();
            records.CharacterPuzzles = new();
            records.Gifts = new();
            records.UnlimitedLives = new();
            records.OpenedTransactions = new();
            records.GameProgressAttempts = new();
            records.Promos = new();
            records.Characters = new();
            records.DepositData = new PlayerDepositsData();
            records.ExtraLocationProgress = new ExtraLocationProgressData();
            records.GiftHuntProgress = new GiftHuntProgressData();
            records.AbTest = new AbTestData();
            // Inserted first because the insert fills row.Id, which the character and booster rows
            // carry as their user key.
            c.Insert(row);
            var character = records.AddCharacter(1, row.Id!.Value);
            var characterRow = ObjectMapper.Map<UserCharactersTable>(character);
            c.Insert(characterRow);
            // The mapped row is a separate object, so the key its insert received is copied back
            // to the record.
            character.Id = characterRow.Id;
        }

        AddEmptyBoostersIfNeed(c, row.Id!.Value, records, boosterSettings);

        // A row the record cannot take (say, an unreadable sync date) must fail here, inside the transaction, so
        // the load reports failure and the stored row stays as it was, rather than throwing in the success step.
        ObjectMapper.Map<PlayerData>(row);
        return new LoadedPlayer(row, records, _lifeSeconds, isCheater);
    }

    /// <summary>The row of that social id; without one, the row whose sync-date text is greatest (first of equals).</summary>
    internal static UsersTable? ChooseUser(IReadOnlyList<UsersTable> users, string? socialId)
    {
        if (socialId != null)
        {
            // An unknown social id gives null and not the latest row, so one account never opens
            // another's progress.
            return users.FirstOrDefault(u => u.SocialId == socialId);
        }

        UsersTable? best = null;
        foreach (var user in users)
        {
            // Compares text, not numbers: "2" beats "10", and null sorts below any text. The
            // strict test keeps the earlier row on a tie, which is the lowest Id in the order
            // LoadWork reads them.
            if (best == null || string.CompareOrdinal(user.LastSyncDate, best.LastSyncDate) > 0)
            {
                best = user;
            }
        }

        return best;
    }

    private static void ReadRecords(SQLiteConnection c, int key, PlayerModel into)
    {
        into.GameProgress = ForUser<UserProgressTable, PlayerLevelProgressData>(c, key);
        into.Boosters = ForUser<UserBoosterTable, BoosterData>(c, key);
        into.Messages = ForUser<UserMessagesTable, MessageUserData>(c, key);
        into.CharacterPuzzles = ForUser<UserCharacterPuzzleTable, UserCharacterPuzzleData>(c, key);
        into.Gifts = ForUser<UserGiftTable, GiftsUserData>(c, key);
        into.DepositData = ObjectMapper.Map<PlayerDepositsData>(RowsOf<UserDepositsTable>(c, key).FirstOrDefault());
        into.UnlimitedLives = ForUser<UserUnlimitedLivesTable, UnlimitedLivesUserData>(c, key);
        into.OpenedTransactions = ForUser<PaymentTransactionTable, PaymentTransactionData>(c, key);
        foreach (var transaction in into.OpenedTransactions)
        {
            // Items belong to a payment and not to a user, so each transaction needs its own
            // query; one without an Id looks for PaymentId 0.
            var items = c.Query<PaymentTransactionItemTable>("select * from PaymentTransactionItemTable where PaymentId = ? order by Id", transaction.Id ?? 0);
            transaction.Items = ObjectMapper.MapList<PaymentTransactionItemData>(items);
        }

        into.GameProgressAttempts = ForUser<UserProgressAttemptsTable, PlayerLevelProgressAttemptsData>(c, key);
        into.Promos = ForUser<UserPromoTable, PlayerPromoData>(c, key);
        into.Characters = ForUser<UserCharactersTable, CharacterData>(c, key);
        into.ExtraLocationProgress = ObjectMapper.Map<ExtraLocationProgressData>(RowsOf<ExtraLocationProgressTable>(c, key).FirstOrDefault());
        into.GiftHuntProgress = ObjectMapper.Map<GiftHuntProgressData>(RowsOf<GiftHuntProgressTable>(c, key).FirstOrDefault());
        into.AbTest = ObjectMapper.Map<AbTestData>(RowsOf<AbTestTable>(c, key).FirstOrDefault());
    }

    private static List<TRecord> ForUser<TRow, TRecord>(SQLiteConnection c, int key)
        where TRow : new()
        where TRecord : new() => ObjectMapper.MapList<TRecord>(RowsOf<TRow>(c, key));

    /// <summary>
    /// SQL cannot bind a table name as a parameter, so it comes from the class mapping and only the
    /// key is bound. Every TRow table needs the columns UserId and Id.
    /// </summary>
    private static List<TRow> RowsOf<TRow>(SQLiteConnection c, int key)
        where TRow : new() =>
        c.Query<TRow>("select * from \"" + c.GetMapping<TRow>().TableName + "\" where UserId = ? order by Id", key);

    /// <summary>
    /// Lives start at the maximum and LifeAddedDate stays 0, so no recharge is running. The sync
    /// date "0" sorts below any longer text that starts with a digit, so a row with such a date is
    /// preferred when no social id is given.
    /// </summary>
    private UsersTable NewPlayerRow(string? socialId, string? accountId, int age, int maxLivesDefault) => new()
    {
        BrilliantAmount = NewPlayerBrilliants,
        GoldAmount = NewPlayerGold,
        Lives = maxLivesDefault,
        MaxLives = maxLivesDefault,
        InstallDate = (int)Now(),
        LastSyncDate = "0",
        SocialId = socialId,
        AccountId = accountId,
        Age = age,
        IsConnected = socialId != null,
        IsFirstConnected = socialId != null,
    };

    /// <summary>Out-of-range balances become 0; the row is stored by the lives recalculation that follows.</summary>
    internal static bool CheckOnCheater(UsersTable row)
    {
        var reset = false;
        // Both limits are allowed: 0 and 999999 stay, while -1 and 1000000 become 0.
        if (row.BrilliantAmount is < 0 or > BalanceLimit)
        {
            row.BrilliantAmount = 0;
            reset = true;
        }

        if (row.GoldAmount is < 0 or > BalanceLimit)
        {
            row.GoldAmount = 0;
            reset = true;
        }

        // A full count passes; 6 lives with a maximum of 5 drop to 0, and RecalcLives then adds
        // what has recharged since LifeAddedDate.
        if (row.Lives < 0 || row.Lives > row.MaxLives)
        {
            row.Lives = 0;
            reset = true;
        }

        if (reset)
        {
            Log.Warning($"Player {row.Id}: balances out of range were reset.");
        }

        return reset;
    }

    /// <summary>Drops the inbox messages whose time has passed, with their rows.</summary>
    internal static void UpdateMessages(SQLiteConnection c, List<MessageUserData> messages, long now)
    {
        // Walks backwards, so removing an entry does not shift those still to be checked.
        for (var i = messages.Count - 1; i >= 0; i--)
        {
            if (messages[i].Time < now)
            {
                c.Delete<UserMessagesTable>(messages[i].Id);
                messages.RemoveAt(i);
            }
        }
    }

    private static void AddEmptyBoostersIfNeed(SQLiteConnection c, int key, PlayerModel records, List<BoosterSettingsData> settings)
    {
        foreach (var booster in settings)
        {
            // Boosters the player already has keep their count, so one newly added to the settings
            // reaches an existing player at his next load, with a count of 0.
            if (records.GetBoosterById(booster.BoosterId) != null)
            {
                continue;
            }

            var data = new BoosterData { UserId = key, BoosterId = booster.BoosterId, Currency = booster.Currency, Count = 0 };
            records.Boosters!.Add(data);
            var row = ObjectMapper.Map<UserBoosterTable>(data);
            c.Insert(row);
            data.Id = row.Id;
        }
    }

    private void OnPlayerLoaded(LoadedPlayer loaded)
    {
        var r = loaded.Records;
        var m = PlayerModel;
        m.GameProgress = r.GameProgress;
        m.Boosters = r.Boosters;
        m.Messages = r.Messages;
        m.CharacterPuzzles = r.CharacterPuzzles;
        m.Gifts = r.Gifts;
        m.DepositData = r.DepositData;
        m.UnlimitedLives = r.UnlimitedLives;
        m.OpenedTransactions = r.OpenedTransactions;
        m.GameProgressAttempts = r.GameProgressAttempts;
        m.Promos = r.Promos;
        m.Characters = r.Characters;
        m.ExtraLocationProgress = r.ExtraLocationProgress;
        m.GiftHuntProgress = r.GiftHuntProgress;
        m.AbTest = r.AbTest;

        // An existing PlayerData is refilled, not replaced, so handlers bound to its fields
        // outlive a second load; this is why they are unbound further down.
        m.Player ??= new PlayerData();
        Player.Tutorials = new List<int>();
        m.PuzzlesSessionCharacter.Clear();
        // Set before the lives handler is bound, because the timer it starts counts this value
        // down: at 0, its first step would grant a life at once.
        Player.LifeSeconds.Value = loaded.LifeSeconds;
        ObjectMapper.Map(loaded.Row, Player);
        m.Friends = new List<FriendData>();
        m.FriendsOnExtraLocation = new List<FriendData>();
        // UpdatePlayerEpisode searches forward from this map, so a player with less progress than
        // the one before him would otherwise be placed too far on.
        m.PlayerMapId = 1;
        UpdatePlayerEpisode();

        // A second load (account switch) binds again: unbind first so each handler is kept once.
        Player.LivesField.UnBind(OnChangeLivesCount);
        Player.UnlimitedEndDateField.UnBind(OnUnlimitedEndDateChange);
        Player.LivesField.Bind(OnChangeLivesCount, true);
        Player.UnlimitedEndDateField.Bind(OnUnlimitedEndDateChange, true);

        // Both ids are equal after a load, so comparing them shows no move between episodes.
        m.PrevEpisodeId = m.CurrentEpisodeId;
        // The level after the stored one: 4 opens 5, and no stored progress opens 1.
        MapModel.ExtraOpenedLevel = (m.ExtraLocationProgress?.Level ?? 0) + 1;
        m.DepositData!.RefreshParams(Now());
        TakeAccountIdAfterLoad();
        if (loaded.IsCheater)
        {
            ProductAnalytics.MarkCheater();
        }

        // Reads the player after his row has been mapped in. With 2 of 5 lives, a recharge of 1800
        // seconds and 600 already run, the delay is 3 * 1800 - 600 = 4800 seconds; with full lives
        // it is 0.
        LocalNotificationsWrapper.SendNotification(VexoLocalNotificationsUtil.LivesRestored,
            LifeUtils.GetTotalLifeSeconds(Player.LifeAddedDate, Player.Lives, Player.MaxLives,
                GameSettingsModel.SecondsToNextLifeRecharge, Now()),
            RepeatInterval.None);
        // Raised last, so that listeners find the records, the map position and the timers in
        // place.
        Dispatcher.Dispatch(PlayerServiceEnum.GetPlayerComplete);
    }

    private sealed record LoadedPlayer(UsersTable Row, PlayerModel Records, float LifeSeconds, bool IsCheater);
}
