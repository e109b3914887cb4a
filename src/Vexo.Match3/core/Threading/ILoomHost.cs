namespace Vexo.Core.Threading;

/// <summary>
/// What the engine gives <see cref="Loom"/>: whether the application is playing, and a persistent scene object that
/// drains the main-thread queue once a frame. Match3 knows no engine; the engine sets <see cref="Loom.Host"/>.
/// </summary>
public interface ILoomHost
{
    /// <summary>Whether the application is playing; a new current instance is made only then.</summary>
    bool IsPlaying { get; }

    /// <summary>
    /// Creates the scene object "Loom", kept across scene loads, that calls <see cref="Loom.Drain"/> every frame,
    /// <see cref="Loom.OnDisable"/> when disabled, and <see cref="Loom.Kill"/> on quit and destruction.
    /// </summary>
    void Attach(Loom loom);
}
