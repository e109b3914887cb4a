using System.Numerics;
using Vexo.Engine.Hosting;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Ui.Meta.Components;

namespace Vexo.Tests.Ui.Toolkit.Fly;

/// <summary>
/// A canvas with a flight host at the screen's centre (270, 480) and the target rectangle at the host's origin, so a
/// screen point (270 + d, 480) lies d host units from the target at a scale factor of 1. The icon template is a
/// 20 × 20 element outside the canvas.
/// </summary>
public sealed class FlightStage : IDisposable
{
    /// <summary>Frames of 1/128 s, exact in binary.</summary>
    public const float Frame = 1f / 128f;

    public FlightStage(float scaleFactor = 1f)
    {
        Canvas = new SceneObject("canvas").AddComponent<Canvas>();
        Canvas.ScaleFactor = scaleFactor;
        Host = new SceneObject("host", Canvas.Transform).AddComponent<ObjectFlyToTarget>();
        Host.SceneObject.AddComponent<RectTransform>();
        Target = new SceneObject("counter", Host.Transform).AddComponent<RectTransform>();
        Target.SizeDelta = new Vector2(20, 20);
        Template = new SceneObject("icon").AddComponent<RectTransform>();
        Template.SizeDelta = new Vector2(20, 20);
        Host.ObjectBlueprint = Template.SceneObject;
        Host.Target = Target;
    }

    public HeadlessHost Engine { get; } = new();

    public Canvas Canvas { get; }

    public ObjectFlyToTarget Host { get; }

    public RectTransform Target { get; }

    public RectTransform Template { get; }

    /// <summary>The icon in flight (the host's only child besides the target), or null.</summary>
    public Transform? Flying => Host.Transform.Children.FirstOrDefault(c => c != Target.Transform && !c.SceneObject.IsDestroyed);

    /// <summary>The screen point <paramref name="units"/> host units to the right of the target.</summary>
    public Vector2 ScreenPointAt(float units) => new(270f + (units * Canvas.ScaleFactor), 480f);

    public void Step(int frames = 1) => Engine.Step(frames, Frame);

    public void Dispose() => Engine.Dispose();
}
