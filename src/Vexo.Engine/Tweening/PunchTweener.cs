using System.Numerics;
using Vexo.Engine.Scene;

namespace Vexo.Engine.Tweening;

/// <summary>
/// A punch: the value swings out by the punch vector and back, <c>vibrato</c> half-swings that die away to the start
/// value at the end. <c>elasticity</c> (0..1) scales the swings past the start the other way: 0 never goes back
/// beyond the start, 1 swings as far back as out.
/// </summary>
internal sealed class PunchTweener : Tweener
{
    private readonly Transform _transform;
    private readonly PunchKind _kind;
    private readonly Vector3 _punch;
    private readonly int _vibrato;
    private readonly float _elasticity;
    private Vector3 _start;

    public PunchTweener(Transform transform, PunchKind kind, Vector3 punch, float duration, int vibrato, float elasticity)
        : base(transform, duration)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(vibrato);
        _transform = transform;
        _kind = kind;
        _punch = punch;
        _vibrato = vibrato;
        _elasticity = Math.Clamp(elasticity, 0f, 1f);
        Ease = Ease.Linear;
    }

    /// <summary>The punch's swing at progress t: (1 − t) · sin(π · vibrato · t), the backward lobes scaled.</summary>
    internal static float Swing(float t, int vibrato, float elasticity)
    {
        var s = (1f - t) * MathF.Sin(MathF.PI * vibrato * t);
        return s < 0f ? s * elasticity : s;
    }

    private protected override void Capture() => _start = _kind switch
    {
        PunchKind.LocalPosition => _transform.LocalPosition,
        PunchKind.LocalScale => _transform.LocalScale,
        _ => _transform.LocalEulerAngles,
    };

    private protected override void Apply(float eased)
    {
        var value = _start + (_punch * Swing(Math.Clamp(eased, 0f, 1f), _vibrato, _elasticity));
        switch (_kind)
        {
            case PunchKind.LocalPosition:
                _transform.LocalPosition = value;
                break;
            case PunchKind.LocalScale:
                _transform.LocalScale = value;
                break;
            default:
                _transform.LocalEulerAngles = value;
                break;
        }
    }
}
