using System.Numerics;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Ui.Toolkit;

namespace Vexo.App.StandIns;

/// <summary>The few shapes the stand-in views are drawn with: plain coloured rectangles, texts and buttons.</summary>
public static class StandInLayout
{
    public static readonly Color TextColor = Color.FromBytes(250, 248, 240);

    public static readonly Color ButtonColor = Color.FromBytes(40, 44, 70);

    /// <summary>A rectangle over the whole of its parent's (the view's own object when there is no parent).</summary>
    public static RectTransform Stretched(string name, RectTransform? parent = null)
    {
        var rect = new SceneObject(name, parent).AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        return rect;
    }

    /// <summary>A rectangle of that size, centred in its parent's and moved by <paramref name="position"/>.</summary>
    public static RectTransform Centred(string name, RectTransform parent, Vector2 position, Vector2 size)
    {
        var rect = new SceneObject(name, parent).AddComponent<RectTransform>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    public static Image Fill(RectTransform rect, Color color)
    {
        var image = rect.SceneObject.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>A localised text; its key is shown as it is until texts are loaded.</summary>
    public static LocaleLabel Text(RectTransform parent, string name, string key, Vector2 position, Vector2 size, float fontSize)
    {
        var label = Centred(name, parent, position, size).SceneObject.AddComponent<LocaleLabel>();
        label.Key = key;
        label.FontSize = fontSize;
        label.Color = TextColor;
        label.Alignment = TextAnchor.MiddleCenter;
        label.EnableWordWrapping = true;
        return label;
    }

    public static Button Button(RectTransform parent, string name, string key, Vector2 position, Color color, Vector2? size = null)
    {
        var extent = size ?? new Vector2(220, 64);
        var rect = Centred(name, parent, position, extent);
        Fill(rect, color);
        var button = rect.SceneObject.AddComponent<Button>();
        Text(rect, "Caption", key, Vector2.Zero, extent, 30);
        return button;
    }
}
