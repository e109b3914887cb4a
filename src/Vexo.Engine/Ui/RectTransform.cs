using System.Numerics;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;

namespace Vexo.Engine.Ui;

/// <summary>
/// A transform that is also a rectangle placed in its parent's rectangle. Each anchor is a point of the parent's
/// rectangle as a fraction of it; the rectangle's size is the span between the anchors plus <see cref="SizeDelta"/>,
/// and its <see cref="Pivot"/> sits at <see cref="AnchoredPosition"/> from the anchor point (the point between the
/// anchors, weighted by the pivot). Under a parent without a rectangle the anchors have no span and the anchor point
/// is the parent's origin. When the rectangle changes, the object's components get
/// <see cref="Component.OnRectTransformDimensionsChange"/> and the child rectangles follow.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _anchoredPosition;

    // The rectangle the components were last told about; kept in step with the fields above and the parent.
    private Rect _rect = new(-50f, -50f, 100f, 100f);

    /// <summary>The lower-left anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set
        {
            _anchorMin = value;
            Apply();
        }
    }

    /// <summary>The upper-right anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set
        {
            _anchorMax = value;
            Apply();
        }
    }

    /// <summary>The point the rectangle is placed and turned by, as a fraction of the rectangle; (0.5, 0.5) is the
    /// centre. Setting it keeps the anchored position, so the rectangle moves around the pivot.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set
        {
            _pivot = value;
            Apply();
        }
    }

    /// <summary>How much larger the rectangle is than the span between its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set
        {
            _sizeDelta = value;
            Apply();
        }
    }

    /// <summary>The pivot's position relative to the anchor point.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set
        {
            _anchoredPosition = value;
            Apply();
        }
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - (_sizeDelta * _pivot);
        set
        {
            var offset = value - OffsetMin;
            _sizeDelta -= offset;
            _anchoredPosition += offset * (Vector2.One - _pivot);
            Apply();
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + (_sizeDelta * (Vector2.One - _pivot));
        set
        {
            var offset = value - OffsetMax;
            _sizeDelta += offset;
            _anchoredPosition += offset * _pivot;
            Apply();
        }
    }

    /// <summary>The properties a layout component sets on its own (see <see cref="DrivenRectTransformTracker"/>).</summary>
    public DrivenTransformProperties DrivenProperties { get; internal set; }

    /// <summary>The component that sets <see cref="DrivenProperties"/>, or null.</summary>
    public EngineObject? DrivenByObject { get; internal set; }

    /// <summary>The rectangle in local space: its minimum corner is minus the pivot times the size.</summary>
    public Rect Rect => _rect;

    /// <summary>An axis of the rectangle.</summary>
    public enum Axis
    {
        Horizontal = 0,
        Vertical = 1,
    }

    /// <summary>An edge of the parent's rectangle.</summary>
    public enum Edge
    {
        Left = 0,
        Right = 1,
        Top = 2,
        Bottom = 3,
    }

    /// <summary>Makes the rectangle <paramref name="size"/> long on one axis without moving its anchors: the size
    /// delta on that axis takes up what the anchors' span does not give.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var i = (int)axis;
        var span = ParentRect.Size * (_anchorMax - _anchorMin);
        var delta = _sizeDelta;
        if (i == 0)
        {
            delta.X = size - span.X;
        }
        else
        {
            delta.Y = size - span.Y;
        }

        SizeDelta = delta;
    }

    /// <summary>Anchors the rectangle to one edge of its parent on that edge's axis and places it
    /// <paramref name="inset"/> inside that edge, <paramref name="size"/> long.</summary>
    public void SetInsetAndSizeFromParentEdge(Edge edge, float inset, float size)
    {
        var vertical = edge is Edge.Top or Edge.Bottom;
        var fromMax = edge is Edge.Right or Edge.Top;
        var anchor = fromMax ? 1f : 0f;
        var i = vertical ? 1 : 0;
        var pivot = vertical ? _pivot.Y : _pivot.X;
        var position = fromMax ? -inset - (size * (1f - pivot)) : inset + (size * pivot);
        SetAxisValues(i, anchor, anchor, size, position);
    }

    /// <summary>Sets one axis's anchors, size delta and anchored position at once (one relayout).</summary>
    internal void SetAxisValues(int axis, float anchorMin, float anchorMax, float sizeDelta, float anchoredPosition)
    {
        if (axis == 0)
        {
            _anchorMin.X = anchorMin;
            _anchorMax.X = anchorMax;
            _sizeDelta.X = sizeDelta;
            _anchoredPosition.X = anchoredPosition;
        }
        else
        {
            _anchorMin.Y = anchorMin;
            _anchorMax.Y = anchorMax;
            _sizeDelta.Y = sizeDelta;
            _anchoredPosition.Y = anchoredPosition;
        }

        Apply();
    }

    /// <summary>Sets the anchors, the anchored position and the size delta at once (one relayout).</summary>
    internal void SetValues(Vector2 anchorMin, Vector2 anchorMax, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        _anchorMin = anchorMin;
        _anchorMax = anchorMax;
        _anchoredPosition = anchoredPosition;
        _sizeDelta = sizeDelta;
        Apply();
    }

    /// <summary>The size of the parent's rectangle (zero under a parent without one).</summary>
    internal Vector2 ParentSize => ParentRect.Size;

    /// <summary>Fills the four corners in world space: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        GetLocalCorners(corners);
        var matrix = LocalToWorldMatrix;
        for (var i = 0; i < 4; i++)
        {
            corners[i] = Vector3.Transform(corners[i], matrix);
        }
    }

    /// <summary>Fills the four corners in local space: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetLocalCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("Four corners are needed.", nameof(corners));
        }

        var r = _rect;
        corners[0] = new Vector3(r.XMin, r.YMin, 0f);
        corners[1] = new Vector3(r.XMin, r.YMax, 0f);
        corners[2] = new Vector3(r.XMax, r.YMax, 0f);
        corners[3] = new Vector3(r.XMax, r.YMin, 0f);
    }

    /// <summary>A screen point (pixels from the lower-left) in this rectangle's local space. A screen-space canvas
    /// is laid out in screen pixels, so its rectangles need no camera (null); with a camera the point is first
    /// taken into the world through it. False when the transform cannot be inverted (a zero scale).</summary>
    public bool ScreenPointToLocalPointInRectangle(Vector2 screenPoint, Camera? camera, out Vector2 localPoint)
    {
        var world = camera is null
            ? new Vector3(screenPoint, Position.Z)
            : camera.ScreenToWorldPoint(new Vector3(screenPoint, 0f)) with { Z = Position.Z };
        if (!Matrix4x4.Invert(LocalToWorldMatrix, out var inverse))
        {
            localPoint = Vector2.Zero;
            return false;
        }

        var local = Vector3.Transform(world, inverse);
        localPoint = new Vector2(local.X, local.Y);
        return true;
    }

    private protected override void OnLocalPositionAssigned()
    {
        var position = LocalPosition;
        _anchoredPosition = new Vector2(position.X, position.Y) - AnchorPoint(ParentRect);
    }

    /// <summary>A rectangle that replaces an object's untouched transform starts at its anchor point, as a new
    /// element should; one that replaces a placed transform keeps the place.</summary>
    private protected override void OnTookOver(Vector3 oldLocalPosition)
    {
        if (oldLocalPosition != Vector3.Zero)
        {
            OnParentLinked();
            return;
        }

        _anchoredPosition = Vector2.Zero;
        Apply();
        Relayout(forceChildren: true);
    }

    private protected override void OnParentLinked()
    {
        OnLocalPositionAssigned();
        Relayout(forceChildren: true);
    }

    /// <summary>Places the transform from its rectangle values after one of them changed.</summary>
    private void Apply()
    {
        var anchorPoint = AnchorPoint(ParentRect) + _anchoredPosition;
        AssignLocalPosition(new Vector3(anchorPoint, LocalPosition.Z));
        Relayout(forceChildren: false);
    }

    /// <summary>Follows a change of the parent's rectangle: the anchored position and size delta stay.</summary>
    private void FollowParent()
    {
        var anchorPoint = AnchorPoint(ParentRect) + _anchoredPosition;
        var position = LocalPosition;
        if (position.X != anchorPoint.X || position.Y != anchorPoint.Y)
        {
            AssignLocalPosition(new Vector3(anchorPoint, position.Z));
        }

        Relayout(forceChildren: false);
    }

    private void Relayout(bool forceChildren)
    {
        var parent = ParentRect;
        var size = (parent.Size * (_anchorMax - _anchorMin)) + _sizeDelta;
        var rect = new Rect(-_pivot * size, size);
        var changed = rect != _rect;
        _rect = rect;
        if (changed && !SceneObject.IsPrototype)
        {
            SceneObject.World.Layout.MarkDirty();
            SceneObject.World.Scene.OnRectChanged(SceneObject);
        }

        if (!changed && !forceChildren)
        {
            return;
        }

        // By index: a component told of a change may reparent children of this rectangle.
        var children = Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform rectChild)
            {
                rectChild.FollowParent();
            }
        }
    }

    private Rect ParentRect => Parent is RectTransform parent ? parent._rect : Rect.Zero;

    private Vector2 AnchorPoint(Rect parent) => parent.Min + (parent.Size * Vector2.Lerp(_anchorMin, _anchorMax, _pivot));
}
