namespace Vexo.Engine.Ui;

/// <summary>A graphic that the masks above it (<see cref="RectMask"/>, <see cref="Mask"/>) clip to their rectangles.</summary>
public abstract class MaskableGraphic : Graphic
{
    /// <summary>Whether the masks above clip this element; true by default.</summary>
    public bool Maskable { get; set; } = true;

    protected internal override bool IsClipped => Maskable;
}
