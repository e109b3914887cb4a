using TarviskCore.Net.DataBase;
using Vexo.Core;
using Vexo.Engine.Ioc;
using Vexo.Engine.Routines;
using Vexo.Engine.Scene;
using Vexo.Net.Database;
using Vexo.Net.Mapping;
using Vexo.Player.Models;

namespace Vexo.Player.Services;

/// <summary>Owns the local player's rows and runs the lives timers on the context view's object.</summary>
public partial class PlayerService : IPlayerService
{
    private SQLRunner? _runner;

    [Inject]
    public IEventDispatcher Dispatcher { get; set; } = null!;

    [Inject(ContextKeys.ContextView)]
    public SceneObject ContextView { get; set; } = null!;

    [Inject]
    public PlayerModel PlayerModel { get; set; } = null!;

    [Inject]
    public GameSettingsModel GameSettingsModel { get; set; } = null!;

    /// <summary>The device clock in Unix seconds; tests put a fake one here.</summary>
    internal Func<long> Now { get; set; } = () => TimeUtils.UnixTimeStamp;

    internal SQLRunner Runner
    {
        get => _runner ??= SQLRunner.GetInstance();
        set => _runner = value;
    }

    private PlayerData Player => PlayerModel.Player;

    /// <summary>Writes the users row from the player record, without callbacks (a failure leaves the worker's log).</summary>
    private void StorePlayer() => Runner.AsyncInsertOrReplace(ObjectMapper.Map<UsersTable>(Player));

    private Routine StartTimer(System.Collections.IEnumerator body) => TimerHost.StartRoutine(body);

    private Component TimerHost => ContextView.GetComponent<Component>() ?? ContextView.AddComponent<PlayerTimersHost>();
}

/// <summary>Carries the player timers when the context view has no component of its own.</summary>
public sealed class PlayerTimersHost : Component
{
}
