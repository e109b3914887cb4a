/*
 * Makes scene objects for the samples and places them by rectangles whose Y grows downwards. The
 * Add methods each create a child of the given parent, add one component and pass the rectangle to
 * Place, so they share one coordinate rule. Rectangles are relative to the parent; Relative
 * converts one given in surface pixels.
 */
using System.Numerics;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Desktop.Samples;

/// <summary>Small builders for sample canvases: rectangles placed by their top-left corner inside their parent.</summary>
internal static class UiBuild
{
    /// <summary>
    /// The size is kept: a box at (50, 494) in a window at (20, 90) becomes (30, 404).
    /// </summary>
    public static RectInt Relative(RectInt r, RectInt parent) => r with { X = r.X - parent.X, Y = r.Y - parent.Y };

    /// <summary>Places a rectangle by its top-left corner and size, anchored to the parent's top-left corner.</summary>
    public static void Place(RectTransform rect, RectInt r)
    {
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0, 1);
        rect.SizeDelta = new Vector2(r.Width, r.Height);
        // Y is negated because the anchor is the parent's top edge and UI positions grow upwards.
        rect.AnchoredPosition = new Vector2(r.X, -r.Y);
    }

    public static RectTransform AddRect(RectTransform parent, string name, RectInt place)
    {
        var rect = new SceneObject(name, parent).AddComponent<RectTransform>();
        Place(rect, place);
        return rect;
    }

    public static Image AddImage(RectTransform parent, string name, RectInt place, Sprite sprite, ImageType type)
    {
        var image = new SceneObject(name, parent).AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = type;
        Place(image.RectTransform, place);
        return image;
    }

    public static Label AddLabel(RectTransform parent, string name, RectInt place, string text, float size, TextAnchor alignment)
    {
        var label = new SceneObject(name, parent).AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Alignment = alignment;
        // Labels let the pointer through, so a caption does not block the control under it.
        label.RaycastTarget = false;
        Place(label.RectTransform, place);
        return label;
    }
}
