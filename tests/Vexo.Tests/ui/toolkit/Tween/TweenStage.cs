using System.Numerics;
using Vexo.Core.Frame;
using Vexo.Engine.Animation;
using Vexo.Engine.Hosting;
using Vexo.Engine.Scene;
using Vexo.Ui.Toolkit.Tween;

namespace Vexo.Tests.Ui.Toolkit.Tween;

/// <summary>A world with an update notifier; frames of a fixed length; a straight-line curve for easy numbers.</summary>
public abstract class TweenStage : IDisposable
{
    protected const float Frame = 0.25f;

    /// <summary>Value equals time on [0, 1].</summary>
    protected static readonly AnimationCurve Straight = new(new Keyframe(0f, 0f, 1f, 1f), new Keyframe(1f, 1f, 1f, 1f));

    protected TweenStage()
    {
        new SceneObject("Notifier").AddComponent<UpdateNotifier>();
    }

    protected HeadlessHost Host { get; } = new();

    public void Dispose()
    {
        // Tweens a failed test left running would otherwise stay in the shared maps.
        SimpleTween.LocalPositionTweensRunning.Clear();
        SimpleTween.LocalScaleTweensRunning.Clear();
        SimpleTween.LocalRotationTweensRunning.Clear();
        Host.Dispose();
    }

    protected static Transform MakeTarget(Vector3 position = default) =>
        new SceneObject("Target") { Transform = { LocalPosition = position } }.Transform;

    protected void Step(int frames = 1) => Host.Step(frames, Frame);
}
