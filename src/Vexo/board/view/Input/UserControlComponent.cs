using System.Numerics;
using Vexo.Engine.Events;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Board.View.Input;

/// <summary>
/// The board's input area: reports a tap (released inside the area without having become a drag) and each drag
/// event until the drag has become a swap, all in the area's local space (measured from its pivot). Screen points
/// reach the area through its canvas's camera.
/// </summary>
[RequireTransform(typeof(RectTransform))]
public sealed class UserControlComponent : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private ActionType _currentActionType;

    /// <summary>What the current touch has become.</summary>
    public enum ActionType
    {
        None = 0,
        Select = 1,
        Swap = 2,
    }

    /// <summary>A tap, in the area's local space.</summary>
    public event Action<Vector2>? OnSelectAction;

    /// <summary>A drag: the press point, the current point, and whether it is longer than the swap distance.</summary>
    public event Action<Vector2, Vector2, bool>? OnSwapAction;

    /// <summary>The drag length, in the area's local units, beyond which a drag is a swap (authored).</summary>
    public float SwapConfirmationDistance { get; set; } = 50f;

    /// <summary>The graphic whose canvas camera converts screen points (authored; the area's own canvas when unset).</summary>
    public Graphic? TargetGraphic { get; set; }

    public ActionType CurrentActionType => _currentActionType;

    private RectTransform Area => (RectTransform)Transform;

    public void OnPointerDown() => _currentActionType = ActionType.None;

    public void OnPointerDown(PointerEventData eventData) => OnPointerDown();

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        OnDrag(eventData.PressPosition, eventData.Position);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        OnPointerUp(eventData.Position);
    }

    /// <summary>A drag event from <paramref name="pressScreen"/> to <paramref name="screen"/> (screen pixels).</summary>
    public void OnDrag(Vector2 pressScreen, Vector2 screen)
    {
        if (_currentActionType != ActionType.None)
        {
            return;
        }

        var from = ScreenPointToLocalPoint(pressScreen);
        var to = ScreenPointToLocalPoint(screen);
        var isSwap = Vector2.Distance(from, to) > SwapConfirmationDistance;
        if (isSwap)
        {
            _currentActionType = ActionType.Swap;
        }

        OnSwapAction?.Invoke(from, to, isSwap);
    }

    /// <summary>The pointer came up at <paramref name="screen"/>: a tap unless the touch became a swap or left the area.</summary>
    public void OnPointerUp(Vector2 screen)
    {
        var local = ScreenPointToLocalPoint(screen);
        if (_currentActionType == ActionType.Swap || !IsInControlArea(local))
        {
            _currentActionType = ActionType.None;
            return;
        }

        _currentActionType = ActionType.Select;
        OnSelectAction?.Invoke(local);
    }

    public bool IsInControlArea(Vector2 localPoint)
    {
        var r = Area.Rect;
        return localPoint.X >= r.XMin && localPoint.X <= r.XMax && localPoint.Y >= r.YMin && localPoint.Y <= r.YMax;
    }

    /// <summary>Sets the area's lower-left and upper-right corners in its parent's space.</summary>
    public void ResizeControlArea(Vector2 min, Vector2 max)
    {
        Area.OffsetMin = min;
        Area.OffsetMax = max;
    }

    /// <summary>A screen point in the local rectangle space of <paramref name="root"/> (this area when null).</summary>
    public Vector2 ScreenPointToLocalPoint(Vector2 screenPoint, RectTransform? root = null)
    {
        var camera = (TargetGraphic?.Canvas ?? GetComponentInParent<Canvas>())?.ActiveCamera;
        (root ?? Area).ScreenPointToLocalPointInRectangle(screenPoint, camera, out var local);
        return local;
    }

    /// <summary>The touch counts as a swap: its release is no tap.</summary>
    public void SetHandleSwap() => _currentActionType = ActionType.Swap;
}
