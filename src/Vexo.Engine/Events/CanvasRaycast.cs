using System.Numerics;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Engine.Events;

/// <summary>
/// Finds the graphic under a screen point, as the canvases draw it: canvases from the one drawn last, and in a
/// canvas the graphic drawn last. A graphic takes the hit when it is a raycast target, the point lies in its
/// rectangle and inside the masks that clip it, its hit-test filters accept the point, and no canvas group above it
/// lets raycasts through.
/// </summary>
internal sealed class CanvasRaycast
{
    private readonly World _world;
    private Graphic? _best;
    private Vector2 _screen;
    private float _surfaceY;
    private Camera? _camera;
    private Matrix4x4 _toScreen = Matrix4x4.Identity;

    public CanvasRaycast(World world)
    {
        _world = world;
    }

    /// <summary>The graphic under the point: screen-space canvases first (they draw over the cameras' passes), then
    /// camera-mode canvases, each family from the canvas drawn last.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        _screen = screenPoint;
        _surfaceY = _world.Screen.Height - screenPoint.Y;
        var units = _world.Canvases.SortedUnits();
        return Raycast(units, inCameraMode: false) ?? Raycast(units, inCameraMode: true);
    }

    private Graphic? Raycast(IReadOnlyList<Canvas> units, bool inCameraMode)
    {
        for (var i = units.Count - 1; i >= 0; i--)
        {
            _best = null;
            var unit = units[i];
            _camera = unit.ActiveCamera;
            if ((_camera is not null) != inCameraMode || !unit.IsActiveAndEnabled
                || (unit.Transform.Parent is { } above && !CanvasGroup.AllowsRaycasts(above.SceneObject)))
            {
                continue;
            }

            _toScreen = unit.WorldToScreenMatrix;
            Walk(unit.SceneObject, clip: null, blocks: true, isUnitRoot: true);
            if (_best is not null)
            {
                return _best;
            }
        }

        return null;
    }

    private void Walk(SceneObject node, RectInt? clip, bool blocks, bool isUnitRoot)
    {
        if (!node.ActiveSelf || node.IsPendingDestroy || node.Transform.UiGraphics == 0)
        {
            return;
        }

        var info = CanvasNode.Read(node, isUnitRoot);
        if (info.IsOwnUnit)
        {
            return;
        }

        if (info.Group is { } group)
        {
            blocks = group.BlocksRaycasts && (blocks || group.IgnoreParentGroups);
        }

        var components = node.Components;

        if (blocks)
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Graphic { IsActiveAndEnabled: true, RaycastTarget: true } graphic && Hits(graphic, graphic.IsClipped ? clip : null))
                {
                    _best = graphic;
                }
            }
        }

        var inner = clip;
        if (info.Clips)
        {
            var rect = CanvasRegistry.SurfaceRect((RectTransform)node.Transform, _world.Screen.Height, _toScreen);
            inner = clip is { } outer ? outer.Intersect(rect) : rect;
        }

        var children = node.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Walk(children[i].SceneObject, inner, blocks, isUnitRoot: false);
        }
    }

    private bool Hits(Graphic graphic, RectInt? clip)
    {
        if (clip is { } c && !(_screen.X >= c.X && _screen.X < c.XMax && _surfaceY >= c.Y && _surfaceY < c.YMax))
        {
            return false;
        }

        if (!graphic.RectTransform.ScreenPointToLocalPointInRectangle(_screen, _camera, out var local))
        {
            return false;
        }

        var r = graphic.RectTransform.Rect;
        if (local.X < r.XMin || local.X > r.XMax || local.Y < r.YMin || local.Y > r.YMax)
        {
            return false;
        }

        foreach (var component in graphic.SceneObject.Components)
        {
            if (component is IRaycastFilter filter && component.IsActiveAndEnabled && !filter.IsRaycastLocationValid(_screen, _camera))
            {
                return false;
            }
        }

        return true;
    }
}
