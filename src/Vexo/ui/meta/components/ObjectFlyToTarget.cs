using System.Numerics;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Vexo.Engine.Tweening;
using Vexo.Engine.Ui;
using Vexo.Ui.Toolkit;

namespace Vexo.Ui.Meta.Components;

/// <summary>
/// The anchor of a reward's flight to its counter: it holds the flying object's blueprint, the counter the objects fly
/// to, the interface camera and the timing, hands them to a flight strategy and starts it. Flown objects are its
/// children, so when the anchor goes their tweens stop with them and report nothing.
/// </summary>
public sealed class ObjectFlyToTarget : Component
{
    /// <summary>The object that flies: copied for each flight, or flown itself once without <see cref="UseInstantiate"/>.</summary>
    public SceneObject? ObjectBlueprint { get; set; }

    /// <summary>The counter the objects fly to.</summary>
    public RectTransform? Target { get; set; }

    /// <summary>Seconds of a flight (per 100 units of distance for the head-up display's flight).</summary>
    public float Time { get; set; } = 1f;

    public float MinTime { get; set; } = 0.1f;

    public float MaxTime { get; set; } = 0.2f;

    /// <summary>The ease of flights started without one.</summary>
    public Ease Ease { get; set; } = Ease.Linear;

    /// <summary>Whether each flight flies a new copy of the blueprint, rather than the blueprint itself.</summary>
    public bool UseInstantiate { get; set; } = true;

    /// <summary>The camera of the interface; the main camera at creation.</summary>
    public Camera? UiCamera { get; set; }

    /// <summary>
    /// Starts a flight of the strategy from a screen point, the source being <paramref name="screenSize"/> pixels
    /// large on screen; on arrival the object is recycled and <paramref name="onComplete"/> hears the argument. The
    /// unset ease means the anchor's <see cref="Ease"/>.
    /// </summary>
    public void FlyFrom<T>(Vector2 screenPoint, Vector2 screenSize, LinearFly<T> fly, Action<T>? onComplete, T completeArg, Ease ease = Ease.Unset)
    {
        ArgumentNullException.ThrowIfNull(fly);
        fly.Component = this;
        fly.Ease = ease == Ease.Unset ? Ease : ease;
        fly.OnComplete = onComplete;
        fly.OnCompleteArg = completeArg;
        fly.FlyFrom(screenPoint, screenSize);
    }

    /// <summary>An object to fly, a child of the anchor at a local point.</summary>
    public SceneObject Spawn(float x, float y, Vector2 screenSize)
    {
        var blueprint = ObjectBlueprint is { IsDestroyed: false } alive
            ? alive
            : throw new InvalidOperationException($"'{Name}' has no object blueprint to fly.");
        var spawned = UseInstantiate ? SceneObject.Instantiate(blueprint, Transform) : blueprint;
        spawned.Transform.SetParent(Transform, worldPositionStays: false);
        spawned.Transform.LocalPosition = new Vector3(x, y, 0f);
        return spawned;
    }

    /// <summary>Takes back a flown object: it is destroyed (without <see cref="UseInstantiate"/>, the blueprint itself).</summary>
    public void Recycle(SceneObject spawned)
    {
        ArgumentNullException.ThrowIfNull(spawned);
        Destroy(spawned);
    }

    protected override void Awake() => UiCamera ??= Camera.Main;
}
