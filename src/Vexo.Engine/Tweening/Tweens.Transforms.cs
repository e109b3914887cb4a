using System.Numerics;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Engine.Tweening;

public static partial class Tweens
{
    /// <summary>Moves the transform to a world position.</summary>
    public static Tweener Move(Transform transform, Vector3 end, float duration) => WorldMove(transform, Of(end), duration, 0b0111);

    public static Tweener MoveX(Transform transform, float x, float duration) => WorldMove(transform, new Vector4(x, 0f, 0f, 0f), duration, 0b0001);

    public static Tweener MoveY(Transform transform, float y, float duration) => WorldMove(transform, new Vector4(0f, y, 0f, 0f), duration, 0b0010);

    /// <summary>Moves the transform to a position in its parent's space.</summary>
    public static Tweener LocalMove(Transform transform, Vector3 end, float duration) => LocalMove(transform, Of(end), duration, 0b0111);

    public static Tweener LocalMoveX(Transform transform, float x, float duration) => LocalMove(transform, new Vector4(x, 0f, 0f, 0f), duration, 0b0001);

    public static Tweener LocalMoveY(Transform transform, float y, float duration) => LocalMove(transform, new Vector4(0f, y, 0f, 0f), duration, 0b0010);

    /// <summary>Moves a rectangle's pivot to an anchored position.</summary>
    public static Tweener AnchoredMove(RectTransform rect, Vector2 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return Start(new ValueTweener(rect, duration, () => Of(rect.AnchoredPosition), v => rect.AnchoredPosition = new Vector2(v.X, v.Y),
            Of(end), 0b0011));
    }

    /// <summary>Tweens a rectangle's size delta, rounded to whole units with <paramref name="snapping"/>.</summary>
    public static Tweener SizeDelta(RectTransform rect, Vector2 end, float duration, bool snapping = false)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return Start(new ValueTweener(rect, duration, () => Of(rect.SizeDelta), v => rect.SizeDelta = new Vector2(v.X, v.Y),
            Of(end), 0b0011, snapping));
    }

    public static Tweener Scale(Transform transform, Vector3 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return Start(new ValueTweener(transform, duration, () => Of(transform.LocalScale), v => transform.LocalScale = new Vector3(v.X, v.Y, v.Z),
            Of(end), 0b0111));
    }

    public static Tweener Scale(Transform transform, float end, float duration) => Scale(transform, new Vector3(end), duration);

    /// <summary>Turns the transform to world angles in degrees.</summary>
    public static Tweener Rotate(Transform transform, Vector3 endAngles, float duration, RotateMode mode = RotateMode.Shortest)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return Start(new RotationTweener(transform, endAngles, duration, mode, isLocal: false));
    }

    /// <summary>Turns the transform to local angles in degrees.</summary>
    public static Tweener LocalRotate(Transform transform, Vector3 endAngles, float duration, RotateMode mode = RotateMode.Shortest)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return Start(new RotationTweener(transform, endAngles, duration, mode, isLocal: true));
    }

    /// <summary>Moves along a path from the world position through the points, at an even speed; a Catmull-Rom path is
    /// measured with <paramref name="resolution"/> pieces per segment.</summary>
    public static Tweener Path(Transform transform, Vector3[] points, float duration, PathType type = PathType.Linear, int resolution = 10)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return Start(new PathTweener(transform, points, duration, type, resolution, isLocal: false));
    }

    /// <summary>As <see cref="Path"/>, in the parent's space.</summary>
    public static Tweener LocalPath(Transform transform, Vector3[] points, float duration, PathType type = PathType.Linear, int resolution = 10)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return Start(new PathTweener(transform, points, duration, type, resolution, isLocal: true));
    }

    /// <summary>Shakes the local position out by <paramref name="punch"/> and back, in <paramref name="vibrato"/>
    /// half-swings that die away; <paramref name="elasticity"/> (0..1) scales the swings back past the start.</summary>
    public static Tweener PunchPosition(Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(transform, PunchKind.LocalPosition, punch, duration, vibrato, elasticity);

    public static Tweener PunchScale(Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(transform, PunchKind.LocalScale, punch, duration, vibrato, elasticity);

    /// <summary>Shakes the local angles (degrees).</summary>
    public static Tweener PunchRotation(Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(transform, PunchKind.LocalRotation, punch, duration, vibrato, elasticity);

    private static Tweener Punch(Transform transform, PunchKind kind, Vector3 punch, float duration, int vibrato, float elasticity)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return Start(new PunchTweener(transform, kind, punch, duration, vibrato, elasticity));
    }

    private static Tweener WorldMove(Transform transform, Vector4 end, float duration, int mask)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return Start(new ValueTweener(transform, duration, () => Of(transform.Position), v => transform.Position = new Vector3(v.X, v.Y, v.Z),
            end, mask));
    }

    private static Tweener LocalMove(Transform transform, Vector4 end, float duration, int mask)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return Start(new ValueTweener(transform, duration, () => Of(transform.LocalPosition),
            v => transform.LocalPosition = new Vector3(v.X, v.Y, v.Z), end, mask));
    }
}
