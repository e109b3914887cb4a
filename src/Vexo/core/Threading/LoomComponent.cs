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

    protected override void OnApplicationQuit() => Loom.Kill();

    protected override void OnDestroy() => Loom.Kill();
}
