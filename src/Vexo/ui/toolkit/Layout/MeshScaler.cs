using System.Numerics;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Ui.Toolkit;

/// <summary>
/// Scales a mesh object that lives under a canvas element with the size of that element: stretched over its parent,
/// it keeps its authored scale while the parent's larger (or smaller) side is <see cref="InitSize"/> and grows and
/// shrinks in proportion from there.
/// </summary>
[RequireTransform(typeof(RectTransform))]
public sealed class MeshScaler : Component
{
    private bool _isInit;
    private Vector3 _initScaleSize;

    /// <summary>The parent size at which the object has its authored scale.</summary>
    public float InitSize { get; set; } = 1f;

    public FitType FitType { get; set; }

    protected override void Awake()
    {
        Init();
        Resize();
    }

    protected override void OnTransformParentChanged()
    {
        if (_isInit)
        {
            Resize();
        }
    }

    protected override void OnRectTransformDimensionsChange()
    {
        if (_isInit)
        {
            Resize();
        }
    }

    private void Init()
    {
        if (_isInit)
        {
            return;
        }

        var rect = (RectTransform)Transform;
        _initScaleSize = rect.LocalScale;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        _isInit = true;
    }

    private void Resize()
    {
        if (Transform.Parent is not RectTransform parent)
        {
            return;
        }

        var size = parent.Rect.Size;
        var side = FitType == FitType.ByMinSize ? MathF.Min(size.X, size.Y) : MathF.Max(size.X, size.Y);
        Transform.LocalScale = _initScaleSize * (side / InitSize);
    }
}
