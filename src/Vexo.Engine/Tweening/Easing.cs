/*
 * Evaluate picks a curve by its Ease and does not clamp the progress. Most Out eases mirror their
 * In form as 1 - f(1 - t), and InOut eases join a half-size In curve to its mirror at 0.5. Bounce
 * is built the other way round, from OutBounce.
 */
namespace Vexo.Engine.Tweening;

/// <summary>The ease functions: progress 0..1 in, eased progress out (0 at 0 and 1 at 1; back and elastic eases
/// leave 0..1 on the way).</summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;
    private const float HalfPi = MathF.PI / 2f;

    public static float Evaluate(Ease ease, float t)
    {
        // Should the default itself be Unset, the last arm of the switch makes the ease linear.
        if (ease == Ease.Unset)
        {
            ease = Tweens.DefaultEase;
        }

        return ease switch
        {
            Ease.Linear => t,
            Ease.InQuad => t * t,
            Ease.OutQuad => t * (2f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - (2f * (1f - t) * (1f - t)),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - Cube(1f - t),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - (4f * Cube(1f - t)),
            Ease.InSine => 1f - MathF.Cos(t * HalfPi),
            Ease.OutSine => MathF.Sin(t * HalfPi),
            Ease.InOutSine => 0.5f * (1f - MathF.Cos(MathF.PI * t)),
            Ease.InBack => InBack(t),
            Ease.OutBack => 1f - InBack(1f - t),
            Ease.InOutBack => t < 0.5f ? 0.5f * InBack(2f * t) : 1f - (0.5f * InBack(2f - (2f * t))),
            Ease.InElastic => InElastic(t),
            Ease.OutElastic => 1f - InElastic(1f - t),
            Ease.InOutElastic => t < 0.5f ? 0.5f * InElastic(2f * t) : 1f - (0.5f * InElastic(2f - (2f * t))),
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? 0.5f * (1f - OutBounce(1f - (2f * t))) : 0.5f + (0.5f * OutBounce((2f * t) - 1f)),
            _ => t,
        };
    }

    private static float Cube(float x) => x * x * x;

    /// <summary>
    /// Negative until t is about 0.63, which gives the pull back: at t = 0.5 it is 0.25 * (1.351 -
    /// 1.702), about -0.088.
    /// </summary>
    private static float InBack(float t) => t * t * (((BackOvershoot + 1f) * t) - BackOvershoot);

    /// <summary>A sine wave of period 0.3 growing exponentially to 1 at t = 1.</summary>
    private static float InElastic(float t)
    {
        // The ends are pinned because the formula gives about -0.0005 at 0, not exactly 0.
        if (t <= 0f || t >= 1f)
        {
            return t <= 0f ? 0f : 1f;
        }

        const float period = 0.3f;
        var u = t - 1f;
        return -MathF.Pow(2f, 10f * u) * MathF.Sin((u - (period / 4f)) * (2f * MathF.PI) / period);
    }

    /// <summary>Falls to 1 and bounces three times, each bounce a parabola a quarter as high as the one before.</summary>
    private static float OutBounce(float t)
    {
        // Since d * d equals n, the first parabola reaches exactly 1 at t = 1 / d. The next starts
        // there at 0.25 + 0.75 = 1, so the pieces join without a jump.
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
        {
            return n * t * t;
        }

        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return (n * t * t) + 0.75f;
        }

        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return (n * t * t) + 0.9375f;
        }

        t -= 2.625f / d;
        return (n * t * t) + 0.984375f;
    }
}
