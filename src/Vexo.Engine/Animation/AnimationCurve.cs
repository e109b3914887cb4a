using System.Runtime.InteropServices;

namespace Vexo.Engine.Animation;

/// <summary>
/// A keyframed curve: cubic Hermite between neighbouring keys, held at the first and last value outside them. Keys
/// stay sorted by time. A curve is shared by reference, so changing its keys changes it for every user.
/// </summary>
public sealed class AnimationCurve
{
    private readonly List<Keyframe> _keys;

    public AnimationCurve(params Keyframe[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        _keys = new List<Keyframe>(keys);

        TimeOrder.Sort(CollectionsMarshal.AsSpan(_keys), static k => k.Time);
    }

    /// <summary>The keys in time order.</summary>
    public IReadOnlyList<Keyframe> Keys => _keys;

    /// <summary>The number of keys.</summary>
    public int Length => _keys.Count;

    public Keyframe this[int index] => _keys[index];

    /// <summary>A straight line from (t0, v0) to (t1, v1): both tangents are the line's slope.</summary>
    public static AnimationCurve Linear(float t0, float v0, float t1, float v1)
    {
        var slope = t1 == t0 ? 0f : (v1 - v0) / (t1 - t0);
        return new AnimationCurve(new Keyframe(t0, v0, slope, slope), new Keyframe(t1, v1, slope, slope));
    }

    /// <summary>One value from t0 to t1.</summary>
    public static AnimationCurve Constant(float t0, float t1, float value) =>
        new(new Keyframe(t0, value), new Keyframe(t1, value));

    /// <summary>Adds a key in time order and returns its index, or -1 (adding nothing) when a key has that time.</summary>
    public int AddKey(Keyframe key)
    {
        var index = InsertionIndex(key.Time);
        if (index < 0)
        {
            return -1;
        }

        _keys.Insert(index, key);
        return index;
    }

    /// <summary>Adds a key with flat tangents; see <see cref="AddKey(Keyframe)"/>.</summary>
    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    /// <summary>Replaces the key at <paramref name="index"/> and moves it to its place in time order; returns its new
    /// index. When another key already has the new time, the moved key keeps its old time.</summary>
    public int MoveKey(int index, Keyframe key)
    {
        var old = _keys[index];
        _keys.RemoveAt(index);
        var at = InsertionIndex(key.Time);
        if (at < 0)
        {
            key = key with { Time = old.Time };
            at = InsertionIndex(old.Time);
        }

        _keys.Insert(at, key);
        return at;
    }

    public void RemoveKey(int index) => _keys.RemoveAt(index);

    /// <summary>
    /// Gives the key at <paramref name="index"/> one slope on both sides, so the curve passes through it without a
    /// kink. The slope is that of the line through its neighbours (through the key and its only neighbour at either
    /// end), times (1 − <paramref name="weight"/>): weight 0 follows the neighbours, weight 1 flattens the key.
    /// </summary>
    public void SmoothTangents(int index, float weight)
    {
        var key = _keys[index];
        var before = index > 0 ? _keys[index - 1] : key;
        var after = index < _keys.Count - 1 ? _keys[index + 1] : key;
        var span = after.Time - before.Time;
        var slope = span > 0f ? (after.Value - before.Value) / span : 0f;
        var tangent = slope * (1f - weight);
        _keys[index] = key with { InTangent = tangent, OutTangent = tangent };
    }

    public float Evaluate(float time)
    {
        var keys = CollectionsMarshal.AsSpan(_keys);
        if (keys.Length == 0)
        {
            return 0f;
        }

        var last = keys.Length - 1;
        if (!(time > keys[0].Time))
        {
            return keys[0].Value;
        }

        if (time >= keys[last].Time)
        {
            return keys[last].Value;
        }

        var i = 0;
        while (keys[i + 1].Time <= time)
        {
            i++;
        }

        var k0 = keys[i];
        var k1 = keys[i + 1];
        var duration = k1.Time - k0.Time;
        var s = (time - k0.Time) / duration;
        var s2 = s * s;
        var s3 = s2 * s;
        var h10 = s3 - (2f * s2) + s;
        var h01 = (-2f * s3) + (3f * s2);
        var h11 = s3 - s2;
        // The first basis is 1 − h01: written as a step from k0, equal values give exactly that value.
        return k0.Value + (h01 * (k1.Value - k0.Value)) + (h10 * duration * k0.OutTangent) + (h11 * duration * k1.InTangent);
    }

    /// <summary>The value of the last key at or before <paramref name="time"/> (the first key's before it): the curve
    /// as steps, for values that switch rather than blend.</summary>
    public float EvaluateStepped(float time)
    {
        var keys = CollectionsMarshal.AsSpan(_keys);
        return keys.Length == 0 ? 0f : keys[TimeOrder.LastAtOrBefore<Keyframe>(keys, static k => k.Time, time)].Value;
    }

    /// <summary>Where a key of that time goes (after keys of smaller time), or -1 when a key has exactly that time.</summary>
    private int InsertionIndex(float time)
    {
        var i = 0;
        while (i < _keys.Count && _keys[i].Time < time)
        {
            i++;
        }

        return i < _keys.Count && _keys[i].Time == time ? -1 : i;
    }
}
