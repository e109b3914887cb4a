using Vexo.App.Names;
using Vexo.App.StandIns;
using Vexo.Engine.Ioc;
using Vexo.Net.Database;
using Vexo.Net.Mapping;
using Vexo.Net.Messages;
using Vexo.Player.Models;
using Vexo.Player.Services;
using Vexo.Signals;

namespace Vexo.Tests.Player.Services;

/// <summary>
/// A level service over a real database and the player service fixture's models: a stored player with the levels
/// completed that a test names, the events of the service and of the shared dispatcher recorded in one list.
/// </summary>
internal sealed class LevelServiceFixture : IDisposable
{
    public LevelServiceFixture()
    {
        Players.Settings.LevelBonus = [50, 30, 20];
        Players.Model.PlayerMapId = 1;
        Players.Levels.AddLevelsTargets(new Dictionary<int, LevelTarget>
        {
            [3] = new() { Targets = [[["BaseRegular;0;Red;10"], ["BaseRegular;0;Red;12"], ["BaseRegular;0;Red;14"]]] },
        });
        Service = new LevelService
        {
            GlobalDispatcher = new EventDispatcher(),
            Dispatcher = new EventDispatcher(),
            PlayerModel = Players.Model,
            GoodsModel = Players.Goods,
            LevelsModel = Players.Levels,
            LevelSessionModel = Session,
            PlayerService = Players.Service,
            GameSettingsModel = Players.Settings,
            RecalculateBoostersSignal = Recount,
            LeaderboardService = Leaders,
            Runner = Players.Db.Runner,
            Now = () => Players.Time,
            RealTime = () => Seconds,
        };
        foreach (var e in new object[] { PlayerServiceEnum.StartLevelCompleted, PlayerServiceEnum.FinishLevelCompleted, PlayerServiceEnum.StartLevelFailed, PlayerServiceEnum.FinishLevelFailed })
        {
            Service.Dispatcher.AddListener(e, () => Events.Add(e.ToString()!));
        }

        foreach (var e in new object[] { AppEnum.ChangeLevel, PackagesServiceEvent.ChangeSegment })
        {
            Service.GlobalDispatcher.AddListener(e, () => Events.Add(e.ToString()!));
        }

        Recount.AddListener(() => Events.Add("Recount"));
        Players.Service.Dispatcher.AddListener(PlayerServiceEnum.GetPlayerComplete, () => Events.Add("GetPlayerComplete"));
    }

    public PlayerServiceFixture Players { get; } = new();

    public LevelService Service { get; }

    public LevelSessionModel Session { get; } = new() { LevelConfigId = "cfg" };

    public RecalculateBoostersSignal Recount { get; } = new();

    public RecordingLeaderboard Leaders { get; } = new();

    /// <summary>Real seconds since start-up, as the service reads them.</summary>
    public float Seconds { get; set; } = 100f;

    /// <summary>The events, in the order raised.</summary>
    public List<string> Events { get; } = new();

    public PlayerModel Model => Players.Model;

    public PlayerData Player => Players.Player;

    /// <summary>Stores the player with these lives and the levels done as "level:version" or "level:version@score".</summary>
    public void Load(int lives, string completed = "", bool unlimited = false)
    {
        Players.Load(lives, unlimitedEnd: unlimited ? (int)Players.Time + 3600 : 0);
        if (unlimited)
        {
            Player.UnlimitedSeconds.Value = 3600;
        }

        foreach (var entry in completed.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split('@');
            var levelVersion = parts[0].Split(':');
            var progress = new PlayerLevelProgressData
            {
                UserId = 1,
                LevelId = int.Parse(levelVersion[0]),
                LevelVersionId = int.Parse(levelVersion[1]),
                ScoresCount = parts.Length > 1 ? int.Parse(parts[1]) : 100,
            };
            var row = ObjectMapper.Map<UserProgressTable>(progress);
            Players.Db.Query(c => c.Insert(row));
            progress.Id = row.Id;
            Model.GameProgress!.Add(progress);
        }

        Players.Service.UpdatePlayerEpisode();
    }

    /// <summary>Gives the player a stored booster row.</summary>
    public BoosterData AddBooster(BoosterType type, int count, int cooldown, bool isAvailable, bool isFreeAdded = false)
    {
        var booster = new BoosterData { UserId = 1, BoosterId = type, Count = count, ShowAdviceCooldown = cooldown, IsAvailable = isAvailable, IsFreeAdded = isFreeAdded };
        var row = ObjectMapper.Map<UserBoosterTable>(booster);
        Players.Db.Query(c => c.Insert(row));
        booster.Id = row.Id;
        (Model.Boosters ??= new()).Add(booster);
        return booster;
    }

    /// <summary>Starts the level at that version and lets the database store it.</summary>
    public void Start(int level, int version = 1)
    {
        Session.LevelVersion = version;
        Service.StartLevel(level, version);
        Players.Db.Flush();
        Players.Db.Flush(); // a reload after a refused write runs a second unit
    }

    public void Finish(int level, int score)
    {
        Service.FinishLevel(level, score);
        Players.Db.Flush();
        Players.Db.Flush(); // a reload after a refused write runs a second unit
    }

    /// <summary>Makes the database refuse every new or replaced row of a table.</summary>
    public void Refuse(string table) =>
        Players.Db.Query(c => c.Execute($"create trigger refuse_{table} before insert on {table} begin select raise(abort, 'refused'); end"));

    public UserProgressTable? StoredProgress(int level) =>
        Players.Db.Query(c => c.Table<UserProgressTable>().Where(r => r.LevelId == level).FirstOrDefault());

    public List<UserProgressAttemptsTable> StoredAttempts() => Players.Db.Query(c => c.Table<UserProgressAttemptsTable>().ToList());

    public List<UserBoosterTable> StoredBoosters() => Players.Db.Query(c => c.Table<UserBoosterTable>().ToList());

    public void Dispose() => Players.Dispose();

    /// <summary>Records the own scores the level service reports.</summary>
    internal sealed class RecordingLeaderboard : ILeaderboardService
    {
        public IEventDispatcher Dispatcher { get; set; } = new EventDispatcher();

        public List<(int Level, int Scores)> OwnScores { get; } = new();

        public List<LeaderboardItemDto>? GetLeadersOnLevel(int levelId) => null;

        public void Request(int levelId)
        {
        }

        public void RecalcOwnScores(int levelId, int newScores) => OwnScores.Add((levelId, newScores));

        public void Clear()
        {
        }
    }
}
