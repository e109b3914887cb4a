using Vexo.Engine.Particles;
using Vexo.Engine.Scene;

namespace Vexo.Ui.Toolkit;

/// <summary>Gives the listed particle systems that have no seed (0) a random one each time it is switched on, so each
/// copy of an effect looks different; a system with a seed keeps it.</summary>
public sealed class ParticleSeedGenerator : Component
{
    public List<ParticleSystem>? Particles { get; set; }

    /// <summary>The source of the seeds.</summary>
    internal Random Random { get; set; } = Random.Shared;

    protected override void OnEnable()
    {
        if (Particles is null)
        {
            return;
        }

        foreach (var particles in Particles)
        {
            if (particles is { IsDestroyed: false, RandomSeed: 0 })
            {
                var v = Random.NextSingle();
                var n = Random.Next(10, 10_000_000);
                particles.RandomSeed = (uint)(v * n);
            }
        }
    }
}
