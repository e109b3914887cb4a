using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;

namespace Vexo.Engine.Animation;

/// <summary>
/// Keyframed motion of an object and its children: curves by child path and property, sprite swaps, and events at a
/// time. Its length is the time of its last key or event unless set; a looping clip starts over at its end. A clip is
/// shared by every animator that plays it.
/// </summary>
public sealed class AnimationClip : EngineObject
{
    private readonly List<ClipCurve> _curves = new();
    private readonly List<ClipSpriteCurve> _spriteCurves = new();
    private readonly List<AnimationEvent> _events = new();
    private float? _length;

    public AnimationClip(string name = "Clip")
    {
        Name = name ?? throw new ArgumentNullException(nameof(name));
    }

    /// <summary>Whether the clip starts over at its end.</summary>
    public bool IsLooping { get; set; }

    /// <summary>The clip's duration in seconds.</summary>
    public float Length
    {
        get => _length ?? LastTime();
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A clip's length must be a finite number of at least 0.");
            }

            _length = value;
        }
    }

    public IReadOnlyList<ClipCurve> Curves => _curves;

    public IReadOnlyList<ClipSpriteCurve> SpriteCurves => _spriteCurves;

    /// <summary>The events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>Grows whenever the curves change, so that animators bind them again.</summary>
    internal int Version { get; private set; }

    /// <summary>Sets the curve of a property on the object at <paramref name="path"/>, replacing the one there; null
    /// removes it.</summary>
    public void SetCurve(string path, AnimatedProperty property, AnimationCurve? curve)
    {
        ArgumentNullException.ThrowIfNull(path);
        _curves.RemoveAll(c => c.Path == path && c.Property == property);
        if (curve is not null)
        {
            _curves.Add(new ClipCurve(path, property, curve));
        }

        Version++;
    }

    /// <summary>Sets the sprite swaps on the object at <paramref name="path"/> (its sprite renderer, or else its
    /// image), replacing those there; no keys removes them.</summary>
    public void SetSpriteKeys(string path, params SpriteKey[] keys)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(keys);
        _spriteCurves.RemoveAll(c => c.Path == path);
        if (keys.Length > 0)
        {
            var sorted = (SpriteKey[])keys.Clone();
            TimeOrder.Sort(sorted.AsSpan(), static k => k.Time);
            _spriteCurves.Add(new ClipSpriteCurve(path, sorted));
        }

        Version++;
    }

    /// <summary>Adds an event, after any others of the same time; animators playing the clip see it from their next
    /// step on.</summary>
    public void AddEvent(AnimationEvent animationEvent)
    {
        ArgumentNullException.ThrowIfNull(animationEvent);
        ArgumentException.ThrowIfNullOrEmpty(animationEvent.FunctionName, nameof(animationEvent));
        var i = _events.Count;
        while (i > 0 && _events[i - 1].Time > animationEvent.Time)
        {
            i--;
        }

        _events.Insert(i, animationEvent);
    }

    /// <summary>Removes every event.</summary>
    public void ClearEvents() => _events.Clear();

    /// <summary>Puts every property the clip drives on <paramref name="root"/> and its children to its value at
    /// <paramref name="time"/> seconds; paths that lead nowhere are skipped.</summary>
    public void SampleAnimation(SceneObject root, float time)
    {
        ArgumentNullException.ThrowIfNull(root);
        var bindings = new AnimationBindings(root);
        var pose = bindings.NewPose();
        bindings.Sample(bindings.Bind(this), time, pose);
        bindings.Apply(pose);
    }

    /// <summary>The clip time a playing time maps to: wrapped for a looping clip, held at the ends otherwise.</summary>
    internal float LocalTime(float time)
    {
        var length = Length;
        if (length <= 0f)
        {
            return 0f;
        }

        if (IsLooping)
        {
            var t = time % length;
            return t < 0f ? t + length : t;
        }

        return Math.Clamp(time, 0f, length);
    }

    /// <summary>The sprite a key list shows at a clip time: the last key at or before it, or the first key.</summary>
    internal static Sprite? SpriteAt(SpriteKey[] keys, float time) =>
        keys[TimeOrder.LastAtOrBefore<SpriteKey>(keys, static k => k.Time, time)].Sprite;

    private float LastTime()
    {
        var last = 0f;
        foreach (var c in _curves)
        {
            if (c.Curve.Length > 0)
            {
                last = Math.Max(last, c.Curve[c.Curve.Length - 1].Time);
            }
        }

        foreach (var c in _spriteCurves)
        {
            last = Math.Max(last, c.Keys[^1].Time);
        }

        foreach (var e in _events)
        {
            last = Math.Max(last, e.Time);
        }

        return last;
    }
}
