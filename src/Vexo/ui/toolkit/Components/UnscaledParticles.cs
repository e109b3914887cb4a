using Vexo.Engine;
using Vexo.Engine.Particles;
using Vexo.Engine.Scene;

namespace Vexo.Ui.Toolkit;

/// <summary>Keeps a particle system running at real speed while the game's time scale is not 1, by advancing it the
/// unscaled frame time on top of its own (scaled) simulation.</summary>
public sealed class UnscaledParticles : Component
{
    /// <summary>The system to drive; the one on this object when not set.</summary>
    public ParticleSystem? Particles { get; set; }

    protected override void Awake()
    {
        Particles ??= GetComponent<ParticleSystem>();
        if (Particles is null)
        {
            Enabled = false;
        }
    }

    protected override void Update()
    {
        if (Time.TimeScale != 1f && Particles is { IsDestroyed: false } particles)
        {
            particles.Simulate(Time.UnscaledDeltaTime, withChildren: true, restart: false);
        }
    }
}
