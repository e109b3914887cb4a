/*
 * Places three objects at height BeaconY whose look at a given time can be worked out from the
 * public constants, BeaconStateAt and TweenBeaconXAt. Build runs it after defining the "Beacons"
 * sorting layer that it names. Timings or poses changed here must stay in step with those two
 * formulas.
 */
using System.Numerics;
using Vexo.Engine;
using Vexo.Engine.Animation;
using Vexo.Engine.Particles;
using Vexo.Engine.Scene;
using Vexo.Engine.Tweening;

namespace Vexo.Desktop.Samples;

public sealed partial class MotionSample
{
    /// <summary>The bottom row, whose poses are known at every frame: a state machine stepping through three held
    /// poses, a linear tween, and still particles gathered on one point.</summary>
    private static void BuildBeacons(MotionArt art)
    {
        var states = Sprite("State beacon", art.Square, new Vector3(BeaconStateX[0], BeaconY, 0f), 0.3f, Color.White, "Beacons");
        var controller = new AnimatorController("beacon");
        var layer = controller.Layers[0];
        AnimatorState? first = null;
        AnimatorState? previous = null;
        for (var i = 0; i < 3; i++)
        {
            // Constant curves hold one x and one colour for the clip's whole length, so pose 1
            // stands green at x -1.65 from 0.8 s to 1.6 s.
            var clip = new AnimationClip($"pose {i}") { Length = BeaconStateSeconds };
            clip.SetCurve(string.Empty, AnimatedProperty.LocalPositionX, AnimationCurve.Constant(0f, BeaconStateSeconds, BeaconStateX[i]));
            clip.SetCurve(string.Empty, AnimatedProperty.ColorR, AnimationCurve.Constant(0f, BeaconStateSeconds, BeaconStateColors[i].R));
            clip.SetCurve(string.Empty, AnimatedProperty.ColorG, AnimationCurve.Constant(0f, BeaconStateSeconds, BeaconStateColors[i].G));
            clip.SetCurve(string.Empty, AnimatedProperty.ColorB, AnimationCurve.Constant(0f, BeaconStateSeconds, BeaconStateColors[i].B));
            var state = layer.AddState($"Pose {i}", clip);
            previous?.AddTransition(state).AfterExitTime();
            first ??= state;
            previous = state;
        }

        // Closes the ring: after 3 x 0.8 = 2.4 s pose 0 returns, as the modulo in BeaconStateAt
        // expects.
        previous!.AddTransition(first!).AfterExitTime();
        states.SceneObject.AddComponent<Animator>().Controller = controller;

        var mover = Sprite("Tween beacon", art.Square, new Vector3(TweenBeaconFromX, BeaconY, 0f), 0.3f, TweenBeaconColor, "Beacons");
        // Only a linear ease matches TweenBeaconXAt: after 2 s both give -0.4 + 1.6 x 0.5 = 0.4.
        Tweens.LocalMoveX(mover.Transform, TweenBeaconToX, TweenBeaconSeconds).WithEase(Ease.Linear);

        var still = new SceneObject("Particle beacon").AddComponent<ParticleSystem>();
        still.Transform.LocalPosition = new Vector3(ParticleBeaconX, BeaconY, 0f);
        still.Sprite = art.Square;
        still.SortingLayerName = "Beacons";
        still.RandomSeed = 99;
        still.Shape = ParticleShape.Point;
        still.StartSpeed = 0f;
        still.StartSize = 0.3f;
        // The long lifetime keeps the 12 burst particles alive, while zero speed and the point
        // shape hold them together; with no rate and no looping, none follow.
        still.StartLifetime = 1000f;
        still.StartColor = ParticleBeaconColor;
        still.RateOverTime = 0f;
        still.Bursts.Add(new ParticleBurst(0f, 12));
        still.IsLooping = false;
    }
}
