using System.Numerics;
using Vexo.Engine.Drawing;

namespace Vexo.Engine.Ui;

/// <summary>
/// Draws a sprite over its rectangle, tinted by its colour; without a sprite it fills the rectangle with the colour.
/// Sizes follow the sprite's pixels per unit over the canvas's reference pixels per unit, so a sprite of 100 pixels
/// per unit shows one canvas unit per pixel on a default canvas. Settings that change the picture mark the mesh
/// dirty; a new sprite marks the layout too.
/// </summary>
public partial class Image : MaskableGraphic, ILayoutElement, IRaycastFilter
{
    private Sprite? _sprite;
    private Sprite? _overrideSprite;
    private ImageType _type;
    private bool _preserveAspect;
    private bool _fillCenter = true;
    private FillMethod _fillMethod = FillMethod.Radial360;
    private float _fillAmount = 1f;
    private bool _fillClockwise = true;
    private int _fillOrigin;

    /// <summary>The picture, or null for a plain coloured rectangle.</summary>
    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            if (!ReferenceEquals(_sprite, value))
            {
                _sprite = value;
                SetAllDirty();
            }
        }
    }

    /// <summary>A picture shown in place of <see cref="Sprite"/> while set (a pressed state, say); reading it gives
    /// the sprite drawn.</summary>
    public Sprite? OverrideSprite
    {
        get => _overrideSprite ?? _sprite;
        set
        {
            if (!ReferenceEquals(_overrideSprite, value))
            {
                _overrideSprite = value;
                SetAllDirty();
            }
        }
    }

    public ImageType Type
    {
        get => _type;
        set => SetVertexValue(ref _type, value);
    }

    /// <summary>Whether a simple or filled sprite keeps its proportions inside the rectangle (placed by the pivot).</summary>
    public bool PreserveAspect
    {
        get => _preserveAspect;
        set => SetVertexValue(ref _preserveAspect, value);
    }

    /// <summary>Whether a sliced or tiled image draws its middle.</summary>
    public bool FillCenter
    {
        get => _fillCenter;
        set => SetVertexValue(ref _fillCenter, value);
    }

    /// <summary>How a filled image reveals its sprite; changing it starts the fill at origin 0.</summary>
    public FillMethod FillMethod
    {
        get => _fillMethod;
        set
        {
            if (_fillMethod != value)
            {
                _fillMethod = value;
                _fillOrigin = 0;
                SetVerticesDirty();
            }
        }
    }

    /// <summary>How much of a filled image shows, clamped to 0..1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => SetVertexValue(ref _fillAmount, Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Whether a radial fill turns clockwise.</summary>
    public bool FillClockwise
    {
        get => _fillClockwise;
        set => SetVertexValue(ref _fillClockwise, value);
    }

    /// <summary>Where the fill starts: a value of the origin enumeration of the fill method (<see cref="OriginHorizontal"/>,
    /// <see cref="OriginVertical"/>, <see cref="Origin90"/>, <see cref="Origin180"/>, <see cref="Origin360"/>).</summary>
    public int FillOrigin
    {
        get => _fillOrigin;
        set => SetVertexValue(ref _fillOrigin, value);
    }

    /// <summary>The least alpha of the sprite's pixel under the pointer for a hit; 0 takes every point of the
    /// rectangle.</summary>
    public float AlphaHitTestMinimumThreshold { get; set; }

    /// <summary>Whether the drawn sprite has a 9-slice border.</summary>
    public bool HasBorder => OverrideSprite is { } sprite && sprite.Border != Vector4.Zero;

    /// <summary>Sprite pixels per canvas unit: the sprite's pixels per unit (100 without a sprite) over the canvas's
    /// reference pixels per unit (100 without a canvas).</summary>
    public float PixelsPerUnit
    {
        get
        {
            var spritePixels = _sprite?.PixelsPerUnit ?? 100f;
            var reference = Canvas?.ReferencePixelsPerUnit ?? CanvasScaler.DefaultReferencePixelsPerUnit;
            return spritePixels / reference;
        }
    }

    public override Texture MainTexture => OverrideSprite is { Texture.IsDestroyed: false } sprite
        ? sprite.Texture
        : base.MainTexture;

    public float MinWidth => 0f;

    public float PreferredWidth => PreferredSize(0);

    public float FlexibleWidth => -1f;

    public float MinHeight => 0f;

    public float PreferredHeight => PreferredSize(1);

    public float FlexibleHeight => -1f;

    public int LayoutPriority => 0;

    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    /// <summary>Sizes the rectangle to the drawn sprite (its full size over <see cref="PixelsPerUnit"/>), its anchors
    /// drawn together at the lower-left one; without a sprite nothing happens.</summary>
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

    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera)
    {
        var threshold = AlphaHitTestMinimumThreshold;
        if (threshold <= 0f)
        {
            return true;
        }

        if (threshold > 1f)
        {
            return false;
        }

        if (OverrideSprite is not { } sprite || !RectTransform.ScreenPointToLocalPointInRectangle(screenPoint, eventCamera, out var local))
        {
            return true;
        }

        if (!TryMapToSpritePixel(sprite, local, out var pixel))
        {
            return false;
        }

        var x = Math.Clamp((int)MathF.Floor(pixel.X), 0, sprite.Texture.Width - 1);
        var y = Math.Clamp((int)MathF.Floor(pixel.Y), 0, sprite.Texture.Height - 1);
        return sprite.Texture.GetAlpha(x, y) >= threshold;
    }

    private float PreferredSize(int axis)
    {
        if (OverrideSprite is not { } sprite)
        {
            return 0f;
        }

        var size = _type is ImageType.Sliced or ImageType.Tiled ? sprite.MinimumSlicedSize : ImageGeometry.FullSize(sprite);
        return (axis == 0 ? size.X : size.Y) / PixelsPerUnit;
    }

    private void SetVertexValue<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            SetVerticesDirty();
        }
    }
}
