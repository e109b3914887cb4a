/*
 * Creates a row of particle systems that differ by index, so that one loop covers many
 * combinations of sprite, material, size curve, shape and space. The remainders of i by 2, 3 and 4
 * choose the variants, and the upper half also gets a sideways tween. Each system is registered
 * with the MotionTally, which adds up their particle counts for the title. The curves, gradient
 * and additive material are created once and used for several emitters.
 */
using System.Numerics;
using Vexo.Engine;
using Vexo.Engine.Animation;
using Vexo.Engine.Drawing;
using Vexo.Engine.Particles;
using Vexo.Engine.Scene;
using Vexo.Engine.Tweening;

namespace Vexo.Desktop.Samples;

public sealed partial class MotionSample
{
    /// <summary>Eight seeded emitters of about 100 particles each, one of every shape, space and motion; the second
    /// half drift sideways under tweens, two of them leaving world-space trails.</summary>
    private static void BuildEmitters(MotionArt art, MotionTally tally)
    {
        var fade = new ColorGradient((0f, Color.White), (0.7f, Color.White.WithAlpha(0.8f)), (1f, Color.White.WithAlpha(0f)));
        var shrink = AnimationCurve.Linear(0f, 1f, 1f, 0.3f);
        var grow = new AnimationCurve(new Keyframe(0f, 0.4f), new Keyframe(0.3f, 1.2f), new Keyframe(1f, 0.8f));
        var additive = new Material("additive", BlendMode.Additive);
        for (var i = 0; i < 8; i++)
        {
            // Spans x from -2.38 to -2.38 + 7 x 0.68 = 2.38, the same width as the grid.
            var x = -2.38f + (i * 0.68f);
            var system = new SceneObject($"Emitter {i}").AddComponent<ParticleSystem>();
            system.Transform.LocalPosition = new Vector3(x, EmitterY, 0f);
            system.Sprite = i % 3 == 2 ? art.Diamond : art.Disc;
            system.SortingLayerName = "Effects";
            // A fixed seed of its own gives each emitter a repeatable sequence that differs from
            // its neighbours'.
            system.RandomSeed = (uint)(1000 + i);
            system.StartColor = CellColors[i % CellColors.Length];
            system.StartColorMax = Color.White;
            system.StartLifetime = new ParticleRange(1.6f, 2.4f);
            // 45 per second times a mean lifetime of 2 s keeps about 90 alive, and at most about
            // 108 if all lived 2.4 s. The limit of 140 below leaves headroom for the burst of case
            // 2.
            system.RateOverTime = 45f;
            system.StartSize = new ParticleRange(0.05f, 0.11f);
            system.StartSpeed = new ParticleRange(0.25f, 0.55f);
            system.ColorOverLifetime = fade;
            system.SizeOverLifetime = i % 2 == 0 ? shrink : grow;
            system.SharedMaterial = i % 4 == 3 ? additive : null;
            system.MaxParticles = 140;
            switch (i % 4)
            {
                case 0:
                    system.Shape = ParticleShape.Cone;
                    system.ConeAngle = 20f;
                    system.ShapeRadius = 0.05f;
                    system.Gravity = new Vector3(0f, -0.3f, 0f);
                    break;
                case 1:
                    system.Shape = ParticleShape.Circle;
                    system.ShapeRadius = 0.12f;
                    break;
                case 2:
                    system.Shape = ParticleShape.Point;
                    system.Bursts.Add(new ParticleBurst(0f, 20));
                    system.Duration = 2f;
                    break;
                default:
                    system.Shape = ParticleShape.Cone;
                    system.ConeAngle = 35f;
                    // Half a turn points this cone the opposite way to case 0, and its gravity is
                    // reversed to match, so it still pulls against the stream.
                    system.Transform.LocalEulerAngles = new Vector3(0f, 0f, 180f);
                    system.Gravity = new Vector3(0f, 0.25f, 0f);
                    break;
            }

            if (i >= 4)
            {
                // Emitters 4 and 6 simulate in world space, so emitted particles stay behind as
                // the emitter moves; 5 and 7 carry theirs along.
                system.SimulationSpace = i % 2 == 0 ? ParticleSimulationSpace.World : ParticleSimulationSpace.Local;
                Tweens.LocalMoveX(system.Transform, x + 0.25f, 1.1f + (i * 0.1f)).WithEase(Ease.InOutSine).WithLoops(-1, LoopType.Yoyo);
            }

            tally.Watch(system);
        }
    }
}
