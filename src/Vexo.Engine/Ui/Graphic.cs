using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;

namespace Vexo.Engine.Ui;

/// <summary>
/// The base of what a canvas draws: a coloured element filling its rectangle. It draws while it is active and
/// enabled and lies below a canvas, with its colour's alpha multiplied by the canvas groups above it.
/// </summary>
[RequireTransform(typeof(RectTransform))]
public abstract class Graphic : Component
{
    /// <summary>The colour the element is tinted with.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the element takes pointer hits (read by the pointer raycast once it exists).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The element's rectangle.</summary>
    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>The nearest canvas at or above the element, or null.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>();

    /// <summary>Emits the element's draws with the alpha of its canvas groups.</summary>
    internal abstract void Draw(DrawContext context, float groupAlpha);
}
