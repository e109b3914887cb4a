/*
 * Raises UserInputRecieved for clicks and swipes on one element. A pointer press arms the click;
 * the start of a drag disarms it and arms a swipe instead, so a dragged press does not also click.
 * OnDrag raises the swipe as soon as the pointer is far enough from the start, without waiting for
 * the release. Both paths convert their position through ScreenToLocalPosition and fill arguments
 * taken from a pool.
 */
using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Engine.Drawing;
using Vexo.Engine.Events;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Core;

/// <summary>
/// Turns the pointer events of one user-interface element into a click, or a drag longer than
/// <see cref="MinSwipeDistance"/> into one swipe with a direction, with positions inside the element's rectangle.
/// </summary>
public class RtUserInputHandler : Component, IPointerDownHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// While this is null no position can be converted, so neither clicks nor swipes are raised.
    /// </summary>
    public RectTransform? LayoutRect;
    public float MinSwipeDistance = 20f;
    public Vector2 DragStartPosition;
    public bool IsDragAllowed;
    public bool IsWaitingForClick;

    public event EventDelegate? UserInputRecieved;

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!IsWaitingForClick)
        {
            return;
        }

        // Cleared before the conversion, so a press is used up even when no event follows.
        IsWaitingForClick = false;
        if (!ScreenToLocalPosition(eventData.Position, eventData.PressEventCamera, out var local))
        {
            return;
        }

        var args = UserInputEventArgs.NewFromPool();
        args.EventType = EventTypes.Click;
        args.ScreenPosition = eventData.Position;
        args.LocalPosition = local;
        args.SwipeDirection = Direction.All;
        InvokeUserInputRecievedEvent(args);
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        DragStartPosition = eventData.Position;
        IsDragAllowed = true;
        IsWaitingForClick = false;
    }

    public virtual void OnEndDrag(PointerEventData eventData) => IsDragAllowed = false;

    public virtual void OnPointerDown(PointerEventData eventData) => IsWaitingForClick = true;

    public virtual void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!IsDragAllowed)
        {
            return;
        }

        var delta = eventData.Position - DragStartPosition;
        // Distance is measured straight from the start, and the limit itself counts: a move of
        // (12, 16) has length 20 and passes the default.
        if (delta.Length() < MinSwipeDistance)
        {
            return;
        }

        // The swipe is reported where it began, not where the pointer is now.
        if (!ScreenToLocalPosition(DragStartPosition, eventData.PressEventCamera, out var local))
        {
            return;
        }

        // Ends this drag's swipe, so further moves are ignored until OnBeginDrag arms the next
        // one.
        IsDragAllowed = false;
        var args = UserInputEventArgs.NewFromPool();
        args.ScreenPosition = DragStartPosition;
        args.LocalPosition = local;
        args.SwipeDirection = delta.ToMoveDirection();
        InvokeUserInputRecievedEvent(args);
    }

    public void InvokeUserInputRecievedEvent(UserInputEventArgs args) => UserInputRecieved?.Invoke(args);

    /// <summary>
    /// Drops the subscribers only; the click and drag flags keep their values.
    /// </summary>
    public void ResetState() => UserInputRecieved = null;

    /// <summary>The screen point inside the element's rectangle, measured from its lower-left corner.</summary>
    public bool ScreenToLocalPosition(Vector2 screenPos, Camera? cam, out Vector2 localPos)
    {
        localPos = Vector2.Zero;
        if (LayoutRect is null)
        {
            return false;
        }

        LayoutRect.ScreenPointToLocalPointInRectangle(screenPos, cam, out var inRect);
        // Subtracting the rectangle's minimum moves the origin to its corner: with Min (-50, -20),
        // the point (0, 0) becomes (50, 20).
        localPos = inRect - LayoutRect.Rect.Min;
        return true;
    }
}
