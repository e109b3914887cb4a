using System.Numerics;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Vexo.Engine.Tests.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Engine.Tests.Ui;

/// <summary>Canvases on the default 540 x 960 surface, with helpers to read back what they drew.</summary>
public abstract class CanvasTestBase : SceneTestBase
{
    protected RecordingRenderBackend Recording => Host.Recording!;

    protected static Canvas MakeCanvas(string name = "canvas", int sortingOrder = 0, string layer = "Default")
    {
        var canvas = new SceneObject(name).AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        canvas.SortingLayerName = layer;
        return canvas;
    }

    /// <summary>A graphic anchored at its parent's lower-left corner, its own lower-left corner at the position.</summary>
    protected static T Make<T>(Transform parent, string name, Vector2 position, Vector2 size) where T : Graphic, new()
    {
        var graphic = new SceneObject(name, parent).AddComponent<T>();
        Place(graphic.RectTransform, position, size);
        return graphic;
    }

    protected static Image MakeImage(Transform parent, string name, Vector2 position, Vector2 size) => Make<Image>(parent, name, position, size);

    protected static void Place(RectTransform rect, Vector2 position, Vector2 size)
    {
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
    }

    /// <summary>Each four vertices of the recorded triangles as one quad: its surface box, texture box and colour.</summary>
    protected static List<Quad> Quads(TriangleDraw draw)
    {
        var quads = new List<Quad>();
        for (var i = 0; i + 3 < draw.Vertices.Length; i += 4)
        {
            var corners = draw.Vertices.AsSpan(i, 4);
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            var uvMin = new Vector2(float.MaxValue);
            var uvMax = new Vector2(float.MinValue);
            foreach (var v in corners)
            {
                min = Vector2.Min(min, v.Position);
                max = Vector2.Max(max, v.Position);
                uvMin = Vector2.Min(uvMin, v.Uv);
                uvMax = Vector2.Max(uvMax, v.Uv);
            }

            quads.Add(new Quad(min, max, uvMin, uvMax, corners[0].Color));
        }

        return quads;
    }

    /// <summary>The quads of every recorded triangle draw of the last frame, in order.</summary>
    protected List<Quad> AllQuads() => Recording.Triangles.SelectMany(Quads).ToList();

    protected static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>A quad in surface pixels (y down) with its texture coordinates (v up).</summary>
    protected readonly record struct Quad(Vector2 Min, Vector2 Max, Vector2 UvMin, Vector2 UvMax, Color Color)
    {
        public Vector2 Size => Max - Min;
    }
}
