using Vexo.Engine.Particles;

namespace Vexo.Board.View.Objects;

/// <summary>An effect view of particle systems: it plays them and finishes once none of them plays any more.</summary>
public sealed class FieldObjectFxParticlesView : FieldObjectFxView
{
    public List<ParticleSystem?>? Particles { get; set; } = new();

    /// <summary>Whether a manual start also starts the systems' child systems.</summary>
    public bool IncludeChildren { get; set; }

    /// <summary>Whether the systems are started by hand rather than by their activation.</summary>
    public bool ManualActivate { get; set; }

    public override void OnPlay()
    {
        base.OnPlay();
        if (Particles is not { } particles)
        {
            OnFinished();
            return;
        }

        foreach (var particle in particles)
        {
            if (particle is null)
            {
                continue;
            }

            particle.SceneObject.SetActive(true);
            if (ManualActivate)
            {
                particle.Play(IncludeChildren);
            }
        }
    }

    public override void OnUpdate()
    {
        if (!IsPlaying)
        {
            return;
        }

        var isPlaying = false;
        foreach (var particle in Particles ?? [])
        {
            isPlaying |= particle is { IsPlaying: true };
        }

        IsPlaying = isPlaying;
        // Finished once, when the last system stops: with an end delay, later frames must not finish it again.
        if (!isPlaying)
        {
            Finish();
        }
    }

    public override void OnFinished()
    {
        foreach (var particle in Particles ?? [])
        {
            particle?.SceneObject.SetActive(false);
        }

        base.OnFinished();
    }
}
