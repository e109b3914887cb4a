using Vexo.Engine.Ioc;

namespace Vexo.Player.Services;

/// <summary>The local player's persistence and timers. Main thread only; results come as events on
/// <see cref="Dispatcher"/>, as changed models or through the callback given.</summary>
public interface IPlayerService
{
    IEventDispatcher Dispatcher { get; set; }

    /// <summary>Activates one item of the first unlimited-lives stock entry; <paramref name="onComplete"/> runs once
    /// it is stored, and not at all when nothing could be activated.</summary>
    void UseUnlimitedLive(Action? onComplete);
}
