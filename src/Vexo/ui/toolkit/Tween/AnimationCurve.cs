namespace Vexo.Ui.Toolkit.Tween;

/// <summary>One key of an <see cref="AnimationCurve"/>: a value at a time with the slopes on either side.</summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);

/// <summary>
/// A keyframed curve: cubic Hermite between neighbouring keys, held at the first and last value outside them.
/// Immutable, so one instance can be shared by every tween.
/// </summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] _keys;

    public AnimationCurve(params Keyframe[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        _keys = (Keyframe[])keys.Clone();

        // Insertion sort keeps keys of equal time in the order given.
        for (var i = 1; i < _keys.Length; i++)
        {
            var key = _keys[i];
            var j = i - 1;
            while (j >= 0 && _keys[j].Time > key.Time)
            {
                _keys[j + 1] = _keys[j];
                j--;
            }

            _keys[j + 1] = key;
        }
    }

    public IReadOnlyList<Keyframe> Keys => _keys;

    public float Evaluate(float time)
    {
        if (_keys.Length == 0)
        {
            return 0f;
        }

        var last = _keys.Length - 1;
        if (!(time > _keys[0].Time))
        {
            return _keys[0].Value;
        }

        if (time >= _keys[last].Time)
        {
            return _keys[last].Value;
        }

        var i = 0;
        while (_keys[i + 1].Time <= time)
        {
            i++;
        }

        var k0 = _keys[i];
        var k1 = _keys[i + 1];
        var span = k1.Time - k0.Time;
        var s = (time - k0.Time) / span;
        var s2 = s * s;
        var s3 = s2 * s;
        var h00 = (2f * s3) - (3f * s2) + 1f;
        var h10 = s3 - (2f * s2) + s;
        var h01 = (-2f * s3) + (3f * s2);
        var h11 = s3 - s2;
        return (h00 * k0.Value) + (h10 * span * k0.OutTangent) + (h01 * k1.Value) + (h11 * span * k1.InTangent);
    }
}
