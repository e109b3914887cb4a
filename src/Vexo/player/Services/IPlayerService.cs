using Tarvisk.Core.Types;
using Vexo.Engine.Ioc;
using Vexo.Net.Messages;
using Vexo.Player.Models;

namespace Vexo.Player.Services;

/// <summary>The local player's persistence and timers. Main thread only; results come as events on
/// <see cref="Dispatcher"/>, as changed models or through the callback given.</summary>
public interface IPlayerService
{
    IEventDispatcher Dispatcher { get; set; }

    /// <summary>Starts listening for the server's session data; call first of all.</summary>
    void Initialize();

    /// <summary>Loads or creates the local player; raises GetPlayerComplete or GetPlayerFail.</summary>
    void GetPlayer(string? socialId, string? accountId, int age);

    /// <summary>Works out the map and episode position again.</summary>
    void UpdatePlayerEpisode();

    void SetAge(int age);

    void SetName(string name);

    /// <summary>Spends one booster priced in diamonds; an unknown booster or an empty one changes nothing.</summary>
    void UseBooster(BoosterType type);

    /// <summary>Activates one item of the first unlimited-lives stock entry; <paramref name="onComplete"/> runs once
    /// it is stored, and not at all when nothing could be activated.</summary>
    void UseUnlimitedLive(Action? onComplete);

    /// <summary>Records a completed tutorial once.</summary>
    void CompleteTutorial(int id);

    void UpdateExtraProgress(string promoId);

    void SetAbGroup(AbTestGroupFlag group, string? testId, Action? onComplete);

    /// <summary>Sends what changed to the server and merges its answer; raises SynchronizationSuccess or SynchronizationFail.</summary>
    void Sync();

    /// <summary>Links the player to the social account and logs in; ends like <see cref="Sync"/>.</summary>
    void SocialConnect(string socialId);

    /// <summary>Unlinks the social account locally.</summary>
    void SocialLogout();
}
