using System.Numerics;
using Vexo.Engine.Scene;
using Vexo.Engine.Tweening;
using Vexo.Engine.Ui;

namespace Vexo.Ui.Toolkit;

/// <summary>
/// Shows a fraction by resizing a fill rectangle along one axis, at once or animated in real time. The fill's size
/// when the bar is first used is its full size; a fraction not above 0 hides the fill.
/// </summary>
public class ProgressBar : Component
{
    /// <summary>Where an animated fill that was hidden starts from, so an empty bar visibly grows.</summary>
    public const float GrowFrom = 0.1f;

    private Vector2 _totalSize;

    public RectTransform? FillTransform { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>The fill's full size; zero until known.</summary>
    public Vector2 TotalSize => _totalSize;

    /// <summary>The fill size for a fraction of the full size.</summary>
    public Vector2 Calculate(Vector2 fullSize, float fraction) => FillMethod switch
    {
        FillMethod.Horizontal => new Vector2(fraction * fullSize.X, fullSize.Y),
        FillMethod.Vertical => new Vector2(fullSize.X, fraction * fullSize.Y),
        _ => fullSize,
    };

    public virtual void SetProgress(float fraction) => ChangeFillSize(fraction);

    /// <summary>Grows or shrinks the fill to the fraction over the duration, linearly, in real time.</summary>
    /// <returns>The running tween, or null when the fill was hidden for a fraction not above 0.</returns>
    public virtual Tweener? SetProgress(float fraction, float duration, bool snapping)
    {
        if (Prepare(ref fraction) is not { } fill)
        {
            return null;
        }

        if (!fill.SceneObject.ActiveSelf)
        {
            fill.SceneObject.SetActive(true);
            fill.SizeDelta = Calculate(_totalSize, GrowFrom);
        }

        return Tweens.SizeDelta(fill, Calculate(_totalSize, fraction), duration, snapping)
            .WithEase(Ease.Linear)
            .WithUnscaledTime();
    }

    /// <summary>Sets the fill for the fraction at once.</summary>
    public virtual void ChangeFillSize(float fraction)
    {
        if (Prepare(ref fraction) is not { } fill)
        {
            return;
        }

        if (!fill.SceneObject.ActiveSelf)
        {
            fill.SceneObject.SetActive(true);
        }

        fill.SizeDelta = Calculate(_totalSize, fraction);
    }

    protected override void OnDestroy()
    {
        if (FillTransform is not null)
        {
            Tweens.Kill(FillTransform);
        }

        base.OnDestroy();
    }

    /// <summary>Learns the full size, caps the fraction at 1 and hides the fill for a fraction not above 0.</summary>
    /// <returns>The fill to size, or null when there is nothing more to do.</returns>
    private RectTransform? Prepare(ref float fraction)
    {
        if (FillTransform is not { IsDestroyed: false } fill)
        {
            return null;
        }

        if (_totalSize == Vector2.Zero)
        {
            _totalSize = fill.SizeDelta;
        }

        if (fraction > 1f)
        {
            fraction = 1f;
        }

        // Written so that NaN counts as "not above 0" too.
        if (!(fraction > 0f))
        {
            fill.SceneObject.SetActive(false);
            return null;
        }

        return fill;
    }
}
