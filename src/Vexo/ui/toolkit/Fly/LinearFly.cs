using System.Numerics;
using Vexo.Engine;
using Vexo.Engine.Scene;
using Vexo.Engine.Tweening;
using Vexo.Engine.Ui;
using Vexo.Ui.Meta.Components;

namespace Vexo.Ui.Toolkit;

/// <summary>
/// A flight of a collected thing's icon from where it was collected to its counter, in a straight line: the icon
/// leaves at the on-screen size of its source, flies for the host's <see cref="ObjectFlyToTarget.Time"/> in real
/// time, is handed back to the host on arrival and then reports <see cref="OnCompleteArg"/>. A strategy flies once.
/// </summary>
public class LinearFly<T>
{
    /// <summary>Path tweens are measured in this many pieces per segment.</summary>
    protected const int PathResolution = 10;

    private Canvas? _canvas;

    /// <summary>The host that spawns, places and takes back the icon.</summary>
    public ObjectFlyToTarget? Component { get; set; }

    public Action<T>? OnComplete { get; set; }

    /// <summary>The value handed to <see cref="OnComplete"/>; the host sets it before the flight starts.</summary>
    public T OnCompleteArg { get; set; } = default!; // Never read before the host has set it.

    /// <summary>The easing of the flight; linear unless the host sets another.</summary>
    public Ease Ease { get; set; } = Ease.Linear;

    /// <summary>The interface canvas that encloses the host, found once.</summary>
    public Canvas? Canvas => _canvas ??= Host.GetComponentInParent<Canvas>();

    /// <summary>The icon in flight, from <see cref="FlyFrom"/> on.</summary>
    protected SceneObject? FlyingObject { get; private set; }

    protected ObjectFlyToTarget Host =>
        Component is { IsDestroyed: false } host ? host : throw new InvalidOperationException("A flight needs its host component set first.");

    /// <summary>The rectangle the icon flies to.</summary>
    protected RectTransform TargetRect =>
        Host.Target is { IsDestroyed: false } target ? target : throw new InvalidOperationException($"'{Host.Name}' has no target to fly to.");

    /// <summary>Starts the flight from a screen point (pixels from the lower-left), the source being
    /// <paramref name="screenSize"/> pixels large on screen.</summary>
    public virtual void FlyFrom(Vector2 screenPoint, Vector2 screenSize)
    {
        var source = ToHostLocal(ScreenToWorld(screenPoint));
        var flying = Spawn(source, screenSize);
        var target = GetTargetWindowPoint();
        flying.Transform.LocalScale = new Vector3(CalculateScale(RectOf(flying), screenSize));
        var path = ConvertedPoints(source, target);
        Tweens.LocalPath(flying.Transform, path, Host.Time, PathType.Linear, PathResolution)
            .WithEase(Ease)
            .WithUnscaledTime()
            .OnComplete(Arrive);
    }

    /// <summary>The path from <paramref name="start"/> to <paramref name="end"/> in the host's local space.</summary>
    public virtual Vector3[] ConvertedPoints(Vector2 start, Vector2 end) => [new(start, 0f), new(end, 0f)];

    /// <summary>Reports the arrival.</summary>
    public virtual void DoComplete() => OnComplete?.Invoke(OnCompleteArg);

    /// <summary>Stops the flight where it is: the icon stays on screen and the arrival is never reported.</summary>
    public virtual void Destroy()
    {
        if (FlyingObject is { IsDestroyed: false } flying)
        {
            Tweens.Kill(flying.Transform, complete: false);
        }
    }

    /// <summary>The target rectangle's pivot in the host's local space.</summary>
    public Vector2 GetTargetWindowPoint()
    {
        var local = Host.Transform.InverseTransformPoint(TargetRect.Position);
        return new Vector2(local.X, local.Y);
    }

    /// <summary>The scale at which the icon shows on screen at the size of the thing it came from.</summary>
    public float CalculateScale(RectTransform rect, Vector2 screenSize)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var scaleFactor = Canvas?.ScaleFactor ?? 1f;
        var size = rect.Rect.Size;
        return MathF.Max(screenSize.X / (size.X * scaleFactor), screenSize.Y / (size.Y * scaleFactor));
    }

    /// <summary>A screen point in world space. A canvas lays its elements out in screen pixels, so under one the
    /// point is already in world space; only a host out in the world needs the interface camera.</summary>
    protected Vector3 ScreenToWorld(Vector2 screenPoint) =>
        Canvas is null && Host.UiCamera is { IsDestroyed: false } camera
            ? camera.ScreenToWorldPoint(new Vector3(screenPoint, 0f))
            : new Vector3(screenPoint, 0f);

    protected Vector2 ToHostLocal(Vector3 world)
    {
        var local = Host.Transform.InverseTransformPoint(world);
        return new Vector2(local.X, local.Y);
    }

    /// <summary>Spawns the icon at a local point of the host.</summary>
    protected SceneObject Spawn(Vector2 source, Vector2 screenSize)
    {
        if (FlyingObject is not null)
        {
            throw new InvalidOperationException("A flight strategy flies once; make a new one for the next flight.");
        }

        FlyingObject = Host.Spawn(source.X, source.Y, screenSize);
        return FlyingObject;
    }

    /// <summary>Hands the icon back to the host, then reports.</summary>
    protected void Arrive()
    {
        if (FlyingObject is { IsDestroyed: false } flying && Component is { IsDestroyed: false } host)
        {
            host.Recycle(flying);
        }

        DoComplete();
    }

    protected static RectTransform RectOf(SceneObject flying) =>
        flying.Transform as RectTransform ?? throw new InvalidOperationException($"The flying object '{flying.Name}' is not an interface element.");
}
