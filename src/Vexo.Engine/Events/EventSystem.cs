using System.Numerics;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;

namespace Vexo.Engine.Events;

/// <summary>
/// Routes the pointer and the keyboard to scene objects, once a frame in the input stage. The pointer is cast
/// through the canvases (top first) and then, where no canvas graphic took it, through the world's colliders seen by
/// each camera's enabled <see cref="PhysicsRaycaster"/>. Each mouse button is a pointer of its own: down, potential
/// drag, begin-drag past <see cref="PixelDragThreshold"/>, drags, end-drag, up, and a click when the button comes up
/// over the object that took the press. Enter and exit follow the pointer; the wheel goes to the innermost scroll
/// handler under it; the selected object gets a call each frame. Losing focus cancels presses: no click follows.
/// </summary>
public sealed partial class EventSystem
{
    /// <summary>The longest time between two presses counted as one multi-click, in seconds.</summary>
    public const float MultiClickTime = 0.3f;

    private readonly World _world;
    private readonly CanvasRaycast _canvasRaycast;
    private readonly List<PhysicsRaycaster> _raycasters = new();
    private readonly PointerEventData[] _pointers =
    [
        new(PointerEventData.InputButton.Left),
        new(PointerEventData.InputButton.Right),
        new(PointerEventData.InputButton.Middle),
    ];

    // The object each button last pressed, for counting multi-clicks.
    private readonly SceneObject?[] _lastPress = new SceneObject?[3];
    private readonly BaseEventData _selectionData = new();
    private readonly List<SceneObject> _hovered = new();
    private SceneObject? _selected;
    private bool _selecting;

    internal EventSystem(World world)
    {
        _world = world;
        _canvasRaycast = new CanvasRaycast(world);
    }

    /// <summary>The running world's event system.</summary>
    public static EventSystem Current => World.Require().Events;

    /// <summary>How far (screen pixels) a pressed pointer must move before a drag begins.</summary>
    public int PixelDragThreshold { get; set; } = 10;

    /// <summary>Whether pointer and key events are routed at all.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The object that has the keyboard focus (an edit field being typed into), or null.</summary>
    public SceneObject? CurrentSelectedGameObject => _selected is { IsDestroyed: false } selected ? selected : null;

    /// <summary>Whether the pointer is over an object that a raycast hits (a canvas graphic or a collider).</summary>
    public bool IsPointerOverGameObject() => _pointers[0].PointerEnter is { IsDestroyed: false };

    /// <summary>Whether the pointer is over a canvas graphic.</summary>
    public bool IsPointerOverUi() => _pointers[0].PointerCurrentRaycast is { IsValid: true, Camera: null };

    /// <summary>Makes an object the selected one: the old one hears of its deselection, the new one of its selection.</summary>
    public void SetSelectedGameObject(SceneObject? selected)
    {
        if (_selecting || ReferenceEquals(selected, CurrentSelectedGameObject))
        {
            return;
        }

        _selecting = true;
        try
        {
            _selectionData.Reset();
            ExecuteEvents.Execute(CurrentSelectedGameObject, _selectionData, ExecuteEvents.Deselect);
            _selected = selected;
            _selectionData.Reset();
            ExecuteEvents.Execute(selected, _selectionData, ExecuteEvents.Select);
        }
        finally
        {
            _selecting = false;
        }
    }

    /// <summary>What the pointer would hit at a screen point: a canvas graphic first, else the nearest collider seen by
    /// the top camera with an enabled raycaster.</summary>
    public RaycastResult Raycast(Vector2 screenPoint)
    {
        if (_canvasRaycast.Raycast(screenPoint) is { } graphic)
        {
            // A graphic of a camera-mode canvas is seen through that canvas's camera.
            return new RaycastResult(graphic.SceneObject, graphic.Canvas?.ActiveCamera, 0f, graphic.Transform.Position, -Vector3.UnitZ, screenPoint);
        }

        RaycastResult best = default;
        var bestDepth = float.NegativeInfinity;
        foreach (var raycaster in _raycasters)
        {
            if (raycaster.EventCamera is not { IsActiveAndEnabled: true } camera || camera.Depth < bestDepth)
            {
                continue;
            }

            // The camera drawn last (greatest depth) sees first; on one camera the nearest collider wins.
            var ray = camera.ScreenPointToRay(new Vector3(screenPoint, 0f));
            if (Physics.Physics.Raycast(ray, out var hit, float.PositiveInfinity, camera.CullingMask & raycaster.EventMask) &&
                (camera.Depth > bestDepth || hit.Distance < best.Distance))
            {
                bestDepth = camera.Depth;
                best = new RaycastResult(hit.Collider.SceneObject, camera, hit.Distance, hit.Point, hit.Normal, screenPoint);
            }
        }

        return best;
    }

    internal void AddRaycaster(PhysicsRaycaster raycaster)
    {
        if (!_raycasters.Contains(raycaster))
        {
            _raycasters.Add(raycaster);
        }
    }

    internal void RemoveRaycaster(PhysicsRaycaster raycaster) => _raycasters.Remove(raycaster);

    /// <summary>The frame's routing: runs in the input stage, before the components' updates.</summary>
    internal void Process()
    {
        if (!Enabled)
        {
            return;
        }

        var input = _world.Input;
        var position = input.MousePosition;
        var hit = Raycast(position);
        for (var b = 0; b < _pointers.Length; b++)
        {
            var data = _pointers[b];
            data.Reset();
            data.Delta = position - data.Position;
            data.Position = position;
            data.ScrollDelta = b == 0 ? input.MouseScrollDelta : Vector2.Zero;
            data.PointerCurrentRaycast = hit;
            if (b == 0)
            {
                UpdateHover(data, hit.SceneObject);
            }
            else
            {
                data.PointerEnter = hit.SceneObject;
            }

            if (input.GetMouseButtonDown(b))
            {
                Press(data, hit.SceneObject);
            }

            if (data.IsPressed && !input.GetMouseButton(b))
            {
                Release(data, hit.SceneObject);
            }
            else if (data.IsPressed)
            {
                Move(data);
            }
        }

        var left = _pointers[0];
        if (left.ScrollDelta != Vector2.Zero)
        {
            left.Reset();
            ExecuteEvents.ExecuteHierarchy(hit.SceneObject, left, ExecuteEvents.Scroll);
        }

        if (CurrentSelectedGameObject is { } selected)
        {
            _selectionData.Reset();
            ExecuteEvents.Execute(selected, _selectionData, ExecuteEvents.UpdateSelected);
        }
    }

    /// <summary>Focus loss: every press ends without a click.</summary>
    internal void CancelPresses()
    {
        foreach (var data in _pointers)
        {
            if (!data.IsPressed)
            {
                continue;
            }

            data.Reset();
            ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.Cancel);
            ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerUp);
            if (data.Dragging)
            {
                ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.EndDrag);
            }

            EndPress(data);
        }
    }
}
