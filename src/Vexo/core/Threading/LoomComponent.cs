using Vexo.Engine.Scene;

namespace Vexo.Core.Threading;

/// <summary>The persistent scene component that drains <see cref="Loom"/>'s main-thread queue once a frame.</summary>
[ExecutionOrder(-1000)]
public sealed class LoomComponent : Component
{
    /// <summary>The queue this component drains.</summary>
    public Loom? Loom { get; internal set; }

    protected override void Update() => Loom?.Drain();

    protected override void OnDisable() => Loom?.OnDisable();

    /// <summary>How long quitting waits for the work still queued on the workers (database writes among it).</summary>
    public static TimeSpan QuitWait { get; internal set; } = TimeSpan.FromSeconds(5);

    // Work queued before quit (a row written just before it) runs before the workers are cleared; only what is still
    // queued after the wait is dropped, and that is said.
    protected override void OnApplicationQuit()
    {
        var late = Loom.WaitForAllIdle(QuitWait);
        if (late.Count > 0)
        {
            Log.Warning($"Quit: the work queued on worker {string.Join(", ", late)} did not finish within {QuitWait.TotalSeconds:0.#} s; the rest of it is dropped.");
        }

        Loom.Kill();
    }

    protected override void OnDestroy() => Loom.Kill();
}
