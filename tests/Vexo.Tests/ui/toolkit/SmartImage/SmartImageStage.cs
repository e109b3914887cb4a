using System.Numerics;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Hosting;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Ui.Toolkit;

namespace Vexo.Tests.Ui.Toolkit.SmartImage;

/// <summary>A drawn quad in the element's local space (origin at its pivot) with its texture box.</summary>
public readonly record struct LocalQuad(Vector2 Min, Vector2 Max, Vector2 UvMin, Vector2 UvMax);

/// <summary>
/// An unscaled canvas with one image centred on the 540 × 960 surface, so its local point (x, y) draws at surface
/// pixel (270 + x, 480 − y). The bordered sprite is 60 × 60 pixels with borders of 20 all round at 100 pixels per
/// unit: one pixel per canvas unit.
/// </summary>
public sealed class SmartImageStage : IDisposable
{
    public SmartImageStage()
    {
        Canvas = new SceneObject("canvas").AddComponent<Canvas>();
        Bordered = Sprite.Create(Texture.Create(60, 60, Color.White, "frame"), new Rect(0, 0, 60, 60), new Vector2(0.5f, 0.5f),
            border: new Vector4(20, 20, 20, 20));
        Plain = Sprite.FromTexture(Texture.Create(100, 100, Color.White, "plain"));
    }

    public HeadlessHost Host { get; } = new();

    public Canvas Canvas { get; }

    public Sprite Bordered { get; }

    public Sprite Plain { get; }

    public T Add<T>(Vector2 size, Transform? parent = null) where T : Graphic, new()
    {
        var image = new SceneObject(typeof(T).Name, parent ?? Canvas.Transform).AddComponent<T>();
        image.RectTransform.SizeDelta = size;
        return image;
    }

    /// <summary>Draws a frame and reads back the element's quads in its local space (draw one element of a texture
    /// at a time: the canvas batches them).</summary>
    public List<LocalQuad> Draw(Graphic image)
    {
        Host.Step();
        var draw = Host.Recording!.Triangles.Single(t => t.Texture == image.MainTexture);
        var quads = new List<LocalQuad>();
        var origin = new Vector2(image.RectTransform.Position.X, 960f - image.RectTransform.Position.Y);
        for (var i = 0; i + 3 < draw.Vertices.Length; i += 4)
        {
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            var uvMin = new Vector2(float.MaxValue);
            var uvMax = new Vector2(float.MinValue);
            foreach (var v in draw.Vertices.AsSpan(i, 4))
            {
                var local = new Vector2(v.Position.X - origin.X, origin.Y - v.Position.Y);
                min = Vector2.Min(min, local);
                max = Vector2.Max(max, local);
                uvMin = Vector2.Min(uvMin, v.Uv);
                uvMax = Vector2.Max(uvMax, v.Uv);
            }

            quads.Add(new LocalQuad(Round(min), Round(max), Round(uvMin), Round(uvMax)));
        }

        return quads;
    }

    /// <summary>The distinct x (or y) edges of the quads, in order.</summary>
    public static float[] Lines(IEnumerable<LocalQuad> quads, bool vertical) =>
        quads.SelectMany(q => vertical ? new[] { q.Min.X, q.Max.X } : [q.Min.Y, q.Max.Y]).Distinct().Order().ToArray();

    public void Dispose() => Host.Dispose();

    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));
}
