using System.Numerics;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Ui.Toolkit;

/// <summary>
/// Keeps its element at an aspect ratio, following a reference parent: the width sets the height (at most the
/// parent's), the height sets the width, it fits in or covers the parent, it fits in the parent where its anchors put
/// it, or it covers the parent but never gets smaller than a slice size. The rectangle is updated at once whenever the
/// component is enabled, its own rectangle or the watched parent changes size, or a setting is written; the layout
/// passes themselves do nothing.
/// </summary>
[RequireTransform(typeof(RectTransform))]
public sealed class AspectRatioFitterExtended : Component, ILayoutController
{
    private AspectMode _aspectMode;
    private float _aspectRatio = 1f;
    private RectTransform? _parentTransform;

    [NotCloned]
    private RectTransformSizeChecker? _sizeChecker;

    [NotCloned]
    private readonly DrivenRectTransformTracker _tracker = new();

    // Setting the rectangle tells this component its size changed; that call must not start another update.
    [NotCloned]
    private bool _isUpdating;

    public AspectMode AspectModeExtended
    {
        get => _aspectMode;
        set
        {
            _aspectMode = value;
            SetDirty();
        }
    }

    /// <summary>Width over height, except in <see cref="AspectMode.FitInParentWithAnchor"/>, where it is height over
    /// width.</summary>
    public float AspectRatio
    {
        get => _aspectRatio;
        set
        {
            _aspectRatio = value;
            SetDirty();
        }
    }

    /// <summary>The smallest width and height in <see cref="AspectMode.EnvelopeForSlice"/>.</summary>
    public Vector2 SliceSize { get; set; }

    /// <summary>The element whose size the fitter follows. Writing it watches the new parent's size through its
    /// <see cref="RectTransformSizeChecker"/> (added when missing) and lets the old parent's checker go.</summary>
    public RectTransform? ParentTransform
    {
        get => _parentTransform;
        set
        {
            _parentTransform = value;
            if (_sizeChecker is not null && (value is null || !ReferenceEquals(_sizeChecker.SceneObject, value.SceneObject)))
            {
                _sizeChecker.OnSizeChange = null;
                Destroy(_sizeChecker);
                _sizeChecker = null;
            }

            if (value is { IsDestroyed: false })
            {
                _sizeChecker ??= value.GetComponent<RectTransformSizeChecker>() ?? value.SceneObject.AddComponent<RectTransformSizeChecker>();
                // One listener per checker: the last fitter hooked to a parent is the one it serves.
                _sizeChecker.OnSizeChange = UpdateRect;
            }
        }
    }

    private RectTransform Rect => (RectTransform)Transform;

    /// <summary>Updates the rectangle now when the fitter is active and enabled.</summary>
    public void SetDirty() => UpdateRect();

    public void SetLayoutHorizontal()
    {
    }

    public void SetLayoutVertical()
    {
    }

    protected override void OnEnable() => UpdateRect();

    protected override void OnDisable()
    {
        _tracker.Clear();
        LayoutRebuilder.MarkLayoutForRebuild(Rect);
    }

    protected override void OnRectTransformDimensionsChange() => UpdateRect();

    protected override void OnTransformParentChanged() =>
        ParentTransform = Transform.Parent as RectTransform;

    private void UpdateRect()
    {
        if (!IsActiveAndEnabled || _isUpdating)
        {
            return;
        }

        _isUpdating = true;
        try
        {
            _tracker.Clear();
            Fit();
        }
        finally
        {
            _isUpdating = false;
        }
    }

    private void Fit()
    {
        var rect = Rect;
        var parent = _parentTransform is { IsDestroyed: false } p ? p : null;
        var parentSize = parent?.Rect.Size ?? Vector2.Zero;
        switch (_aspectMode)
        {
            case AspectMode.WidthControlsHeight:
                _tracker.Add(this, rect, DrivenTransformProperties.SizeDeltaY);
                var height = rect.Rect.Width / _aspectRatio;
                if (parent is not null)
                {
                    height = MathF.Min(height, parentSize.Y);
                }

                rect.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, height);
                break;
            case AspectMode.HeightControlsWidth:
                _tracker.Add(this, rect, DrivenTransformProperties.SizeDeltaX);
                rect.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, rect.Rect.Height * _aspectRatio);
                break;
            case AspectMode.FitInParent:
            case AspectMode.EnvelopeParent:
                Stretch(rect);
                var sizeDelta = Vector2.Zero;
                // Fitting a wide parent and covering a tall one both take the parent's height.
                if ((parentSize.Y * _aspectRatio < parentSize.X) ^ (_aspectMode == AspectMode.FitInParent))
                {
                    sizeDelta.Y = SizeDeltaFor(rect, parentSize, 1, parentSize.X / _aspectRatio);
                }
                else
                {
                    sizeDelta.X = SizeDeltaFor(rect, parentSize, 0, parentSize.Y * _aspectRatio);
                }

                rect.SizeDelta = sizeDelta;
                break;
            case AspectMode.FitInParentWithAnchor when parent is not null:
                _tracker.Add(this, rect, DrivenTransformProperties.SizeDelta);
                if (parentSize.Y / parentSize.X > _aspectRatio)
                {
                    rect.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, parentSize.X);
                    rect.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, parentSize.X * _aspectRatio);
                }
                else
                {
                    rect.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, parentSize.Y);
                    rect.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, parentSize.Y / _aspectRatio);
                }

                break;
            case AspectMode.EnvelopeForSlice:
                Stretch(rect);
                rect.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, MathF.Max(parentSize.X, SliceSize.X));
                rect.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, MathF.Max(parentSize.Y, SliceSize.Y));
                break;
        }
    }

    /// <summary>Anchors the element over the whole parent, centred, and records the anchors, place and size as
    /// driven.</summary>
    private void Stretch(RectTransform rect)
    {
        _tracker.Add(this, rect, DrivenTransformProperties.Anchors | DrivenTransformProperties.AnchoredPosition | DrivenTransformProperties.SizeDelta);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>The size delta that gives the element <paramref name="size"/> on an axis, measured against the
    /// reference parent's size.</summary>
    private static float SizeDeltaFor(RectTransform rect, Vector2 parentSize, int axis, float size) =>
        axis == 0 ? size - ((rect.AnchorMax.X - rect.AnchorMin.X) * parentSize.X) : size - ((rect.AnchorMax.Y - rect.AnchorMin.Y) * parentSize.Y);
}
