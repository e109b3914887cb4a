using System.Numerics;
using Vexo.Engine;
using Vexo.Engine.Animation;
using Vexo.Engine.Scene;

namespace Vexo.Ui.Toolkit.Tween;

/// <summary>A tween of one 3D value of its target, interpolated per component.</summary>
public abstract class VectrorTween : BaseTween
{
    private Vector3 _endVec;

    /// <summary>The start value, captured when the tween starts.</summary>
    public Vector3 StartVec { get; protected set; }

    public Vector3 EndVec => _endVec;

    /// <summary>Resets and configures the tween without starting it; the running map stays as it was.</summary>
    public VectrorTween Play(Transform transform, Vector3 end, float duration, AnimationCurve curve)
    {
        Reset(transform, duration, curve);
        _endVec = end;
        return this;
    }

    protected override void OnValueUpdate(float t)
    {
        // Curves that overshoot are held to the end points.
        var value = StartVec + ((_endVec - StartVec) * Math.Clamp(t, 0f, 1f));
        if (Target.IsAlive())
        {
            OnValueUpdate(value);
        }
    }

    /// <summary>Writes a value to the target, which is alive.</summary>
    protected abstract void OnValueUpdate(Vector3 value);
}

public sealed class LocalPositionTween : VectrorTween
{
    protected override void OnPlay() => StartVec = Target!.LocalPosition;

    protected override void OnValueUpdate(Vector3 value) => Target!.LocalPosition = value;
}

/// <summary>Turns by local Euler angles taken as plain numbers, as the target reports them.</summary>
public sealed class LocalRotationTween : VectrorTween
{
    protected override void OnPlay() => StartVec = Target!.LocalEulerAngles;

    protected override void OnValueUpdate(Vector3 value) => Target!.LocalEulerAngles = value;
}

public sealed class LocalScaleTween : VectrorTween
{
    protected override void OnPlay() => StartVec = Target!.LocalScale;

    protected override void OnValueUpdate(Vector3 value) => Target!.LocalScale = value;
}
