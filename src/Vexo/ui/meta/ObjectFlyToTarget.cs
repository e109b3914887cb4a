using System.Numerics;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Vexo.Engine.Tweening;
using Vexo.Engine.Ui;
using Vexo.Ui.Toolkit;

namespace Vexo.Ui.Meta;

/// <summary>
/// The host of flying reward objects: it holds the icon template, the rectangle the icons fly to, the interface
/// camera and the timing, configures a flight strategy and starts it. Flights are spawned as its children.
/// </summary>
public sealed class ObjectFlyToTarget : Component
{
    /// <summary>The icon template; an interface element with a rectangle.</summary>
    public SceneObject? ObjectBlueprint { get; set; }

    /// <summary>The rectangle the icons fly to.</summary>
    public RectTransform? Target { get; set; }

    /// <summary>Seconds of a flight (per 100 units of distance for a head-up display flight).</summary>
    public float Time { get; set; } = 1f;

    public float MinTime { get; set; } = 0.1f;

    public float MaxTime { get; set; } = 0.2f;

    /// <summary>The easing of flights that bring none of their own.</summary>
    public Ease Ease { get; set; } = Ease.Linear;

    /// <summary>Whether each flight flies a new copy of the template, rather than the template itself.</summary>
    public bool UseInstantiate { get; set; } = true;

    /// <summary>The camera of the interface; the main camera at creation.</summary>
    public Camera? UiCamera { get; set; }

    /// <summary>Configures the strategy for this host and starts its flight from a screen point, the source being
    /// <paramref name="screenSize"/> pixels large on screen.</summary>
    public void FlyFrom<T>(Vector2 screenPoint, Vector2 screenSize, LinearFly<T> fly, Action<T>? onComplete, T completeArg, Ease? ease = null)
    {
        ArgumentNullException.ThrowIfNull(fly);
        fly.Component = this;
        fly.Ease = ease ?? Ease;
        fly.OnComplete = onComplete;
        fly.OnCompleteArg = completeArg;
        fly.FlyFrom(screenPoint, screenSize);
    }

    /// <summary>Takes back a flown object: it is destroyed.</summary>
    public void Recycle(SceneObject spawned) => Destroy(spawned);

    /// <summary>An object to fly, placed at a local point of the host.</summary>
    public SceneObject Spawn(float x, float y, Vector2 screenSize)
    {
        var blueprint = ObjectBlueprint ?? throw new InvalidOperationException($"'{Name}' has no object blueprint to fly.");
        var spawned = UseInstantiate ? SceneObject.Instantiate(blueprint, Transform) : blueprint;
        spawned.Transform.SetParent(Transform, worldPositionStays: false);
        spawned.Transform.LocalPosition = new Vector3(x, y, 0f);
        return spawned;
    }

    protected override void Awake() => UiCamera ??= Camera.Main;
}
