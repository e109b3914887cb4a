/*
 * Builds a canvas with three rows of graphics and starts endless back-and-forth tweens on them.
 * BuildInterface places each image and label through Graphic, which fixes anchors, size and
 * position in one place. The lowest row sits under a panel with a CanvasGroup, so its images move
 * on their own while one tween fades them together. Colours come from CellColors, shared with the
 * grid.
 */
using System.Numerics;
using Vexo.Engine;
using Vexo.Engine.Scene;
using Vexo.Engine.Tweening;
using Vexo.Engine.Ui;

namespace Vexo.Desktop.Samples;

public sealed partial class MotionSample
{
    /// <summary>A strip of canvas graphics just above the beacons: fading and growing images, labels changing colour
    /// and fading, and a group of images moving inside a fading canvas group.</summary>
    private static void BuildInterface()
    {
        var canvas = new SceneObject("Interface").AddComponent<Canvas>();
        for (var i = 0; i < 20; i++)
        {
            // Centres run from x = 14 to 14 + 19 x 27 = 527, within the 540-pixel width that Pixel
            // assumes.
            var image = Graphic<Image>(canvas.Transform, $"Image {i}", new Vector2(14f + (i * 27f), 118f), new Vector2(20f, 20f));
            image.Color = CellColors[i % CellColors.Length];
            // Durations rise from 0.5 s to 1.45 s, so neighbours drift out of step instead of
            // beating together.
            var seconds = 0.5f + (i * 0.05f);
            if (i % 2 == 0)
            {
                Tweens.Fade(image, 0.15f, seconds).WithLoops(-1, LoopType.Yoyo);
            }
            else
            {
                Tweens.SizeDelta(image.RectTransform, new Vector2(26f, 14f), seconds, snapping: true).WithLoops(-1, LoopType.Yoyo);
            }
        }

        for (var i = 0; i < 10; i++)
        {
            var label = Graphic<Label>(canvas.Transform, $"Label {i}", new Vector2(20f + (i * 54f), 82f), new Vector2(40f, 22f));
            label.Text = $"#{i}";
            label.FontSize = 18f;
            label.Alignment = Engine.Drawing.TextAnchor.MiddleCenter;
            // Every other label only: a label lays its text out again whenever its colour changes.
            if (i % 4 == 0)
            {
                // Reached by labels 0, 4 and 8; labels 2 and 6 fade below, and the odd ones stay
                // still.
                Tweens.Tint(label, CellColors[i % CellColors.Length], 0.7f + (i * 0.03f)).WithLoops(-1, LoopType.Yoyo);
            }
            else if (i % 4 == 2)
            {
                Tweens.Fade(label, 0.25f, 0.9f).WithLoops(-1, LoopType.Yoyo);
            }
        }

        var panelObject = new SceneObject("Panel", canvas.Transform);
        var panelRect = panelObject.AddComponent<RectTransform>();
        // Anchors at opposite corners with a zero SizeDelta stretch the panel over the whole
        // canvas. The movers inside, anchored to its lower-left corner, can therefore use the same
        // coordinates as the rows above.
        panelRect.AnchorMin = Vector2.Zero;
        panelRect.AnchorMax = Vector2.One;
        panelRect.SizeDelta = Vector2.Zero;
        var panel = panelObject.AddComponent<CanvasGroup>();
        Tweens.Fade(panel, 0.3f, 1.2f).WithLoops(-1, LoopType.Yoyo);
        for (var i = 0; i < 9; i++)
        {
            var image = Graphic<Image>(panel.Transform, $"Mover {i}", new Vector2(30f + (i * 58f), 58f), new Vector2(12f, 12f));
            image.Color = Color.White;
            // Each mover swings 25 to the right and 8 up. The target repeats the i * 58 spacing of
            // the start position, so change both together.
            Tweens.AnchoredMove(image.RectTransform, new Vector2(55f + (i * 58f), 66f), 0.8f + (i * 0.05f)).WithEase(Ease.InOutSine)
                .WithLoops(-1, LoopType.Yoyo);
        }
    }

    /// <summary>A graphic anchored at the canvas's lower-left corner, its centre at the position.</summary>
    private static T Graphic<T>(Transform parent, string name, Vector2 position, Vector2 size) where T : Graphic, new()
    {
        var graphic = new SceneObject(name, parent).AddComponent<T>();
        var rect = graphic.RectTransform;
        // With both anchors on one point, SizeDelta is the graphic's actual size rather than an
        // addition to its parent's size.
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return graphic;
    }
}
