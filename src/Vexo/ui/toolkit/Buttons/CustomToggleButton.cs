using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Ui.Toolkit;

/// <summary>
/// Shows a toggle's state by swapping an image's sprite: <see cref="OldSprite"/> while on, <see cref="NewSprite"/>
/// while off. A state can be preset before the toggle is known (<see cref="FirstInitToggle"/>); it is applied when
/// the component first becomes active.
/// </summary>
public class CustomToggleButton : Component
{
    private readonly Action<bool> _onToggleChanged;
    private Toggle? _toggle;
    private bool _isOne;
    private bool _needInit;

    public CustomToggleButton() => _onToggleChanged = OnToggleChanged;

    public Image? Image { get; set; }

    public Sprite? NewSprite { get; set; }

    public Sprite? OldSprite { get; set; }

    /// <summary>Called with the new state after the sprite changed.</summary>
    public Action<bool>? IsChangeAction { get; set; }

    public bool IsToggleOn => _toggle is { } toggle && toggle.IsOn;

    /// <summary>Shows the state at once and keeps it for the toggle; does nothing without an image.</summary>
    public virtual void FirstInitToggle(bool isOn)
    {
        if (Image is not { } image)
        {
            return;
        }

        ShowState(image, isOn);
        _isOne = isOn;
        _needInit = true;
    }

    public virtual void OnToggleChanged(bool isOn)
    {
        if (Image is not { } image)
        {
            return;
        }

        ShowState(image, isOn);
        IsChangeAction?.Invoke(isOn);
    }

    /// <summary>Applies a waiting preset to a known toggle.</summary>
    public void InitSettings()
    {
        if (_toggle is not null && _needInit)
        {
            ApplyPreset(_toggle);
        }
    }

    protected override void Awake()
    {
        _toggle = GetComponent<Toggle>();
        if (_toggle is null)
        {
            return;
        }

        _toggle.OnValueChanged.AddListener(_onToggleChanged);
        if (_needInit)
        {
            ApplyPreset(_toggle);
        }

        OnToggleChanged(_toggle.IsOn);
    }

    private void ApplyPreset(Toggle toggle)
    {
        _needInit = false;
        toggle.IsOn = _isOne;
    }

    private void ShowState(Image image, bool isOn) => image.Sprite = isOn ? OldSprite : NewSprite;
}
