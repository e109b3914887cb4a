using System.Numerics;
using Vexo.Engine.Animation;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;

namespace Vexo.Engine.Particles;

/// <summary>
/// A small emitter drawn as sprites on its sorting layer: particles born at a rate and in bursts over cycles of
/// <see cref="Duration"/>, moving at their start speed under gravity, tinted and sized over their life. Particles
/// live in one array made when the system starts, so a frame allocates nothing. The system simulates after the
/// tweens and animators (in its late update), on scaled time unless set to unscaled; a seed other than 0 gives the
/// same particles on every run from a restart.
/// </summary>
public sealed partial class ParticleSystem : Renderer
{
    /// <summary>The seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 5f;

    /// <summary>Whether the cycles repeat; otherwise emission stops after one.</summary>
    public bool IsLooping { get; set; } = true;

    /// <summary>Whether the system starts each time it is switched on (in that frame's late update).</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>The most particles alive at once.</summary>
    public int MaxParticles { get; set; } = 1000;

    /// <summary>The seed of the particles' randomness; 0 draws a new seed on every start.</summary>
    public uint RandomSeed { get; set; }

    /// <summary>Whether the system runs on real time rather than scaled time.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Whether live particles follow the emitter.</summary>
    public ParticleSimulationSpace SimulationSpace { get; set; }

    /// <summary>In world space: particles are born at the size and speed the emitter's scale gives them (as local
    /// ones are drawn), not in world units.</summary>
    public bool ScaleWithHierarchy { get; set; }

    /// <summary>Whether the system emits (switching it off keeps the system playing).</summary>
    public bool EmissionEnabled { get; set; } = true;

    /// <summary>Particles per second.</summary>
    public float RateOverTime { get; set; } = 10f;

    /// <summary>Bursts of each cycle.</summary>
    public List<ParticleBurst> Bursts { get; } = new();

    /// <summary>Seconds each particle lives.</summary>
    public ParticleRange StartLifetime { get; set; } = 1f;

    /// <summary>Units per second at birth.</summary>
    public ParticleRange StartSpeed { get; set; } = 1f;

    /// <summary>Width in world units at birth.</summary>
    public ParticleRange StartSize { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>When set, each particle's start colour is a random mix of <see cref="StartColor"/> and this.</summary>
    public Color? StartColorMax { get; set; }

    /// <summary>World units per second squared, added to every particle's velocity.</summary>
    public Vector3 Gravity { get; set; }

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    /// <summary>The radius of the circle, or half the base of the cone, in the emitter's units.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>The cone's half-angle in degrees.</summary>
    public float ConeAngle { get; set; } = 25f;

    /// <summary>The factor on the start colour over a particle's life (0..1), or null for none.</summary>
    public ColorGradient? ColorOverLifetime { get; set; }

    /// <summary>The factor on the start size over a particle's life (0..1), or null for none.</summary>
    public AnimationCurve? SizeOverLifetime { get; set; }

    /// <summary>The picture of every particle, centred on it; nothing is drawn without one.</summary>
    public Sprite? Sprite { get; set; }

    protected internal override void OnEnable() => _isStartPending = true;

    protected internal override void OnDisable()
    {
        ClearParticles();
        _isPlaying = false;
        _isEmitting = false;
    }

    protected internal override void LateUpdate()
    {
        if (_isStartPending)
        {
            // Started here rather than when switched on, so that settings made in the same frame apply.
            _isStartPending = false;
            if (PlayOnAwake)
            {
                Restart();
            }
        }

        if (_isPlaying && !IsPaused)
        {
            var time = SceneObject.World.Time;
            Advance(UseUnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime);
        }
    }

    /// <summary>This system and every particle system below it (inactive ones included), or only this one.</summary>
    private List<ParticleSystem> Family(bool withChildren)
    {
        if (!withChildren)
        {
            return [this];
        }

        var all = SceneObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true);
        return all;
    }
}
