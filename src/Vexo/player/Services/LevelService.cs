using SQLite;
using TarviskCore.Net.DataBase;
using Vexo.Core;
using Vexo.Engine;
using Vexo.Engine.Ioc;
using Vexo.Net.Database;
using Vexo.Net.Mapping;
using Vexo.Player.Models;
using Vexo.Signals;

namespace Vexo.Player.Services;

/// <summary>
/// The main map's level bookkeeping: the life at stake and the attempt when a level starts; lives, progress, medals,
/// gold, puzzle pieces, characters, free boosters and advice cool-downs when it ends. Every decision is made on the
/// main thread, then one transaction stores the rows on the database worker. When the database refuses it, the
/// player is read again from the file (so the model holds only what was stored) and the failure event is raised.
/// </summary>
public sealed partial class LevelService : ILevelService
{
    private SQLRunner? _runner;
    private float _startLevelTime;

    [Inject(ContextKeys.ContextDispatcher)]
    public IEventDispatcher GlobalDispatcher { get; set; } = null!;

    [Inject]
    public IEventDispatcher Dispatcher { get; set; } = null!;

    [Inject]
    public PlayerModel PlayerModel { get; set; } = null!;

    [Inject]
    public GoodsModel GoodsModel { get; set; } = null!;

    [Inject]
    public LevelsModel LevelsModel { get; set; } = null!;

    [Inject]
    public LevelSessionModel LevelSessionModel { get; set; } = null!;

    [Inject]
    public IPlayerService PlayerService { get; set; } = null!;

    [Inject]
    public GameSettingsModel GameSettingsModel { get; set; } = null!;

    [Inject]
    public RecalculateBoostersSignal RecalculateBoostersSignal { get; set; } = null!;

    [Inject]
    public ILeaderboardService LeaderboardService { get; set; } = null!;

    /// <summary>The device clock in Unix seconds; tests put a fake one here.</summary>
    internal Func<long> Now { get; set; } = () => TimeUtils.UnixTimeStamp;

    /// <summary>Real seconds since the application started; tests put a fake one here.</summary>
    internal Func<float> RealTime { get; set; } = () => Time.RealtimeSinceStartup;

    internal SQLRunner Runner
    {
        get => _runner ??= SQLRunner.GetInstance();
        set => _runner = value;
    }

    private PlayerData Player => PlayerModel.Player;

    private bool IsLifeAtStake => !PlayerModel.IsUnlimitedLivesActive && PlayerModel.LastOpenedLevelId > 1;

    /// <summary>
    /// Runs the writes in one transaction; <paramref name="onStored"/> runs on the main thread once it committed.
    /// On failure the frozen balances are let go, the player is read again and <paramref name="failed"/> is raised.
    /// </summary>
    private void Store(Action<SQLiteConnection> writes, Action onStored, PlayerServiceEnum failed)
    {
        Runner.AsyncCallWithTransaction(writes, onStored, () =>
        {
            Log.Error($"Level service: the database refused the {(failed == PlayerServiceEnum.StartLevelFailed ? "level start" : "level result")}; the player is read again from the database.");
            Player.MedalsAmount.Release();
            Player.GoldAmountField.Release();
            PlayerService.GetPlayer(Player.SocialId, Player.AccountId, Player.Age);
            Dispatcher.Dispatch(failed);
        });
    }

    // Rows are made on the main thread, where the records change; the worker only writes them.
    private UsersTable PlayerRow() => ObjectMapper.Map<UsersTable>(Player);

    private List<UserBoosterTable> BoosterRows() => PlayerModel.Boosters?.ConvertAll(ObjectMapper.Map<UserBoosterTable>) ?? new();
}
