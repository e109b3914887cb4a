using Vexo.Engine.Ui;

namespace Vexo.Ui.Toolkit;

/// <summary>The base of every modal window: disabled from its start until its play-in ends, closed by its close button
/// or by the back key pressing that button.</summary>
public class WindowBase : ViewBase
{
    public const string CloseSound = "close_button_pressed";

    private readonly Action _closeClick;
    private readonly Action _backClick;
    private readonly Action _enableAfterPlayIn;
    // Disabled from creation, so that the mediator, registered before the window starts, sees it so.
    private bool _isEnabled;
    private bool _isAutoCloseEnabled = true;

    public WindowBase()
    {
        _closeClick = () => OnCloseClick();
        _backClick = OnBackClick;
        _enableAfterPlayIn = () => IsEnabled = true;
    }

    public Button? CloseButton { get; set; }

    /// <summary>The layer's dimming backdrop shows while this window is current.</summary>
    public bool NeedBlackout { get; set; } = true;

    /// <summary>Whether the close button closes the window by itself.</summary>
    public bool IsAutoCloseEnabled
    {
        set => _isAutoCloseEnabled = value;
    }

    public bool IsAndroidBackButtonEnabled { get; set; } = true;

    /// <summary>Whether the window accepts input; every change calls <see cref="OnIsEnabledChanged"/>.</summary>
    public bool IsEnabled
    {
        get => _isEnabled;
        set
        {
            _isEnabled = value;
            OnIsEnabledChanged();
        }
    }

    public bool IsCloseButtonEnabled => IsEnabled && CloseButton is { } button && button.IsInteractable();

    protected override void Start()
    {
        IsEnabled = false;
        if (CloseButton is { } button)
        {
            button.OnClick.AddListener(_closeClick);
            OnAndroidBackClick.Add(_backClick);
        }

        TransitionInCompleteSignal.AddOnce(_enableAfterPlayIn);
        base.Start();
    }

    protected override void OnDestroy()
    {
        OnAndroidBackClick.Remove(_backClick);
        CloseButton?.OnClick.RemoveListener(_closeClick);
        base.OnDestroy();
    }

    /// <summary>The close button's handler.</summary>
    public virtual void OnCloseClick()
    {
        if (_isAutoCloseEnabled && MarkRemoving())
        {
            PlayOut();
        }

        IsEnabled = false;
        ViewSounds.Play(CloseSound);
    }

    /// <summary>Called after every change of <see cref="IsEnabled"/>; windows that grey out their controls override it.</summary>
    public virtual void OnIsEnabledChanged()
    {
    }

    // Presses the close button, so that every click listener runs (the mediator's too).
    private void OnBackClick()
    {
        if (IsCloseButtonEnabled && IsAndroidBackButtonEnabled)
        {
            CloseButton!.OnClick.Invoke();
        }
    }
}
