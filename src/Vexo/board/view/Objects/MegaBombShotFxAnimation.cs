using System.Numerics;
using Vexo.Engine.Particles;
using Vexo.Engine.Scene;

namespace Vexo.Board.View.Objects;

/// <summary>
/// One shot of a mega bomb: it flies itself straight at its target at its speed, turning as it goes, with one of
/// its trail variants (picked at random) streaming behind; it finishes in the frame it would reach the target.
/// </summary>
public class MegaBombShotFxAnimation : FieldObjectFxView
{
    /// <summary>The sound section of the shot's sound.</summary>
    public const string AudioSection = "AudioSettings";

    /// <summary>Board units per second; set per shot.</summary>
    public float Speed { get; set; } = 5f;

    /// <summary>Degrees per second.</summary>
    public float AngularSpeed { get; set; } = 5f;

    /// <summary>The trail variants; one is shown per shot.</summary>
    public List<ParticleSystem> TrayParticles { get; set; } = new();

    /// <summary>Where the shot flies, on the board.</summary>
    [field: NotCloned]
    public Vector3 Target { get; set; }

    public override void OnPlay()
    {
        base.OnPlay();
        if (TrayParticles.Count > 0)
        {
            var chosen = EffectRandom.Range(0, TrayParticles.Count);
            for (var i = 0; i < TrayParticles.Count; i++)
            {
                TrayParticles[i].SceneObject.SetActive(i == chosen);
                TrayParticles[i].EmissionEnabled = true;
            }

            TrayParticles[chosen].Play();
        }

        Vexo.Content.Audio.AudioManager.Play(AudioSection, "mega_effect");
    }

    public override void OnUpdate()
    {
        var dt = Vexo.Engine.Time.DeltaTime;
        var p = Transform.LocalPosition;
        var d = new Vector2(Target.X - p.X, Target.Y - p.Y);
        var velocity = d.LengthSquared() > 0f ? Vector2.Normalize(d) * Speed : Vector2.Zero;
        var finishing = d.LengthSquared() < (Speed * dt) * (Speed * dt);
        if (finishing)
        {
            foreach (var system in TrayParticles)
            {
                system.EmissionEnabled = false;
            }
        }

        Transform.LocalPosition = new Vector3(p.X + (velocity.X * dt), p.Y + (velocity.Y * dt), p.Z);
        var angles = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = angles with { Z = angles.Z + (AngularSpeed * dt) };
        if (finishing)
        {
            Finish();
        }
    }
}
