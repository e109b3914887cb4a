/*
 * Gives the curves of clips channel numbers (slots) under one root object, so that a clip's paths
 * are searched when it is bound and not each time it plays. Bind resolves a clip to slots, Sample
 * evaluates its curves into a pose at those slots, and Apply writes the pose to transforms,
 * colours, active flags and sprites. Clips that drive the same property of the same object share a
 * slot, so their poses line up. Binding can add slots, so Bind comes before Sample, which fits the
 * pose to the current counts. Clear restarts the numbering, so clips bound and poses filled before
 * it no longer match.
 */
using System.Numerics;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Engine.Animation;

/// <summary>
/// The properties that clips drive below one root object, as numbered channels: each clip's curves are looked up
/// once (by path and property) and then sampled into a <see cref="AnimationPose"/> by channel number, so that two
/// states can be blended and a frame's pose written once per object.
/// </summary>
internal sealed class AnimationBindings
{
    /// <summary>
    /// Three each for position, scale and rotation, in the order of AnimatedProperty, whose values
    /// 0 to 8 index the row directly.
    /// </summary>
    private const int TransformSlots = 9;

    private readonly SceneObject _root;
    private readonly Dictionary<AnimationClip, BoundClip> _clips = new();
    /// <summary>
    /// A row entry stays -1 until some clip drives that property, so a row tells driven channels
    /// from untouched ones.
    /// </summary>
    private readonly List<(Transform Target, int[] Slots)> _transforms = new();
    private readonly List<(Component Target, int[] Slots)> _colors = new();
    private readonly List<(SceneObject Target, int Slot)> _actives = new();
    private readonly List<(Component Target, int Slot)> _sprites = new();

    public AnimationBindings(SceneObject root)
    {
        _root = root;
    }

    /// <summary>
    /// Both the number of float channels and the next free slot; transforms, colours and active
    /// flags draw from this one sequence, while sprites count separately.
    /// </summary>
    public int FloatCount { get; private set; }

    public int SpriteCount { get; private set; }

    /// <summary>
    /// Sized for the channels known now, which is none before the first Bind; Sample fits the pose
    /// again when more have been added.
    /// </summary>
    public AnimationPose NewPose()
    {
        var pose = new AnimationPose();
        pose.Fit(FloatCount, SpriteCount);
        return pose;
    }

    /// <summary>The clip's channels, looked up again when its curves changed since.</summary>
    public BoundClip Bind(AnimationClip clip)
    {
        // Binding again after a version change reuses the slots that targets already own, so the
        // numbers held by other bound clips stay valid.
        if (_clips.TryGetValue(clip, out var bound) && bound.Version == clip.Version)
        {
            return bound;
        }

        var floats = new int[clip.Curves.Count];
        for (var i = 0; i < floats.Length; i++)
        {
            floats[i] = Resolve(clip.Curves[i].Path, clip.Curves[i].Property);
        }

        var sprites = new int[clip.SpriteCurves.Count];
        for (var i = 0; i < sprites.Length; i++)
        {
            sprites[i] = ResolveSprite(clip.SpriteCurves[i].Path);
        }

        bound = new BoundClip(clip, clip.Version, floats, sprites);
        _clips[clip] = bound;
        return bound;
    }

    /// <summary>Forgets every lookup (after the object's children changed).</summary>
    public void Clear()
    {
        // The lists and counters must be reset together: a row kept with an old slot would collide
        // with a new channel given the same number.
        _clips.Clear();
        _transforms.Clear();
        _colors.Clear();
        _actives.Clear();
        _sprites.Clear();
        FloatCount = 0;
        SpriteCount = 0;
    }

    /// <summary>Writes every set channel of the pose to its object.</summary>
    public void Apply(AnimationPose pose)
    {
        // The pose must cover every slot given so far, since the rows are walked for all clips
        // bound here, not just the one sampled.
        foreach (var (target, slots) in _transforms)
        {
            if (!target.IsDestroyed)
            {
                ApplyTransform(target, slots, pose);
            }
        }

        foreach (var (target, slots) in _colors)
        {
            if (!target.IsDestroyed && AnySet(slots, pose))
            {
                // Starting from the current colour keeps undriven channels: a clip that only fades
                // alpha leaves red, green and blue alone.
                var c = ColorOf(target);
                c = new Color(Pick(slots[0], pose, c.R), Pick(slots[1], pose, c.G), Pick(slots[2], pose, c.B), Pick(slots[3], pose, c.A));
                SetColor(target, c);
            }
        }

        foreach (var (target, slot) in _actives)
        {
            if (!target.IsDestroyed && pose.Has[slot])
            {
                target.SetActive(pose.Values[slot] >= 0.5f);
            }
        }

        foreach (var (target, slot) in _sprites)
        {
            if (!target.IsDestroyed && pose.HasSprite[slot])
            {
                switch (target)
                {
                    case SpriteRenderer r:
                        r.Sprite = pose.Sprites[slot];
                        break;
                    case Image image:
                        image.Sprite = pose.Sprites[slot];
                        break;
                }
            }
        }
    }

    /// <summary>Writes the clip's values at a playing time into the pose (clearing it first).</summary>
    public void Sample(BoundClip bound, float time, AnimationPose pose)
    {
        var clip = bound.Clip;
        pose.Fit(FloatCount, SpriteCount);
        pose.Clear();
        var t = clip.LocalTime(time);
        for (var i = 0; i < bound.Floats.Length; i++)
        {
            var slot = bound.Floats[i];
            if (slot >= 0)
            {
                var curve = clip.Curves[i];
                // Blending would switch the flag early: between flat keys 0 at 0 s and 1 at 1 s,
                // Evaluate gives about 0.65 at 0.6 s, already on, while the stepped value stays 0
                // until 1 s.
                pose.Values[slot] = curve.Property == AnimatedProperty.Active ? curve.Curve.EvaluateStepped(t) : curve.Curve.Evaluate(t);
                pose.Has[slot] = true;
            }
        }

        for (var i = 0; i < bound.Sprites.Length; i++)
        {
            var slot = bound.Sprites[i];
            if (slot >= 0)
            {
                pose.Sprites[slot] = AnimationClip.SpriteAt(clip.SpriteCurves[i].Keys, t);
                // Set apart from the sprite itself because a key may hold null, which Apply then
                // writes like any other sprite.
                pose.HasSprite[slot] = true;
            }
        }
    }

