using System.Numerics;
using Vexo.Engine.Tweening;
using Vexo.Engine.Ui;

namespace Vexo.Ui.Toolkit;

/// <summary>
/// The head-up display's flight: the icon swings out towards positive x on a smooth curve through a point 50 units
/// beyond the midpoint, grows or shrinks to the target's size on the way, and takes the host's time per 100 units of
/// distance, kept between its shortest and longest time.
/// </summary>
public class MapHudCoinFly<T> : BezierFly<T>
{
    /// <summary>How far the curve's middle point lies beyond the midpoint along x.</summary>
    public const float Swing = 50f;

    public override void FlyFrom(Vector2 screenPoint, Vector2 screenSize)
    {
        var world = ScreenToWorld(screenPoint);
        var source = ToHostLocal(world with { Z = 0f });
        var flying = Spawn(source, screenSize);
        var target = GetTargetWindowPoint();
        var rect = RectOf(flying);
        flying.Transform.LocalScale = new Vector3(CalculateScale(rect, screenSize));
        var host = Host;
        var duration = Clamp(host.Time * Vector2.Distance(source, target) / 100f, host.MinTime, host.MaxTime);
        var endScale = ScaleBy(rect, TargetRect);
        Tweens.Scale(flying.Transform, endScale, duration).WithEase(Ease).WithUnscaledTime();
        Tweens.LocalPath(flying.Transform, ConvertedPoints(source, target), duration, PathType.CatmullRom, PathResolution)
            .WithEase(Ease)
            .WithUnscaledTime()
            .OnComplete(Arrive);
    }

    public override Vector3[] ConvertedPoints(Vector2 start, Vector2 end)
    {
        var middle = ((start + end) * 0.5f) + new Vector2(Swing, 0f);
        return [new(start, 0f), new(middle, 0f), new(end, 0f)];
    }

    /// <summary>The scale at which the icon matches the target's size.</summary>
    public float ScaleBy(RectTransform rect, RectTransform target)
    {
        ArgumentNullException.ThrowIfNull(rect);
        ArgumentNullException.ThrowIfNull(target);
        var size = rect.Rect.Size;
        var targetSize = target.Rect.Size;
        return MathF.Max(targetSize.X / size.X, targetSize.Y / size.Y);
    }

    // Unlike Math.Clamp, a host whose shortest time lies above its longest does not fail the flight.
    private static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;
}
