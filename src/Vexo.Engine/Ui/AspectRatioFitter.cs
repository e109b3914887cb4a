using System.Numerics;
using Vexo.Engine.Scene;

namespace Vexo.Engine.Ui;

/// <summary>
/// Keeps an element at <see cref="AspectRatio"/> (width over height) in the layout pass: its width sets its height,
/// its height its width, or it is stretched over its parent's rectangle and fitted inside it or made to cover it.
/// </summary>
[RequireTransform(typeof(RectTransform))]
public sealed class AspectRatioFitter : Component, ILayoutController
{
    private Mode _aspectMode;
    private float _aspectRatio = 1f;

    public enum Mode
    {
        None = 0,
        WidthControlsHeight = 1,
        HeightControlsWidth = 2,
        FitInParent = 3,
        EnvelopeParent = 4,
    }

    public Mode AspectMode
    {
        get => _aspectMode;
        set
        {
            _aspectMode = value;
            SetDirty();
        }
    }

    /// <summary>Width divided by height; kept above zero.</summary>
    public float AspectRatio
    {
        get => _aspectRatio;
        set
        {
            _aspectRatio = MathF.Max(0.001f, value);
            SetDirty();
        }
    }

    private RectTransform Rect => (RectTransform)Transform;

    /// <summary>Fits the rectangle now when the fitter is active and enabled.</summary>
    public void SetDirty()
    {
        if (IsActiveAndEnabled)
        {
            UpdateRect();
        }
    }

    public void SetLayoutHorizontal()
    {
    }

    public void SetLayoutVertical() => UpdateRect();

    private void UpdateRect()
    {
        var rect = Rect;
        switch (_aspectMode)
        {
            case Mode.WidthControlsHeight:
                rect.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, rect.Rect.Width / _aspectRatio);
                break;
            case Mode.HeightControlsWidth:
                rect.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, rect.Rect.Height * _aspectRatio);
                break;
            case Mode.FitInParent:
            case Mode.EnvelopeParent:
                var parent = rect.ParentSize;
                var sizeDelta = Vector2.Zero;
                // Fitting a wide parent and covering a tall one both take the parent's height.
                if ((parent.Y * _aspectRatio < parent.X) ^ (_aspectMode == Mode.FitInParent))
                {
                    sizeDelta.Y = (parent.X / _aspectRatio) - parent.Y;
                }
                else
                {
                    sizeDelta.X = (parent.Y * _aspectRatio) - parent.X;
                }

                rect.SetValues(Vector2.Zero, Vector2.One, Vector2.Zero, sizeDelta);
                break;
        }
    }
}
