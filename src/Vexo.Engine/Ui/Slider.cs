/*
 * Turns presses and drags along a track into a number within a range, and shows that number by
 * moving the anchors of the fill and handle rectangles. A press or drag goes through UpdateDrag,
 * which turns the pointer's place into a share of the track and assigns it to NormalizedValue, and
 * from there to Value. Changes to the value, the limits or the rounding all end in Set, which
 * limits, stores, redraws and then notifies. A new direction, or being enabled, only redraws.
 */
using System.Numerics;
using Vexo.Engine.Events;
using Vexo.Engine.Scene;

namespace Vexo.Engine.Ui;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> (whole numbers when asked) chosen by pressing
/// or dragging along the slider's track: the handle's parent rectangle, else the fill's. The fill grows from the
/// start to the value and the handle sits at the value.
/// </summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float _minValue;
    private float _maxValue = 1f;
    private float _value;
    private bool _wholeNumbers;
    private SlideDirection _direction;
    /// <summary>
    /// Written by TryGrab on each accepted left press and subtracted from the pointer in the drags
    /// that follow. It is zero after a press beside the handle, so the value then follows the
    /// pointer itself.
    /// </summary>
    private Vector2 _grabOffset;

    [field: NotCloned]
    public ValueChangedEvent<float> OnValueChanged { get; } = new();

    public RectTransform? FillRect { get; set; }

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

    public float MinValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            // Passing the old value through Set again pulls it into the new range, and listeners
            // hear of it if it moved. With value 0 and range 0..1, a minimum of 5 gives 1, because
            // Set accepts swapped limits; a maximum of 10 then gives 5.
            Set(_value, notify: true);
        }
    }

    public float MaxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            Set(_value, notify: true);
        }
    }

    /// <summary>Whether the value snaps to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, notify: true);
        }
    }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a share of the range, 0..1.</summary>
    public float NormalizedValue
    {
        // An empty range reads as 0, which avoids dividing by zero. Swapped limits work, as both
        // differences change sign: from 10 to 0, the value 7.5 gives -2.5 / -10 = 0.25.
        get => _maxValue == _minValue ? 0f : Math.Clamp((_value - _minValue) / (_maxValue - _minValue), 0f, 1f);
        set => Value = _minValue + ((_maxValue - _minValue) * value);
    }

    /// <summary>Sets the value without telling the listeners.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (eventData.Button != PointerEventData.InputButton.Left || !IsInteractable())
        {
            return;
        }

        // A press on the handle keeps the handle where it was grabbed; a press on the track jumps there.
        if (!SlideTrack.TryGrab(HandleRect, eventData, out _grabOffset))
        {
            UpdateDrag(eventData);
        }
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
        if (!SlideTrack.TryPoint((HandleRect?.Parent ?? FillRect?.Parent) as RectTransform, eventData, _grabOffset, out var point, out var size))
        {
            return;
        }

        var length = IsVertical ? size.Y : size.X;
        if (length <= 0f)
        {
            return;
        }

        // Clamping lets a drag past either end hold the end value. At 50 on a track 200 long the
        // share is 0.25; a reversed direction makes it 0.75, which in a range of 0..10 is 7.5.
        var share = Math.Clamp((IsVertical ? point.Y : point.X) / length, 0f, 1f);
        NormalizedValue = IsReversed ? 1f - share : share;
    }

    private void Set(float value, bool notify)
    {
        var clamped = _minValue <= _maxValue ? Math.Clamp(value, _minValue, _maxValue) : Math.Clamp(value, _maxValue, _minValue);
        if (_wholeNumbers)
        {
            clamped = MathF.Round(clamped, MidpointRounding.AwayFromZero);
        }

        if (clamped == _value)
        {
            // The value can stay while its share changes, so the rectangles are still updated: at
            // value 5, raising the maximum from 10 to 20 moves the handle from 0.5 to 0.25.
            UpdateVisuals();
            return;
        }

        _value = clamped;
        UpdateVisuals();
        if (notify)
        {
            // Comes last, so listeners that read the slider find the new value and updated
            // anchors.
            OnValueChanged.Invoke(clamped);
        }
    }

    private void UpdateVisuals()
    {
        var axis = IsVertical ? 1 : 0;
        var n = NormalizedValue;
        if (FillRect is { IsDestroyed: false } fill)
        {
            // The fill stays attached to the end where the value starts: a share of 0.25 spans
            // 0..0.25, or 0.75..1 when reversed.
            var (min, max) = IsReversed ? (1f - n, 1f) : (0f, n);
            SetAnchors(fill, axis, min, max);
        }

        if (HandleRect is { IsDestroyed: false } handle)
        {
            var at = IsReversed ? 1f - n : n;
            SetAnchors(handle, axis, at, at);
        }
    }

    /// <summary>
    /// Changes one axis (0 is X, otherwise Y) and passes the other axis, position and size delta
    /// back as they were. Scrollbar uses it too. Unchanged anchors are not written again.
    /// </summary>
    internal static void SetAnchors(RectTransform rect, int axis, float min, float max)
    {
        var anchorMin = rect.AnchorMin;
        var anchorMax = rect.AnchorMax;
        if (axis == 0)
        {
            anchorMin.X = min;
            anchorMax.X = max;
        }
        else
        {
            anchorMin.Y = min;
            anchorMax.Y = max;
        }

        if (anchorMin != rect.AnchorMin || anchorMax != rect.AnchorMax)
        {
            rect.SetValues(anchorMin, anchorMax, rect.AnchoredPosition, rect.SizeDelta);
        }
    }
}
