using Vexo.Engine.Particles;

namespace Vexo.Board.View.Objects;

/// <summary>A trail of particles left in the board as its node moves: it streams from when it is played until it is
/// finished, and its last particles fade out before it goes back to its pool.</summary>
public sealed class FieldObjectFxTrailView : FieldObjectFxView
{
    public List<ParticleSystem> Particles { get; set; } = new();

    public override void OnPlay()
    {
        base.OnPlay();
        foreach (var system in Particles)
        {
            system.SceneObject.SetActive(true);
            system.EmissionEnabled = true;
            system.Play();
        }
    }

    public override void OnFinished()
    {
        foreach (var system in Particles)
        {
            system.EmissionEnabled = false;
        }

        base.OnFinished();
    }

    public override void OnRemove()
    {
        foreach (var system in Particles)
        {
            system.Stop(true, ParticleStopBehavior.StopEmittingAndClear);
        }

        base.OnRemove();
    }
}
