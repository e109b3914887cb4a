using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Engine.Animation;
using Vexo.Engine.Scene;

namespace Vexo.Board.View.Objects;

/// <summary>
/// A collected piece's flight to its goal counter: along a three-key path from where the view stands to the target,
/// bowing sideways toward the board's middle by a random offset, scaled by two curves, reporting the arrival a
/// little before the end and returning to its pool when the flight ends.
/// </summary>
public class DefaultFlyToUi : FieldObjectFxView, IFlyToUi
{
    private const float SpeedByDistance = 1500f;

    [NotCloned]
    private bool _uiHited;

    public bool FlipX { get; set; }

    /// <summary>Multiplies the side the view bows to (1 or -1).</summary>
    public int Inverse { get; set; } = 1;

    /// <summary>The key times and tangents of the path's x (three keys).</summary>
    public AnimationCurve XCurve { get; set; } = ThreeKeys();

    public AnimationCurve YCurve { get; set; } = ThreeKeys();

    public float XStartTangentWeight { get; set; } = 1f;

    public float XEndTangentWeight { get; set; } = 1f;

    public float YStartTangentWeight { get; set; } = 1f;

    public float YEndTangentWeight { get; set; } = 1f;

    public AnimationCurve ScaleCurveX { get; set; } = AnimationCurve.Constant(0f, 1f, 1f);

    public AnimationCurve ScaleCurveY { get; set; } = AnimationCurve.Constant(0f, 1f, 1f);

    public float MinDuration { get; set; } = 0.6f;

    public float MaxDuration { get; set; } = 0.8f;

    /// <summary>How long before the end the arrival is reported.</summary>
    public float HitUiTimeOffset { get; set; } = 0.1f;

    public Vector2 MinOffset { get; set; }

    public Vector2 MaxOffset { get; set; }

    /// <summary>Degrees per frame about the depth axis; 0 for none.</summary>
    public float Rotation { get; set; }

    public bool DurationDependsOnDistance { get; set; }

    [field: NotCloned]
    public float Progress { get; set; }

    [field: NotCloned]
    public Action? OnFlyFinished { get; set; }

    [field: NotCloned]
    public Action? OnBaloonHitUi { get; set; }

    [field: NotCloned]
    public Vector3 StartPosition { get; set; }

    [field: NotCloned]
    public Vector3 Target { get; set; }

    [field: NotCloned]
    public float Duration { get; set; }

    [field: NotCloned]
    public float HitUiTime { get; set; }

    [field: NotCloned]
    public Vector2 Offset { get; set; }

    [field: NotCloned]
    public bool Started { get; set; }

    [field: NotCloned]
    public float XScaleMultiplier { get; set; } = 1f;

    [field: NotCloned]
    public AnimationCurve SelfXCurve { get; private set; } = new();

    [field: NotCloned]
    public AnimationCurve SelfYCurve { get; private set; } = new();

    public virtual void FlyToUi(Vector3 target, Action? finishCallback, Action? onHitCallback)
    {
        Target = target;
        StartPosition = Transform.LocalPosition;
        Progress = 0f;
        _uiHited = false;
        var side = StartPosition.X <= 0f ? 1f : -1f;
        if (FlipX)
        {
            XScaleMultiplier = -(side * Inverse);
            var scale = Transform.LocalScale;
            Transform.LocalScale = new Vector3(scale.X * XScaleMultiplier, scale.Y, scale.Z);
        }
        else
        {
            XScaleMultiplier = 1f;
        }

        Duration = DurationDependsOnDistance
            ? Vector3.Distance(Target, Transform.LocalPosition) / SpeedByDistance
            : Between(MinDuration, MaxDuration);
        Offset = new Vector2(side * Inverse * Between(MinOffset.X, MaxOffset.X), Between(MinOffset.Y, MaxOffset.Y));
        SetCurves();
        HitUiTime = Duration - HitUiTimeOffset;
        OnFlyFinished = finishCallback;
        OnBaloonHitUi = onHitCallback;
        Started = true;
    }

    public virtual void SetCustomColor(ObjectColor color)
    {
    }

    /// <summary>This flight's paths: the templates' key times and tangents with the start, the bowed middle and the
    /// target as values, smoothed at the ends by their weights.</summary>
    public virtual void SetCurves()
    {
        SelfXCurve = Path(XCurve, StartPosition.X, StartPosition.X + Offset.X, Target.X, XStartTangentWeight, XEndTangentWeight);
        SelfYCurve = Path(YCurve, StartPosition.Y, StartPosition.Y + Offset.Y, Target.Y, YStartTangentWeight, YEndTangentWeight);
    }

    /// <summary>The key with its value replaced, its time and tangents kept.</summary>
    public virtual Keyframe CreateKeyFrame(Keyframe keyframe, float value) => keyframe with { Value = value };

    public override void OnUpdate()
    {
        if (!Started)
        {
            return;
        }

        Progress += Vexo.Engine.Time.DeltaTime;
        var t = Duration > 0f ? Progress / Duration : 1f;
        if (Progress > HitUiTime && !_uiHited)
        {
            _uiHited = true;
            OnBaloonHitUi?.Invoke();
            FinishAnimation();
        }

        Transform.LocalPosition = new Vector3(SelfXCurve.Evaluate(t), SelfYCurve.Evaluate(t), 0f);
        Transform.LocalScale = new Vector3(ScaleCurveX.Evaluate(t) * XScaleMultiplier, ScaleCurveY.Evaluate(t), 1f);
        if (Rotation > 0f)
        {
            var angles = Transform.LocalEulerAngles;
            Transform.LocalEulerAngles = angles with { Z = angles.Z + Rotation };
        }

        if (Progress >= Duration)
        {
            Started = false;
            OnFlyFinished?.Invoke();
            OnFinished();
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        OnFlyFinished = null;
        OnBaloonHitUi = null;
        Started = false;
    }

    private AnimationCurve Path(AnimationCurve template, float start, float middle, float end, float startWeight, float endWeight)
    {
        var curve = new AnimationCurve(
            CreateKeyFrame(template[0], start), CreateKeyFrame(template[1], middle), CreateKeyFrame(template[2], end));
        curve.SmoothTangents(0, startWeight);
        curve.SmoothTangents(1, 0f);
        curve.SmoothTangents(2, endWeight);
        return curve;
    }

    private static float Between(float min, float max) => min + ((max - min) * Random.Shared.NextSingle());

    private static AnimationCurve ThreeKeys() => new(new Keyframe(0f, 0f), new Keyframe(0.5f, 0.5f), new Keyframe(1f, 1f));
}
