using Vexo.Engine.Scene;
using Vexo.Engine.Tweening;
using Vexo.Engine.Ui;

namespace Vexo.Ui.Toolkit;

/// <summary>
/// The dimming backdrop of a layer: it fades in behind a window that asks for it, fades out when the layer's view
/// starts closing with nothing waiting behind it, and goes when the layer empties. A click on it presses the
/// current window's close button. Fades run in real time.
/// </summary>
public sealed class WindowBlackout : Component
{
    /// <summary>How long a fade in or out takes, in real seconds.</summary>
    public const float FadeDuration = 0.3f;

    private readonly Action _show;
    private readonly Action _hide;
    private readonly Action _deactivate;
    private readonly Action _hitZoneClick;

    [NotCloned]
    private float _splashAlpha;

    [NotCloned]
    private float _additionalAlpha;

    [NotCloned]
    private bool _isListening;

    public WindowBlackout()
    {
        _show = Show;
        _hide = Hide;
        _deactivate = () => SceneObject.SetActive(false);
        _hitZoneClick = OnHitZoneClick;
    }

    /// <summary>The layer whose windows it dims.</summary>
    public ViewLayer? Layer { get; set; }

    public Image? SplashImage { get; set; }

    /// <summary>A second image faded with the first, or null.</summary>
    public Image? AdditionalImage { get; set; }

    /// <summary>The clickable area of the backdrop, or null.</summary>
    public Button? HitZone { get; set; }

    protected override void Start()
    {
        SceneObject.SetActive(false);
        if (SplashImage is { } splash)
        {
            splash.Enabled = true;
            _splashAlpha = splash.Color.A;
        }

        if (AdditionalImage is { } additional)
        {
            additional.Enabled = true;
            _additionalAlpha = additional.Color.A;
        }

        if (Layer is { } layer)
        {
            layer.OnAddViewSignal.AddListener(_show);
            layer.OnStartRemoveViewSignal.AddListener(_hide);
            layer.OnAllViewRemovedSignal.AddListener(_deactivate);
        }

        HitZone?.OnClick.AddListener(_hitZoneClick);
        _isListening = true;

        // A window made current before this start (in the frame the scene was built) still gets its backdrop.
        Show();
    }

    protected override void OnDestroy()
    {
        if (!_isListening)
        {
            return;
        }

        HitZone?.OnClick.RemoveListener(_hitZoneClick);
        if (Layer is { } layer)
        {
            layer.OnAddViewSignal.RemoveListener(_show);
            layer.OnStartRemoveViewSignal.RemoveListener(_hide);
            layer.OnAllViewRemovedSignal.RemoveListener(_deactivate);
        }
    }

    private void Show()
    {
        if (Layer?.Current is not WindowBase { NeedBlackout: true })
        {
            return;
        }

        SceneObject.SetActive(true);
        FadeTo(_splashAlpha, _additionalAlpha);
    }

    // A replacing view already waits in the queue when the current one starts closing: the backdrop stays for it.
    private void Hide()
    {
        if (Layer is null || Layer.CountViewsInLine > 0 || !SceneObject.ActiveSelf)
        {
            return;
        }

        FadeTo(0f, 0f);
    }

    private void OnHitZoneClick()
    {
        if (Layer?.Current is WindowBase { CloseButton: { } button, IsCloseButtonEnabled: true })
        {
            button.OnClick.Invoke();
        }
    }

    private void FadeTo(float splashAlpha, float additionalAlpha)
    {
        Fade(SplashImage, splashAlpha);
        Fade(AdditionalImage, additionalAlpha);
    }

    // From the image's present alpha: a running fade is stopped where it is, not finished.
    private static void Fade(Image? image, float alpha)
    {
        if (image is null)
        {
            return;
        }

        Tweens.Kill(image);
        Tweens.Fade(image, alpha, FadeDuration).WithEase(Ease.Linear).WithUnscaledTime();
    }
}