    /// <summary>
    /// Returns the float slot for a property, or -1 when the path finds nothing or a colour has no
    /// sprite renderer or graphic to go to. Bind keeps the answer, -1 included, until the clip's
    /// version changes or Clear runs.
    /// </summary>
    private int Resolve(string path, AnimatedProperty property)
    {
        var target = _root.Transform.Find(path);
        if (target is null)
        {
            return -1;
        }

        switch (property)
        {
            // These range cases rest on the declaration order of AnimatedProperty: transform
            // values first, then the four colour channels, then Active in the default case.
            case <= AnimatedProperty.LocalRotationZ:
                return Slot(_transforms, target, TransformSlots, (int)property);
            case <= AnimatedProperty.ColorA:
                Component? graphic = target.GetComponent<SpriteRenderer>() ?? (Component?)target.GetComponent<Graphic>();
                return graphic is null ? -1 : Slot(_colors, graphic, 4, property - AnimatedProperty.ColorR);
            default:
                var o = target.SceneObject;
                var i = _actives.FindIndex(a => ReferenceEquals(a.Target, o));
                if (i >= 0)
                {
                    return _actives[i].Slot;
                }

                _actives.Add((o, FloatCount));
                return FloatCount++;
        }
    }

    /// <summary>
    /// Finds or adds the target's row, then numbers the entry on first use. With FloatCount at 4,
    /// binding LocalPositionY and then LocalScaleX of a new transform puts 4 in entry 1 and 5 in
    /// entry 3, leaving FloatCount at 6.
    /// </summary>
    private int Slot<T>(List<(T Target, int[] Slots)> list, T target, int size, int index) where T : class
    {
        var i = list.FindIndex(e => ReferenceEquals(e.Target, target));
        if (i < 0)
        {
            list.Add((target, Enumerable.Repeat(-1, size).ToArray()));
            i = list.Count - 1;
        }

        // The tuple is a copy, but its array is the one in the list, so the number written below
        // is kept.
        var slots = list[i].Slots;
        if (slots[index] < 0)
        {
            slots[index] = FloatCount++;
        }

        return slots[index];
    }

    /// <summary>
    /// Prefers a sprite renderer to an image, and gives curves that reach the same component one
    /// slot.
    /// </summary>
    private int ResolveSprite(string path)
    {
        var target = _root.Transform.Find(path);
        Component? renderer = target?.GetComponent<SpriteRenderer>() ?? (Component?)target?.GetComponent<Image>();
        if (renderer is null)
        {
            return -1;
        }

        var i = _sprites.FindIndex(s => ReferenceEquals(s.Target, renderer));
        if (i >= 0)
        {
            return _sprites[i].Slot;
        }

        _sprites.Add((renderer, SpriteCount));
        return SpriteCount++;
    }

    /// <summary>
    /// Each group of three is written only if one of its channels is set, so a clip that only moves
    /// an object never assigns its scale or rotation.
    /// </summary>
    private static void ApplyTransform(Transform target, int[] slots, AnimationPose pose)
    {
        if (AnySet(slots.AsSpan(0, 3), pose))
        {
            var p = target.LocalPosition;
            target.LocalPosition = new Vector3(Pick(slots[0], pose, p.X), Pick(slots[1], pose, p.Y), Pick(slots[2], pose, p.Z));
        }

        if (AnySet(slots.AsSpan(3, 3), pose))
        {
            var s = target.LocalScale;
            target.LocalScale = new Vector3(Pick(slots[3], pose, s.X), Pick(slots[4], pose, s.Y), Pick(slots[5], pose, s.Z));
        }

        if (AnySet(slots.AsSpan(6, 3), pose))
        {
            var e = target.LocalEulerAngles;
            target.LocalEulerAngles = new Vector3(Pick(slots[6], pose, e.X), Pick(slots[7], pose, e.Y), Pick(slots[8], pose, e.Z));
        }
    }

    private static bool AnySet(ReadOnlySpan<int> slots, AnimationPose pose)
    {
        foreach (var slot in slots)
        {
            if (slot >= 0 && pose.Has[slot])
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The sign test must come first, since -1 is no index; an unset channel falls back to the
    /// value the target has now.
    /// </summary>
    private static float Pick(int slot, AnimationPose pose, float current) => slot >= 0 && pose.Has[slot] ? pose.Values[slot] : current;

    /// <summary>
    /// Resolve only stores sprite renderers and graphics in the colour rows, so the white fallback
    /// just completes the switch.
    /// </summary>
    private static Color ColorOf(Component target) => target switch
    {
        SpriteRenderer r => r.Color,
        Graphic g => g.Color,
        _ => Color.White,
    };

    private static void SetColor(Component target, Color color)
    {
        switch (target)
        {
            case SpriteRenderer r:
                r.Color = color;
                break;
            case Graphic g:
                g.Color = color;
                break;
        }
    }

    /// <summary>A clip's channel numbers, parallel to its curves and sprite curves (-1 where the path leads nowhere).</summary>
    internal sealed record BoundClip(AnimationClip Clip, int Version, int[] Floats, int[] Sprites);
}
