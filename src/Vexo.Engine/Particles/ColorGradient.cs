/*
 * Turns a number into a colour by blending between keys sorted by time. The constructor sorts
 * once, so Evaluate can scan from the start and stop at the first key at or after t.
 */
namespace Vexo.Engine.Particles;

/// <summary>Colours at points of 0..1, blended in between and held beyond the first and last.</summary>
public sealed class ColorGradient
{
    private readonly (float Time, Color Color)[] _keys;

    public ColorGradient(params (float Time, Color Color)[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0)
        {
            throw new ArgumentException("A gradient needs at least one colour.", nameof(keys));
        }

        // OrderBy is stable, so keys with equal times keep the order given; the caller's array is
        // left unsorted.
        _keys = keys.OrderBy(k => k.Time).ToArray();
    }

    /// <summary>A blend from one colour to another.</summary>
    public ColorGradient(Color start, Color end)
        : this((0f, start), (1f, end))
    {
    }

    public Color Evaluate(float t)
    {
        if (t <= _keys[0].Time)
        {
            return _keys[0].Color;
        }

        for (var i = 1; i < _keys.Length; i++)
        {
            var (time, color) = _keys[i];
            if (t <= time)
            {
                var (before, beforeColor) = _keys[i - 1];
                // With keys at 0.2 and 0.6, t = 0.3 blends 0.1 / 0.4 = 0.25 of the way.
                return Color.Lerp(beforeColor, color, time > before ? (t - before) / (time - before) : 1f);
            }
        }

        return _keys[^1].Color;
    }
}
