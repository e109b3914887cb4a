using Vexo.Engine.Drawing;

namespace Vexo.Engine.Animation;

/// <summary>Values of the channels of one <see cref="AnimationBindings"/>, with a mark for each channel that is set.</summary>
internal sealed class AnimationPose
{
    public float[] Values = [];
    public bool[] Has = [];
    public Sprite?[] Sprites = [];
    public bool[] HasSprite = [];

    public void Fit(int floats, int sprites)
    {
        if (Values.Length < floats)
        {
            Array.Resize(ref Values, floats);
            Array.Resize(ref Has, floats);
        }

        if (Sprites.Length < sprites)
        {
            Array.Resize(ref Sprites, sprites);
            Array.Resize(ref HasSprite, sprites);
        }
    }

    public void Clear()
    {
        Array.Clear(Has);
        Array.Clear(HasSprite);
    }

    /// <summary>Sets this pose to the blend of two: channels both set are mixed by <paramref name="weight"/> (0 is
    /// <paramref name="a"/>), sprites switch at half way, and a channel only one sets keeps its value.</summary>
    public void Blend(AnimationPose a, AnimationPose b, float weight)
    {
        for (var i = 0; i < Has.Length; i++)
        {
            var inA = i < a.Has.Length && a.Has[i];
            var inB = i < b.Has.Length && b.Has[i];
            Has[i] = inA || inB;
            Values[i] = inA && inB ? a.Values[i] + ((b.Values[i] - a.Values[i]) * weight) : inA ? a.Values[i] : inB ? b.Values[i] : 0f;
        }

        for (var i = 0; i < HasSprite.Length; i++)
        {
            var inA = i < a.HasSprite.Length && a.HasSprite[i];
            var inB = i < b.HasSprite.Length && b.HasSprite[i];
            HasSprite[i] = inA || inB;
            Sprites[i] = inB && (!inA || weight >= 0.5f) ? b.Sprites[i] : inA ? a.Sprites[i] : null;
        }
    }

    /// <summary>Copies every set channel of <paramref name="top"/> over this pose (a later layer over earlier ones).</summary>
    public void Overlay(AnimationPose top)
    {
        Fit(top.Values.Length, top.Sprites.Length);
        for (var i = 0; i < top.Has.Length && i < Has.Length; i++)
        {
            if (top.Has[i])
            {
                Has[i] = true;
                Values[i] = top.Values[i];
            }
        }

        for (var i = 0; i < top.HasSprite.Length && i < HasSprite.Length; i++)
        {
            if (top.HasSprite[i])
            {
                HasSprite[i] = true;
                Sprites[i] = top.Sprites[i];
            }
        }
    }
}
