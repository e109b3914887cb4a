using System.Numerics;

namespace Vexo.Engine.Tweening;

/// <summary>A tween of up to four numbers read and written through delegates (positions, scales, sizes, colours,
/// alphas): only the components in its mask are written, so tweens of other components of the same value can run
/// beside it.</summary>
internal sealed class ValueTweener : Tweener
{
    private readonly Func<Vector4> _get;
    private readonly Action<Vector4> _set;
    private readonly Vector4 _end;
    private readonly int _mask;
    private readonly bool _isSnapping;
    private Vector4 _start;

    /// <param name="mask">Bit 0 for x, 1 for y, 2 for z, 3 for w.</param>
    /// <param name="isSnapping">Whether written values are rounded to whole numbers.</param>
    public ValueTweener(object? target, float duration, Func<Vector4> get, Action<Vector4> set, Vector4 end, int mask, bool isSnapping = false)
        : base(target, duration)
    {
        _get = get;
        _set = set;
        _end = end;
        _mask = mask;
        _isSnapping = isSnapping;
    }

    private protected override void Capture() => _start = _get();

    private protected override void Apply(float eased)
    {
        var value = _start + ((_end - _start) * eased);
        if (_isSnapping)
        {
            value = new Vector4(MathF.Round(value.X), MathF.Round(value.Y), MathF.Round(value.Z), MathF.Round(value.W));
        }

        if (_mask != 0b1111)
        {
            var current = _get();
            value = new Vector4(
                (_mask & 1) != 0 ? value.X : current.X,
                (_mask & 2) != 0 ? value.Y : current.Y,
                (_mask & 4) != 0 ? value.Z : current.Z,
                (_mask & 8) != 0 ? value.W : current.W);
        }

        _set(value);
    }
}
