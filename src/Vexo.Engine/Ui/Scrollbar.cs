using System.Numerics;
using Vexo.Engine.Events;
using Vexo.Engine.Scene;

namespace Vexo.Engine.Ui;

/// <summary>
/// A bar whose handle, <see cref="Size"/> of the track long, sits at <see cref="Value"/> (0..1) along the track (the
/// handle's parent rectangle). Dragging the handle moves the value; a press on the track puts the handle's middle
/// there. With <see cref="NumberOfSteps"/> above 1 the value snaps to that many steps.
/// </summary>
public class Scrollbar : Selectable, IBeginDragHandler, IDragHandler, IInitializePotentialDragHandler
{
    private float _value;
    private float _size = 0.2f;
    private int _numberOfSteps;
    private SlideDirection _direction;
    private Vector2 _grabOffset;

    [field: NotCloned]
    public ValueChangedEvent<float> OnValueChanged { get; } = new();

    public RectTransform? HandleRect { get; set; }

    public SlideDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            UpdateVisuals();
        }
    }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The handle's length as a share of the track, 0..1.</summary>
    public float Size
    {
        get => _size;
        set
        {
            _size = Math.Clamp(value, 0f, 1f);
            UpdateVisuals();
        }
    }

    public int NumberOfSteps
    {
        get => _numberOfSteps;
        set
        {
            _numberOfSteps = Math.Max(0, value);
            Set(_value, notify: true);
        }
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (eventData.Button != PointerEventData.InputButton.Left || !IsInteractable())
        {
            return;
        }

        if (!SlideTrack.TryGrab(HandleRect, eventData, out _grabOffset))
        {
            UpdateDrag(eventData);
        }
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (eventData.Button == PointerEventData.InputButton.Left && IsInteractable())
        {
            UpdateDrag(eventData);
        }
    }

    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    private bool IsVertical => _direction is SlideDirection.BottomToTop or SlideDirection.TopToBottom;

    private bool IsReversed => _direction is SlideDirection.RightToLeft or SlideDirection.TopToBottom;

    private void UpdateDrag(PointerEventData eventData)
    {
        if (!SlideTrack.TryPoint(HandleRect?.Parent as RectTransform, eventData, _grabOffset, out var point, out var size))
        {
            return;
        }

        var length = IsVertical ? size.Y : size.X;
        var free = length * (1f - _size);
        if (free <= 0f)
        {
            return;
        }

        // Where the handle's lower or left edge would be, as a share of the room it can move in.
        var center = IsVertical ? point.Y : point.X;
        var share = Math.Clamp((center - (length * _size * 0.5f)) / free, 0f, 1f);
        Value = IsReversed ? 1f - share : share;
    }

    private void Set(float value, bool notify)
    {
        var v = Math.Clamp(value, 0f, 1f);
        if (_numberOfSteps > 1)
        {
            v = MathF.Round(v * (_numberOfSteps - 1)) / (_numberOfSteps - 1);
        }

        if (v == _value)
        {
            UpdateVisuals();
            return;
        }

        _value = v;
        UpdateVisuals();
        if (notify)
        {
            OnValueChanged.Invoke(v);
        }
    }

    private void UpdateVisuals()
    {
        if (HandleRect is not { IsDestroyed: false } handle)
        {
            return;
        }

        var start = _value * (1f - _size);
        var (min, max) = IsReversed ? (1f - start - _size, 1f - start) : (start, start + _size);
        Slider.SetAnchors(handle, IsVertical ? 1 : 0, min, max);
    }
}
