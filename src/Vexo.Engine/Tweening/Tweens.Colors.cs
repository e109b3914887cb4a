/*
 * Builds tweens that change the alpha or the whole colour of UI and sprite objects. Each method
 * pairs a getter and a setter over a four-component vector with alpha in W, and a bit mask names
 * the components to drive. The tween goes through Start and is returned, so settings can be
 * chained on it.
 */
using Vexo.Engine.Drawing;
using Vexo.Engine.Ui;

namespace Vexo.Engine.Tweening;

public static partial class Tweens
{
    /// <summary>Tweens the alpha of an image or label.</summary>
    public static Tweener Fade(Graphic graphic, float alpha, float duration)
    {
        // Checked up front, since the lambdas below would otherwise fail only once they run.
        ArgumentNullException.ThrowIfNull(graphic);
        return Start(new ValueTweener(graphic, duration, () => Of(graphic.Color), v => graphic.Color = ToColor(v), new(0f, 0f, 0f, alpha), 0b1000));
    }

    public static Tweener Fade(SpriteRenderer renderer, float alpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        return Start(new ValueTweener(renderer, duration, () => Of(renderer.Color), v => renderer.Color = ToColor(v), new(0f, 0f, 0f, alpha), 0b1000));
    }

    /// <summary>Tweens the alpha of a whole canvas branch.</summary>
    public static Tweener Fade(CanvasGroup group, float alpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(group);
        // A group has a single alpha, so X, Y and Z are zero fillers and the setter reads only W.
        return Start(new ValueTweener(group, duration, () => new(0f, 0f, 0f, group.Alpha), v => group.Alpha = v.W, new(0f, 0f, 0f, alpha), 0b1000));
    }

    /// <summary>Tweens the colour (alpha included) of an image or label.</summary>
    public static Tweener Tint(Graphic graphic, Color end, float duration)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        return Start(new ValueTweener(graphic, duration, () => Of(graphic.Color), v => graphic.Color = ToColor(v), Of(end), 0b1111));
    }

    public static Tweener Tint(SpriteRenderer renderer, Color end, float duration)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        return Start(new ValueTweener(renderer, duration, () => Of(renderer.Color), v => renderer.Color = ToColor(v), Of(end), 0b1111));
    }
}
