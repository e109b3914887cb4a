using System.Numerics;
using Vexo.Engine.Events;
using Vexo.Engine.Scene;

namespace Vexo.Engine.Ui;

/// <summary>
/// A scroll view: the <see cref="Content"/> rectangle moves inside the <see cref="Viewport"/> (the scroll view's own
/// rectangle unless set) when dragged with the primary button or scrolled with the wheel. Past an edge it stretches
/// with resistance and springs back (elastic), stops at the edge (clamped) or goes on (unrestricted); released, it
/// glides on and slows by <see cref="DecelerationRate"/> each second. Scroll bars follow and drive the normalised
/// position. Open to derivation: the drag, scroll and position operations are virtual.
/// </summary>
public partial class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler,
    IScrollHandler, ILayoutElement
{
    private Vector2 _previousPosition;
    private ScrollBounds _previousView;
    private ScrollBounds _previousContent;
    private Scrollbar? _horizontalScrollbar;
    private Scrollbar? _verticalScrollbar;

    public enum MovementType
    {
        Unrestricted = 0,
        Elastic = 1,
        Clamped = 2,
    }

    public enum ScrollbarVisibility
    {
        Permanent = 0,
        AutoHide = 1,
        AutoHideAndExpandViewport = 2,
    }

    /// <summary>The moving rectangle.</summary>
    public RectTransform? Content { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public MovementType Movement { get; set; } = MovementType.Elastic;

    /// <summary>How long (seconds) an elastic spring-back takes, roughly.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of the glide's speed kept after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Content units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 1f;

    /// <summary>The visible window; the scroll view's own rectangle when null.</summary>
    public RectTransform? Viewport { get; set; }

    public Scrollbar? HorizontalScrollbar
    {
        get => _horizontalScrollbar;
        set => SetScrollbar(ref _horizontalScrollbar, value, SetHorizontalFromScrollbar);
    }

    public Scrollbar? VerticalScrollbar
    {
        get => _verticalScrollbar;
        set => SetScrollbar(ref _verticalScrollbar, value, SetVerticalFromScrollbar);
    }

    public ScrollbarVisibility HorizontalScrollbarVisibility { get; set; }

    public ScrollbarVisibility VerticalScrollbarVisibility { get; set; }

    public float HorizontalScrollbarSpacing { get; set; }

    public float VerticalScrollbarSpacing { get; set; }

    /// <summary>Raised with the normalised position whenever the content, its size or the view changed.</summary>
    [field: NotCloned]
    public ValueChangedEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>The glide's speed in content units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Whether the primary button is dragging the content.</summary>
    protected bool IsDragging { get; set; }

    /// <summary>The content's anchored position when the drag began; drags place the content relative to it.</summary>
    protected Vector2 ContentStartPosition { get; set; }

    /// <summary>The pointer in the view's space when the drag began.</summary>
    protected Vector2 PointerStartLocalCursor { get; set; }

    /// <summary>The view's rectangle in its own space.</summary>
    protected ScrollBounds ViewBounds { get; private set; }

    /// <summary>The content's box in the view's space (at least the view's size, spread about the content's pivot).</summary>
    protected ScrollBounds ContentBounds { get; private set; }

    protected RectTransform ViewRect => Viewport ?? (RectTransform)Transform;

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    /// <summary>0 shows the content's left end, 1 its right end.</summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    /// <summary>0 shows the content's bottom, 1 its top.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    public virtual float MinWidth => -1f;

    public virtual float PreferredWidth => -1f;

    public virtual float FlexibleWidth => -1f;

    public virtual float MinHeight => -1f;

    public virtual float PreferredHeight => -1f;

    public virtual float FlexibleHeight => -1f;

    public virtual int LayoutPriority => -1;

    public virtual void CalculateLayoutInputHorizontal()
    {
    }

    public virtual void CalculateLayoutInputVertical()
    {
    }

    /// <summary>Stops the glide where it is.</summary>
    public void StopMovement() => Velocity = Vector2.Zero;

    public virtual void OnInitializePotentialDrag(PointerEventData eventData)
    {
        if (eventData.Button == PointerEventData.InputButton.Left)
        {
            Velocity = Vector2.Zero;
        }
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerEventData.InputButton.Left || !IsActiveAndEnabled || Content is null)
        {
            return;
        }

        UpdateBounds();
        if (ViewRect.ScreenPointToLocalPointInRectangle(eventData.Position, eventData.PressEventCamera, out var cursor))
        {
            PointerStartLocalCursor = cursor;
        }

        ContentStartPosition = Content.AnchoredPosition;
        IsDragging = true;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!IsDragging || eventData.Button != PointerEventData.InputButton.Left || !IsActiveAndEnabled || Content is null ||
            !ViewRect.ScreenPointToLocalPointInRectangle(eventData.Position, eventData.PressEventCamera, out var cursor))
        {
            return;
        }

        UpdateBounds();
        var position = ContentStartPosition + (cursor - PointerStartLocalCursor);
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        if (Movement == MovementType.Elastic)
        {
            var view = ViewBounds.Size;
            if (offset.X != 0f)
            {
                position.X -= RubberDelta(offset.X, view.X);
            }

            if (offset.Y != 0f)
            {
                position.Y -= RubberDelta(offset.Y, view.Y);
            }
        }

        SetContentAnchoredPosition(position);
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.Button == PointerEventData.InputButton.Left)
        {
            IsDragging = false;
        }
    }

    public virtual void OnScroll(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || Content is null)
        {
            return;
        }

        EnsureLayoutHasRebuilt();
        UpdateBounds();
        // The wheel turned away from the user shows what lies above: the content moves down.
        var delta = new Vector2(eventData.ScrollDelta.X, -eventData.ScrollDelta.Y);
        if (Vertical && !Horizontal)
        {
            delta = new Vector2(0f, MathF.Abs(delta.X) > MathF.Abs(delta.Y) ? delta.X : delta.Y);
        }
        else if (Horizontal && !Vertical)
        {
            delta = new Vector2(MathF.Abs(delta.Y) > MathF.Abs(delta.X) ? delta.Y : delta.X, 0f);
        }

        var position = Content.AnchoredPosition + (delta * ScrollSensitivity);
        if (Movement == MovementType.Clamped)
        {
            position += CalculateOffset(position - Content.AnchoredPosition);
        }

        SetContentAnchoredPosition(position);
        UpdateBounds();
    }

    /// <summary>Moves the content, on the axes the view scrolls along.</summary>
    protected virtual void SetContentAnchoredPosition(Vector2 position)
    {
        var content = Content!;
        if (!Horizontal)
        {
            position.X = content.AnchoredPosition.X;
        }

        if (!Vertical)
        {
            position.Y = content.AnchoredPosition.Y;
        }

        if (position != content.AnchoredPosition)
        {
            content.AnchoredPosition = position;
            UpdateBounds();
        }
    }

    /// <summary>Shows the content at a normalised position on one axis (0 horizontal, 1 vertical). The layout is
    /// brought up to date first; a move of 0.01 units or less does nothing; a move stops the glide on that axis.</summary>
    protected virtual void SetNormalizedPosition(float value, int axis)
    {
        if (Content is not { } content)
        {
            return;
        }

        EnsureLayoutHasRebuilt();
        UpdateBounds();
        var hidden = Size(ContentBounds, axis) - Size(ViewBounds, axis);
        var contentMin = Min(ViewBounds, axis) - (value * hidden);
        var local = content.LocalPosition;
        var current = axis == 0 ? local.X : local.Y;
        var target = current + contentMin - Min(ContentBounds, axis);
        if (MathF.Abs(target - current) <= 0.01f)
        {
            return;
        }

        content.LocalPosition = axis == 0 ? local with { X = target } : local with { Y = target };
        OnNormalizedPositionMoved(axis);
        UpdateBounds();
    }

    /// <summary>Called when setting the normalised position moved the content: stops the glide on that axis.</summary>
    protected virtual void OnNormalizedPositionMoved(int axis) =>
        Velocity = axis == 0 ? Velocity with { X = 0f } : Velocity with { Y = 0f };

    protected internal override void OnEnable()
    {
        SetScrollbarListener(_horizontalScrollbar, SetHorizontalFromScrollbar, true);
        SetScrollbarListener(_verticalScrollbar, SetVerticalFromScrollbar, true);
    }

    protected internal override void OnDisable()
    {
        SetScrollbarListener(_horizontalScrollbar, SetHorizontalFromScrollbar, false);
        SetScrollbarListener(_verticalScrollbar, SetVerticalFromScrollbar, false);
        IsDragging = false;
        Velocity = Vector2.Zero;
    }
}
