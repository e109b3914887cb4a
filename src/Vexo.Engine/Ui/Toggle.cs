using Vexo.Engine.Events;
using Vexo.Engine.Scene;

namespace Vexo.Engine.Ui;

/// <summary>
/// A control that flips between on and off when clicked with the primary button while it can be used. Its
/// <see cref="Graphic"/> (a check mark) shows only while it is on; in a <see cref="ToggleGroup"/> turning one on turns
/// the others off. <see cref="OnValueChanged"/> hears every change of <see cref="IsOn"/> except the silent one.
/// </summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private Graphic? _graphic;
    private ToggleGroup? _group;

    [field: NotCloned]
    public ValueChangedEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>The graphic shown while the toggle is on.</summary>
    public Graphic? Graphic
    {
        get => _graphic;
        set
        {
            _graphic = value;
            ShowGraphic();
        }
    }

    /// <summary>The group the toggle belongs to, or null.</summary>
    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            _group?.Unregister(this);
            _group = value;
            if (value is not null && IsActiveAndEnabled)
            {
                value.Register(this);
                if (_isOn)
                {
                    value.NotifyToggleOn(this);
                }
            }
        }
    }

    /// <summary>Sets the state without telling the listeners.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == PointerEventData.InputButton.Left && IsInteractable())
        {
            IsOn = !IsOn;
        }
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        _group?.Register(this);
        ShowGraphic();
    }

    protected internal override void OnDisable()
    {
        _group?.Unregister(this);
        base.OnDisable();
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
        {
            return;
        }

        // The last toggle on in a group that must keep one on stays on.
        if (!value && _group is { AllowSwitchOff: false } group && group.IsOnlyOneOn(this))
        {
            return;
        }

        _isOn = value;
        if (value)
        {
            _group?.NotifyToggleOn(this, notify);
        }

        ShowGraphic();
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void ShowGraphic()
    {
        if (_graphic is not null && !_graphic.IsDestroyed)
        {
            _graphic.Enabled = _isOn;
        }
    }
}
