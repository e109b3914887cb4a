using Vexo.Engine.Drawing;
using Vexo.Engine.Ui;

namespace Vexo.Ui.Toolkit;

/// <summary>The smart image that the masks above it clip: the standard image modes and the smart sliced mode.</summary>
public sealed class SmartImageMaskable : SmartImageBase
{
    /// <summary>How a maskable smart image draws its sprite.</summary>
    public enum ImageType
    {
        Simple = 0,
        Sliced = 1,
        Tiled = 2,
        Filled = 3,
        SmartSliced = 4,
    }

    /// <summary>Whether the masks above clip this element; true by default.</summary>
    public bool Maskable { get; set; } = true;

    /// <summary>The sprite to draw, or null for a plain quad in the element's colour.</summary>
    public Sprite? Sprite
    {
        get => SpriteValue;
        set => SpriteValue = value;
    }

    public ImageType Type
    {
        get => (ImageType)DrawingMode;
        set => DrawingMode = Enum.IsDefined(value) ? (SmartImage.Type)value : throw new ArgumentOutOfRangeException(nameof(value), value, "Not a drawing mode of a maskable smart image.");
    }

    public SmartImage.FillMethod FillMethod
    {
        get => FillMethodValue;
        set => FillMethodValue = value;
    }

    protected override bool IsClipped => Maskable;
}
