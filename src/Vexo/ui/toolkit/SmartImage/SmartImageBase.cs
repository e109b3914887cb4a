using System.Numerics;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Ui.Toolkit;

/// <summary>
/// What the two smart images share: the standard image modes (simple, sliced, tiled, filled) plus the smart sliced
/// mode, whose slice lines keep the proportions they had when the element was laid out, so its borders grow and
/// shrink with it. Settings store only real changes and mark what they change dirty.
/// </summary>
public abstract partial class SmartImageBase : Graphic, ILayoutElement, IRaycastFilter
{
    private Sprite? _imageSprite;

    [NotCloned]
    private Sprite? _overrideSprite;

    private SmartImage.Type _imageType;
    private bool _preserveAspect;
    private bool _fillCenter = true;
    private SmartImage.FillMethod _fillMethod = SmartImage.FillMethod.Radial360;
    private float _fillAmount = 1f;
    private bool _fillClockwise = true;
    private int _fillOrigin;

    [NotCloned]
    private float _eventAlphaThreshold = 1f;

    /// <summary>The sprite drawn: the override while one is set, else the image's own sprite.</summary>
    public Sprite? OverrideSprite
    {
        get => _overrideSprite ?? _imageSprite;
        set
        {
            if (EnjinUIHelper.SetClass(ref _overrideSprite, value))
            {
                SetAllDirty();
            }
        }
    }

    /// <summary>Whether the simple and filled modes keep the sprite's proportions.</summary>
    public bool PreserveAspect
    {
        get => _preserveAspect;
        set => SetVertexValue(ref _preserveAspect, value);
    }

    /// <summary>Whether the sliced, tiled and smart sliced modes draw the centre cell.</summary>
    public bool FillCenter
    {
        get => _fillCenter;
        set => SetVertexValue(ref _fillCenter, value);
    }

    /// <summary>The filled share, 0..1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => SetVertexValue(ref _fillAmount, Math.Clamp(value, 0f, 1f));
    }

    public bool FillClockwise
    {
        get => _fillClockwise;
        set => SetVertexValue(ref _fillClockwise, value);
    }

    /// <summary>Where the fill starts, a value of the origin enumeration that belongs to the fill method.</summary>
    public int FillOrigin
    {
        get => _fillOrigin;
        set => SetVertexValue(ref _fillOrigin, value);
    }

    /// <summary>The least sprite alpha under the pointer that counts as a hit; at 1 or above every point does.</summary>
    public float EventAlphaThreshold
    {
        get => _eventAlphaThreshold;
        set => _eventAlphaThreshold = value;
    }

    /// <summary>Smart sliced: true while the element records its slice proportions from the standard sliced
    /// layout, false while it applies the recorded ones.</summary>
    public bool IsEditMode { get; set; }

    /// <summary>The recorded proportions of the four slice lines: x of entry k is vertical line k, y horizontal
    /// line k, as fractions of the size measured from the pivot.</summary>
    public List<Vector2> VertcratchProportions { get; set; } = [Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero];

    /// <summary>Whether the drawn sprite has a 9-slice border.</summary>
    public bool HasBorder => OverrideSprite is { } sprite && sprite.Border != Vector4.Zero;

    /// <summary>Sprite pixels per canvas unit: the image's own sprite's pixels per unit (100 without one) over the
    /// canvas's reference pixels per unit (100 on no canvas).</summary>
    public float PixelsPerUnit =>
        (_imageSprite?.PixelsPerUnit ?? 100f) / (Canvas?.ReferencePixelsPerUnit ?? CanvasScaler.DefaultReferencePixelsPerUnit);

    /// <summary>The drawn sprite's texture; without one, the material's, else the canvas's plain white texture.</summary>
    public override Texture MainTexture => OverrideSprite is { Texture.IsDestroyed: false } sprite ? sprite.Texture : base.MainTexture;

    public float MinWidth => 0f;

    public float PreferredWidth => PreferredSize(0);

    public float FlexibleWidth => -1f;

    public float MinHeight => 0f;

    public float PreferredHeight => PreferredSize(1);

    public float FlexibleHeight => -1f;

    public int LayoutPriority => 0;

    /// <summary>The image's own sprite.</summary>
    protected Sprite? SpriteValue
    {
        get => _imageSprite;
        set
        {
            if (EnjinUIHelper.SetClass(ref _imageSprite, value))
            {
                SetAllDirty();
            }
        }
    }

    /// <summary>The drawing mode.</summary>
    protected SmartImage.Type DrawingMode
    {
        get => _imageType;
        set => SetVertexValue(ref _imageType, value);
    }

    /// <summary>How the filled mode reveals the sprite; a new method starts its fill at origin 0.</summary>
    protected SmartImage.FillMethod FillMethodValue
    {
        get => _fillMethod;
        set
        {
            if (EnjinUIHelper.SetStruct(ref _fillMethod, value))
            {
                SetVerticesDirty();
                _fillOrigin = 0;
            }
        }
    }

    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    /// <summary>Sizes the element to the drawn sprite over <see cref="PixelsPerUnit"/>, its anchors drawn together
    /// at the lower-left one; without a sprite nothing happens.</summary>
    public void SetNativeSize()
    {
        if (OverrideSprite is not { } sprite)
        {
            return;
        }

        var rect = RectTransform;
        rect.AnchorMax = rect.AnchorMin;
        rect.SizeDelta = ImageGeometry.FullSize(sprite) / PixelsPerUnit;
        SetAllDirty();
    }

    /// <summary>Called before the settings are stored with a template: nothing to prepare.</summary>
    public void OnBeforeSerialize()
    {
    }

    /// <summary>Called after stored settings were read: brings a fill origin and amount from an older or edited
    /// template back into range.</summary>
    public void OnAfterDeserialize()
    {
        if (_fillOrigin < 0 || (_fillMethod is SmartImage.FillMethod.Horizontal or SmartImage.FillMethod.Vertical && _fillOrigin > 1) || _fillOrigin > 3)
        {
            _fillOrigin = 0;
        }

        _fillAmount = Math.Clamp(_fillAmount, 0f, 1f);
    }

    private float PreferredSize(int axis)
    {
        if (OverrideSprite is not { } sprite)
        {
            return 0f;
        }

        var size = _imageType is SmartImage.Type.Sliced or SmartImage.Type.Tiled ? sprite.MinimumSlicedSize : ImageGeometry.FullSize(sprite);
        return (axis == 0 ? size.X : size.Y) / PixelsPerUnit;
    }

    private void SetVertexValue<T>(ref T field, T value) where T : struct
    {
        if (EnjinUIHelper.SetStruct(ref field, value))
        {
            SetVerticesDirty();
        }
    }
}
